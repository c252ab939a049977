using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// Blocking HTTP requests to the game server, for the clients of its services. A typed failure
/// comes back as the server's <see cref="BackendException"/>; a server that cannot be reached, times
/// out or answers without a failure record fails with the "network" service.
/// </summary>
sealed class ServerConnection
{
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);

    readonly HttpClient http;

    public ServerConnection(Uri address, HttpMessageHandler? handler)
    {
        if (address.Scheme is not ("http" or "https")) throw new ArgumentException("The game server's address must be http or https.", nameof(address));
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { BaseAddress = address, Timeout = RequestTimeout };
    }

    public Uri Address => http.BaseAddress!;

    /// <summary>The answer read as a JSON record of <typeparamref name="T"/>.</summary>
    public T Send<T>(HttpMethod method, string path, string? bearer, object? body)
    {
        var text = SendText(method, path, bearer, body);
        try
        {
            if (JsonSerializer.Deserialize<T>(text) is { } answer) return answer;
        }
        catch (JsonException)
        {
        }
        throw new BackendException(BackendErrors.NetworkService, BackendErrors.RequestFailed, $"{path} answered no readable record");
    }

    /// <summary>The answer's text; <paramref name="body"/> goes as JSON, or as it is when it is a <see cref="string"/>.</summary>
    public string SendText(HttpMethod method, string path, string? bearer, object? body)
    {
        using var request = new HttpRequestMessage(method, path.TrimStart('/'));
        if (bearer != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        if (body is string raw) request.Content = new StringContent(raw, Encoding.UTF8, "application/json");
        else if (body != null) request.Content = JsonContent.Create(body);
        try
        {
            using var response = http.Send(request);
            var text = new StreamReader(response.Content.ReadAsStream(), Encoding.UTF8).ReadToEnd();
            if (response.IsSuccessStatusCode) return text;
            throw Failure(response.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            throw new BackendException(BackendErrors.NetworkService, BackendErrors.NoConnectivity, e.Message);
        }
    }

    /// <summary>The answer's bytes, read without holding a thread; an answer above <paramref name="maxBytes"/> fails as invalid.</summary>
    public async Task<byte[]> GetBytesAsync(string path, long maxBytes)
    {
        try
        {
            using var response = await http.GetAsync(path.TrimStart('/'), HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw Failure(response.StatusCode, await response.Content.ReadAsStringAsync().ConfigureAwait(false));
            if (response.Content.Headers.ContentLength > maxBytes) throw TooLarge(path, maxBytes);
            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            using var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(buffer).ConfigureAwait(false)) > 0)
            {
                if (bytes.Length + read > maxBytes) throw TooLarge(path, maxBytes);
                bytes.Write(buffer, 0, read);
            }
            return bytes.ToArray();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            throw new BackendException(BackendErrors.NetworkService, BackendErrors.NoConnectivity, e.Message);
        }
    }

    static BackendException TooLarge(string path, long maxBytes) =>
        new(BackendErrors.NetworkService, BackendErrors.InvalidArguments, $"{path} is larger than {maxBytes} bytes");

    static BackendException Failure(HttpStatusCode status, string text)
    {
        try
        {
            if (JsonSerializer.Deserialize<BackendWire.Failure>(text) is { service.Length: > 0, error.Length: > 0 } failure)
                return new BackendException(failure.service, failure.error, failure.detail);
        }
        catch (JsonException)
        {
        }
        return new BackendException(BackendErrors.NetworkService, BackendErrors.RequestFailed, $"status {(int)status}");
    }
}

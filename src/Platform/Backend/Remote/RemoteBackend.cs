using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The game server across the network: each call is one HTTP request to its address. A typed
/// failure comes back as the server's <see cref="BackendException"/>; a server that cannot be
/// reached, times out or answers without a failure record fails with the "network" service.
/// </summary>
public sealed class RemoteBackend : IBackendServer
{
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(20);

    readonly HttpClient http;

    public RemoteBackend(Uri address, string projectId = "local", HttpMessageHandler? handler = null)
    {
        ProjectId = projectId;
        if (address.Scheme is not ("http" or "https")) throw new ArgumentException("The game server's address must be http or https.", nameof(address));
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: handler == null) { BaseAddress = address, Timeout = RequestTimeout };
    }

    public Uri Address => http.BaseAddress!;

    public string ProjectId { get; }

    public (BackendUser User, BackendToken Session) CreateDeviceUser()
    {
        var device = Send<BackendWire.DeviceRecord>(HttpMethod.Post, BackendWire.Device, null, null);
        return (BackendWire.ToUser(device.user), new BackendToken(device.session));
    }

    public bool IsLoginAvailable(string login) =>
        Send<bool>(HttpMethod.Post, BackendWire.LoginAvailable, null, new BackendWire.LoginRequest(login, null));

    public BackendUser Register(BackendToken session, string login, string credential) =>
        BackendWire.ToUser(Send<BackendWire.UserRecord>(HttpMethod.Post, BackendWire.Register, session, new BackendWire.LoginRequest(login, credential)));

    public BackendUser AttachFacebook(BackendToken session, string facebookAccessToken) =>
        BackendWire.ToUser(Send<BackendWire.UserRecord>(HttpMethod.Post, BackendWire.Facebook, session, new BackendWire.FacebookRequest(facebookAccessToken)));

    public BackendToken Login(BackendToken? deviceSession, string login, string credential, bool merge) =>
        new(Send<BackendWire.SessionRecord>(HttpMethod.Post, BackendWire.Login, deviceSession, new BackendWire.LoginRequest(login, credential, merge)).session);

    public BackendUser UserOf(BackendToken session) =>
        BackendWire.ToUser(Send<BackendWire.UserRecord>(HttpMethod.Get, BackendWire.User, session, null));

    public void EndSession(BackendToken session) => SendText(HttpMethod.Delete, BackendWire.Session, session, null);

    public string CallService(BackendToken? session, string serviceName, string operationName, IReadOnlyList<string> jsonArgs) =>
        SendText(HttpMethod.Post, BackendWire.Services + Uri.EscapeDataString(serviceName) + "/" + Uri.EscapeDataString(operationName), session, jsonArgs);

    public string ResolveContent(string contentId) =>
        SendText(HttpMethod.Get, BackendWire.Content + Uri.EscapeDataString(contentId), null, null);

    T Send<T>(HttpMethod method, string path, BackendToken? session, object? body)
    {
        var text = SendText(method, path, session, body);
        try
        {
            if (JsonSerializer.Deserialize<T>(text) is { } answer) return answer;
        }
        catch (JsonException)
        {
        }
        throw new BackendException(BackendErrors.NetworkService, BackendErrors.RequestFailed, $"{path} answered no readable record");
    }

    string SendText(HttpMethod method, string path, BackendToken? session, object? body)
    {
        using var request = new HttpRequestMessage(method, path.TrimStart('/'));
        if (session != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", session.Value);
        if (body != null) request.Content = JsonContent.Create(body);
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

    public override string ToString() => $"{nameof(RemoteBackend)} {Address}";
}

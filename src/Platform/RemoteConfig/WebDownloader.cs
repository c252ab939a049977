/*
 * Fetches an address's bytes and answers null after logging a listed failure, so callers check for
 * null instead of catching those. The scheme alone picks the source. The shared client enforces
 * the size cap through its buffer limit, while the file store receives it as an argument.
 */
namespace Bistro.Platform;

/// <summary>
/// Downloads through HTTP for "http" and "https" addresses and through the file store for any
/// other address. A body larger than <see cref="MaxDownloadBytes"/> counts as a failure.
/// </summary>
public sealed class WebDownloader(IFileStorage storage, HttpClient? client = null) : IWebDownloader
{
    public const long MaxDownloadBytes = 64L * 1024 * 1024;

    /// <summary>
    /// GetAsync buffers the whole body, so one over the limit throws HttpRequestException there and
    /// ends as null.
    /// </summary>
    static readonly HttpClient SharedClient = new()
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = MaxDownloadBytes,
    };

    readonly HttpClient http = client ?? SharedClient;

    public async Task<byte[]?> GetBytesAsync(string url)
    {
        try
        {
            // Awaited inside the try, so a FileStorageException from the store reaches the catch
            // below.
            if (!IsWebAddress(url)) return await storage.GetBytesAsync(url, MaxDownloadBytes);
            using var response = await http.GetAsync(url);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"Download of {url} failed: status {(int)response.StatusCode}.");
                return null;
            }
            return await response.Content.ReadAsByteArrayAsync();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or FileStorageException
                                      or InvalidOperationException or UriFormatException or IOException)
        {
            // The client's timeout also lands here, as a TaskCanceledException.
            Log.Warning($"Download of {url} failed: {e.Message}");
            return null;
        }
    }

    static bool IsWebAddress(string url) =>
        url.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
}

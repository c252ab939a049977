using Bistro.Platform;

namespace Bistro.Tests.Platform.RemoteConfig;

/// <summary>Passes downloads on and counts them by address.</summary>
sealed class CountingDownloader(IWebDownloader inner) : IWebDownloader
{
    public List<string> Requests { get; } = new();

    public Task<byte[]?> GetBytesAsync(string url)
    {
        Requests.Add(url);
        return inner.GetBytesAsync(url);
    }
}

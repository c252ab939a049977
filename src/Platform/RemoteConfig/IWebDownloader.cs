namespace Bistro.Platform;

/// <summary>Downloads of whole files by address.</summary>
public interface IWebDownloader
{
    /// <summary>The body's bytes; null (logged) on a network error, an error status or a refused address.</summary>
    Task<byte[]?> GetBytesAsync(string url);
}

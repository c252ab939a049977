namespace Bistro.Platform;

/// <summary>The file store's bucket on the game server, with the same object addresses as in this process: each read is one HTTP request.</summary>
public sealed class RemoteFileStorage(Uri address, HttpMessageHandler? handler = null) : IFileStorage
{
    readonly ServerConnection server = new(address, handler);

    public string RootAddress => LocalFileStorage.BucketAddress;

    public async Task<byte[]> GetBytesAsync(string address, long maxDownloadSizeBytes)
    {
        if (!address.StartsWith(RootAddress + "/", StringComparison.Ordinal))
            throw new FileStorageException("Not an object address of the bucket: " + address);
        var path = string.Join('/', address[(RootAddress.Length + 1)..].Split('/').Select(Uri.EscapeDataString));
        try
        {
            return await server.GetBytesAsync(BackendWire.Files + path, maxDownloadSizeBytes).ConfigureAwait(false);
        }
        catch (BackendException e)
        {
            throw new FileStorageException($"The object at {address} cannot be fetched: {e.Message}", e);
        }
    }
}

namespace Bistro.Platform;

/// <summary>
/// The file store as a local folder, "file_storage" in the services folder. An address is the
/// bucket address followed by a path of plain names; any other address is refused, so no address
/// can reach outside the folder.
/// </summary>
public sealed class LocalFileStorage(string? folder = null) : IFileStorage
{
    public const string BucketAddress = "gs://bistro-local";
    public const string FolderName = "file_storage";

    public string RootAddress => BucketAddress;

    /// <summary>The folder that holds the bucket's objects.</summary>
    public string RootFolder => folder ?? Path.Combine(PlatformInfo.DataFolder, FolderName);

    /// <summary>When set, every read fails as it does when the service cannot be reached.</summary>
    public bool FailRequests { get; set; }

    public async Task<byte[]> GetBytesAsync(string address, long maxDownloadSizeBytes)
    {
        await Task.Yield();
        if (FailRequests) throw new FileStorageException("The file store cannot be reached.");
        var path = LocalPathOf(address) ?? throw new FileStorageException("Not an object address of the bucket: " + address);
        var file = new FileInfo(path);
        if (!file.Exists) throw new FileStorageException("No object at " + address);
        if (file.Length > maxDownloadSizeBytes)
            throw new FileStorageException($"The object at {address} is larger than {maxDownloadSizeBytes} bytes.");
        try { return await File.ReadAllBytesAsync(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FileStorageException("The object at " + address + " cannot be read.", e);
        }
    }

    /// <summary>Where the object of the address lies in the folder; null for an address outside the bucket or with a path that is not plain names.</summary>
    public string? LocalPathOf(string address)
    {
        if (!address.StartsWith(BucketAddress + "/", StringComparison.Ordinal)) return null;
        var segments = address[(BucketAddress.Length + 1)..].Split('/');
        if (segments.Any(s => !IsPlainName(s))) return null;
        return Path.Combine([RootFolder, .. segments]);
    }

    static bool IsPlainName(string segment) =>
        segment.Length > 0 && segment != "." && segment != ".." &&
        segment.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && segment.IndexOfAny(['\\', ':']) < 0;
}

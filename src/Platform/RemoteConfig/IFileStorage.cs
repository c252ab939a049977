namespace Bistro.Platform;

/// <summary>The cloud project's file store: objects by address, read as bytes.</summary>
public interface IFileStorage
{
    /// <summary>The address of the bucket's root; an object's address is this followed by its path.</summary>
    string RootAddress { get; }

    /// <summary>The object's bytes; fails with <see cref="FileStorageException"/> when it is missing, larger than the limit, or cannot be read.</summary>
    Task<byte[]> GetBytesAsync(string address, long maxDownloadSizeBytes);
}

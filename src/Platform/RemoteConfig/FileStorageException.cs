namespace Bistro.Platform;

/// <summary>A file-storage read that failed: the object is missing, too large, refused or unreachable.</summary>
public sealed class FileStorageException(string message, Exception? inner = null) : Exception(message, inner);

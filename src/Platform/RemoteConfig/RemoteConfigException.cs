namespace Bistro.Platform;

/// <summary>A remote-configuration fetch that failed.</summary>
public sealed class RemoteConfigException(string message, Exception? inner = null) : Exception(message, inner);

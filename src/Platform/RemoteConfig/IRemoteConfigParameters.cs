namespace Bistro.Platform;

/// <summary>Where the remote configuration's parameters are kept: a file here or on the game server.</summary>
public interface IRemoteConfigParameters
{
    /// <summary>The parameters by name; fails with <see cref="RemoteConfigException"/> when they cannot be read or reached.</summary>
    IReadOnlyDictionary<string, string> Read();
}

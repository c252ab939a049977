namespace Bistro.Platform;

/// <summary>
/// Remote configuration: named text parameters fetched from the service, then activated so that
/// reads see them. A failed fetch faults its task and leaves the active values as they were.
/// </summary>
public interface IRemoteConfig
{
    RemoteConfigFetchStatus LastFetchStatus { get; }

    /// <summary>Fetches the parameters; values cached for less than <paramref name="cacheExpiration"/> may be served instead.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones; true when they changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of the parameter; empty text when it is missing.</summary>
    string GetString(string key);
}

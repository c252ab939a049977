namespace Bistro.Platform;

/// <summary>
/// Remote configuration on its parameters: by default the <see cref="RemoteConfigFile"/> of the
/// services folder, else those given (the game server's). Every fetch reads them again; a fetch
/// that cannot read or reach them fails and leaves the active values as they were.
/// </summary>
public sealed class LocalRemoteConfig(IRemoteConfigParameters parameters) : IRemoteConfig
{
    IReadOnlyDictionary<string, string> fetched = new Dictionary<string, string>();
    IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();

    public LocalRemoteConfig(string? folder = null) : this(new RemoteConfigFile(folder)) { }

    /// <summary>The file the parameters come from; empty when they come from the game server.</summary>
    public string FilePath => (parameters as RemoteConfigFile)?.Path ?? "";

    /// <summary>When set, fetches fail as they do without a network.</summary>
    public bool FailFetches { get; set; }

    public RemoteConfigFetchStatus LastFetchStatus { get; private set; }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = RemoteConfigFetchStatus.Pending;
        await Task.Yield();
        try
        {
            if (FailFetches) throw new RemoteConfigException("The remote configuration service cannot be reached.");
            fetched = await Task.Run(parameters.Read);
            LastFetchStatus = RemoteConfigFetchStatus.Success;
        }
        catch (RemoteConfigException)
        {
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
            throw;
        }
    }

    public Task<bool> ActivateAsync()
    {
        bool changed = fetched.Count != active.Count || fetched.Any(p => active.GetValueOrDefault(p.Key) != p.Value);
        active = fetched;
        return Task.FromResult(changed);
    }

    public string GetString(string key) => active.GetValueOrDefault(key, "");
}

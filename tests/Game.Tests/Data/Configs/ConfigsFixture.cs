namespace Bistro.Tests.Data.Configs;

/// <summary>
/// A local data manager past its first frames, with the real built-in texts, the configurations
/// object it creates, and a "Configs" bundle of test texts when one is given.
/// </summary>
sealed class ConfigsFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public LocalDataManager Manager { get; }
    public List<LogEntry> LogEntries { get; } = new();

    public ConfigsFixture(RecordingBundle? configs = null)
    {
        Log.MessageReceived += LogEntries.Add;
        DownloadManager.Services = RemoteConfigServices.Local();
        Manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        Host.TickUntil(() => Manager.ConfigLoaded, 10);
        if (configs != null) Manager.SetConfigAssetBundle(configs);
    }

    public LoadedGameConfigurations Configurations => LoadedGameConfigurations.Instance!;

    /// <summary>Parses as the end of the remote-configuration step does.</summary>
    public LoadedGameConfigurations Parse()
    {
        Configurations.LoadBasicConfigs();
        Configurations.LoadConfigs();
        return Configurations;
    }

    public bool Logged(LogLevel level, string fragment) =>
        LogEntries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.MessageReceived -= LogEntries.Add;
        UserData.Configuration = new BuiltInUserDataConfiguration();
        Host.Dispose();
    }
}

/// <summary>A bundle of given texts that records which assets were asked for.</summary>
sealed class RecordingBundle(IReadOnlyDictionary<string, string> texts) : IAssetBundle
{
    public HashSet<string> Asked { get; } = new();
    public bool Unloaded { get; private set; }

    public RecordingBundle(eGameConfigurations config, string text) : this(new Dictionary<string, string> { [config.ToString()] = text }) { }

    public string? LoadText(string assetName)
    {
        Asked.Add(assetName);
        return texts.GetValueOrDefault(assetName);
    }

    public void Unload() => Unloaded = true;
}

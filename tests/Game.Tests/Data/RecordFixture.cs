namespace Bistro.Tests.Data;

/// <summary>
/// A headless engine with a data folder, the local data manager holding the live record, test
/// configuration and services, and a signed-in user whose cloud pushes count the saves.
/// </summary>
sealed class RecordFixture : IDisposable
{
    public const string UserId = "user-1";

    public HeadlessHost Host { get; }
    public TestConfiguration Config { get; } = new();
    public TestServices Services { get; } = new();
    public RecordingCloudSave Cloud { get; } = new();
    public List<LogEntry> LogEntries { get; } = new();
    public LocalDataManager Manager { get; private set; } = null!;

    /// <param name="folder">A data folder to reuse across a simulated restart; a new temporary one when null.</param>
    /// <param name="prepare">Runs before the manager is created, for files and settings it should find.</param>
    public RecordFixture(string? folder = null, Action<string>? prepare = null)
    {
        Host = new HeadlessHost(folder);
        Log.MessageReceived += LogEntries.Add;
        UserData.Configuration = Config;
        UserData.Services = Services;
        prepare?.Invoke(Host.DataFolder);
        StartManager();
    }

    public UserData Record => Manager.UserData;
    public int Saves => Cloud.Pushes.Count;
    public string DataFolder => Host.DataFolder;
    public string SavePath => Path.Combine(DataFolder, CachedGameFile.FileName);

    /// <summary>Destroys the manager and creates a new one, as a restart of the app does.</summary>
    public void Restart()
    {
        EngineObject.DestroyImmediate(Manager.gameObject);
        StartManager();
    }

    public bool Logged(LogLevel level, string fragment) =>
        LogEntries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    void StartManager()
    {
        Manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        Manager.User = new TestUser(UserId);
        Manager.CloudSave = Cloud;
    }

    public void Dispose()
    {
        if (Manager != null) EngineObject.DestroyImmediate(Manager.gameObject);
        Log.MessageReceived -= LogEntries.Add;
        UserData.Configuration = new BuiltInUserDataConfiguration();
        UserData.Services = new OfflineUserDataServices();
        Host.Dispose();
    }
}

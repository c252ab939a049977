namespace Bistro.Tests.Platform.Server;

/// <summary>
/// A game on a data folder of its own, pointed at a game server (or at a backend in its process on a
/// shared folder) and signed in there as a new player, as start-up does: the local data manager, the
/// backend manager, an anonymous identity user and the backend's sign-in. Its engine runs in a context of its own, so several run side by side in one test.
/// </summary>
sealed class ServerGame : IDisposable
{
    const double TimeoutSeconds = 20;

    /// <param name="server">The game server; null keeps the backend in the game's process, on <paramref name="sharedServerFolder"/>.</param>
    public ServerGame(string dataFolder, Uri? server, string? sharedServerFolder = null)
    {
        Host = new HeadlessHost(dataFolder);
        using (Host.Enter())
        {
            Log.MessageReceived += LogEntries.Add;
            PlatformInfo.BackendServer = server;
            PlatformInfo.SharedServerFolder = sharedServerFolder;
            Utility.InternetOverride = true;
            Local = new GameObject(nameof(LocalDataManager)).AddComponent<LocalDataManager>();
            Backend = new GameObject(nameof(BackendManager)).AddComponent<BackendManager>();
        }
        Host.Tick(2);
        Run(() => IdentitySdk.DefaultInstance.SignInAnonymouslyAsync());
        OnMainThread(() => Local.User = IdentityServiceUser.CurrentOf(IdentitySdk.DefaultInstance));
        Run(Backend.SetupBackend);
        Run(Backend.TryAuthIfRequired);
        Host.TickUntilReal(() => Backend.IsBackendAuthenticated, TimeoutSeconds);
    }

    public HeadlessHost Host { get; }
    public LocalDataManager Local { get; }
    public BackendManager Backend { get; }
    /// <summary>What this game logged.</summary>
    public List<LogEntry> LogEntries { get; } = new();

    /// <summary>This game's news service.</summary>
    public NewsManager News
    {
        get { using (Host.Enter()) return NewsManager.Instance; }
    }

    /// <summary>Reloads the news as the main UI does and runs frames until its callback has run.</summary>
    public void LoadNews()
    {
        bool loaded = false;
        OnMainThread(() => News.LoadData(() => loaded = true));
        Host.TickUntilReal(() => loaded, TimeoutSeconds);
    }

    /// <summary>Calls game code in this game's engine, as the frame loop would.</summary>
    public void OnMainThread(Action work)
    {
        using (Host.Enter()) GameLoop.OnMainContext(() => { work(); return 0; });
    }

    /// <summary>Starts the work in this game's engine and runs frames until it has completed.</summary>
    public void Run(Func<Task> work) => Host.Await(async () => { await work(); return 0; }, TimeoutSeconds);

    /// <summary>Runs this game's frames until the condition, read in its engine, holds.</summary>
    public void RunUntil(Func<bool> condition) => Host.TickUntilReal(condition, TimeoutSeconds);

    public void Dispose()
    {
        using (Host.Enter())
        {
            Backend.BackendContext?.StopAsync();
            Log.MessageReceived -= LogEntries.Add;
        }
        Host.Dispose();
    }
}

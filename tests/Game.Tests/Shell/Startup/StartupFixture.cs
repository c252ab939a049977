using System.Globalization;
using Bistro.Tests.Services.Accounts;
using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Shell.Startup;

/// <summary>
/// A device that starts the app from its first scene on the local services: its data folder and
/// a server folder shared by every device of the test. Opening a device again is that device after
/// a restart.
/// </summary>
public sealed class StartupFixture : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-startup-" + Guid.NewGuid().ToString("N"));
    readonly LogLevel logLevel = Log.MinimumLevel;

    public StartupFixture()
    {
        PlatformInfo.SharedServerFolder = Path.Combine(root, "world");
        FacebookSdk.Configure(new ProviderFacebookLoginFlow());
        AccountPopups.Current = new PopupAccountPopups();
    }

    public HeadlessHost Host { get; private set; } = null!;
    public ScriptedAccountChooser Chooser { get; } = new();
    public List<LogEntry> LogEntries { get; } = new();
    public string DataFolder(string device) => Path.Combine(root, device);

    public LocalDataManager Local => LocalDataManager.Instance ?? throw new InvalidOperationException("There is no local data manager.");
    public LocalIdentityAuth Identity => IdentitySdk.DefaultInstance;
    public LocalBackendContext BackendContext => (LocalBackendContext)BackendSdk.DefaultContext;
    public GameInit Splash => GameInit.Instance ?? throw new InvalidOperationException("\"splash\" is not running.");
    public string ActiveScene => SceneManager.GetActiveScene().name;
    public bool AtHome => ActiveScene == GameInit.MainUiScene && MainUI.Instance != null;
    public bool ChoiceShown => GameInit.Instance?.buttonPanel?.activeInHierarchy ?? false;

    /// <summary>Starts a device's engine on its data folder, without starting the app.</summary>
    public void Boot(string device = "first", bool withHome = true)
    {
        CloseDevice();
        Host = new HeadlessHost(DataFolder(device));
        Log.MessageReceived += LogEntries.Add;
        IdentitySdk.ProviderSignIn.Chooser = Chooser;
        StartupScenes.Register();
        if (withHome) GameScenes.Register();
    }

    /// <summary>Starts the device and loads the first scene.</summary>
    public void Start(string device = "first", bool withHome = true)
    {
        Boot(device, withHome);
        LoadFirstScene();
    }

    public void LoadFirstScene() => SceneManager.LoadScene(StartupScenes.FirstScene);

    /// <summary>Presses the button of the message that tells what became of a lost save, when it shows; answers which message it was.</summary>
    public string? CloseRecoveryNotice()
    {
        var notice = EngineObject.FindObjectsOfType<OneActionButtonPopup>()
            .FirstOrDefault(p => p.messageText?.StringId is SaveRecoveryNotice.RestoredId or SaveRecoveryNotice.NotRestoredId);
        if (notice == null || PopupManager.Instance?.PopupOpenInProgress != eGamePopups.NONE) return null;
        var message = notice.messageText!.StringId;
        notice.button!.onClick.Invoke();
        return message;
    }

    /// <summary>Runs start-up until home, closing the message about a lost save on the way; answers that message, or null when none showed.</summary>
    public string? UntilHomeClosingNotice()
    {
        string? shown = null;
        TickUntil(() =>
        {
            shown ??= CloseRecoveryNotice();
            return AtHome;
        });
        return shown;
    }

    /// <summary>Runs start-up until the choice shows or home is reached.</summary>
    public void UntilChoiceOrHome() => TickUntil(() => ChoiceShown || AtHome);

    /// <summary>Presses the button as the frame loop would, so that what the press starts resumes on the main thread.</summary>
    public static void Press(Button button) => AccountsFixture.OnMainThread(button.onClick.Invoke);

    /// <summary>
    /// Presses play on the choice and runs until home. At the player's pace the frames keep to the clock, so that the
    /// sign-in's time-out, counted in the game's seconds, gives a server as long to answer as a player would.
    /// </summary>
    public void PlayToHome(bool atPlayersPace = false)
    {
        TickUntil(() => ChoiceShown);
        Press(Splash.playBtn!);
        TickUntil(() => AtHome, atPlayersPace ? (int)MathF.Ceiling(Host.FrameDelta * 1000) : FramePauseMilliseconds);
    }

    /// <summary>A provider's credential for its account of that name, through the providers' sign-in.</summary>
    public IdentityCredential ProviderCredential(AAuthProvider provider, string accountName) =>
        AccountsFixture.ProviderCredential(Chooser, provider, accountName, TickUntil);

    /// <summary>Signs the device in with the provider's account, as an earlier run would have.</summary>
    public IdentityUser SignInWithProvider(AAuthProvider provider, string accountName)
    {
        var credential = ProviderCredential(provider, accountName);
        return Run(() => Identity.SignInWithCredentialAsync(credential));
    }

    public UserData? CloudCopy(string uid) =>
        UserDataJson.Parse(Run(() => RealtimeDatabaseSdk.DefaultInstance.GetValueAsync(DatabaseManager.PathOf(uid))));

    public void WriteCloudCopy(string uid, UserData copy) =>
        Run(() => RealtimeDatabaseSdk.DefaultInstance.SetRawJsonValueAsync(DatabaseManager.PathOf(uid), UserDataJson.Serialize(copy)));

    public T Run<T>(Func<Task<T>> work)
    {
        Task<T> task = AccountsFixture.OnMainThread(work);
        TickUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Run(Func<Task> work)
    {
        Task task = AccountsFixture.OnMainThread(work);
        TickUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    const int FramePauseMilliseconds = 2;

    /// <summary>Runs frames a few milliseconds apart until the condition holds; fails after thirty seconds.</summary>
    public void TickUntil(Func<bool> condition) => TickUntil(condition, FramePauseMilliseconds);

    void TickUntil(Func<bool> condition, int pauseMilliseconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("The condition did not hold within thirty seconds; " + State());
            Host.Tick();
            Thread.Sleep(pauseMilliseconds);
        }
    }

    /// <summary>Where start-up stands, and the last messages it logged.</summary>
    string State() =>
        $"scene {ActiveScene}, splash progress {GameInit.Instance?.GetCurrentLoadingProgress().ToString(CultureInfo.InvariantCulture) ?? "none"}, " +
        $"identity user {LocalDataManager.Instance?.User?.UserId ?? "none"}, choice shown {ChoiceShown}; log: " +
        string.Join(" | ", LogEntries.Where(e => e.Level >= LogLevel.Info).TakeLast(8).Select(e => e.Message));

    /// <summary>Runs frames for the given seconds of game time.</summary>
    public void Settle(float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            Host.Tick();
            Thread.Sleep(1);
        }
    }

    public int Logged(string fragment) => LogEntries.Count(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    void CloseDevice()
    {
        if (Host == null) return;
        GameLoop.Shutdown();
        if (BackendManager.Instance?.BackendContext is { } context) _ = context.StopAsync();
        foreach (var component in EngineObject.FindObjectsOfType<Component>(includeInactive: true))
            if (component != null) EngineObject.DestroyImmediate(component.gameObject);
        Log.MessageReceived -= LogEntries.Add;
        Host.Dispose();
        LanguageManager.Reset();
    }

    public void Dispose()
    {
        CloseDevice();
        Log.MinimumLevel = logLevel;
        MetaIngameDataBridge.SetAuthProvider(null);
        MetaIngameDataBridge.LangChanged = false;
        AppPlatformDependencies.Probe = AppPlatformDependencies.DefaultProbe;
        PlatformInfo.SharedServerFolder = null;
        AccountPopups.Current = new PopupAccountPopups();
        FacebookSdk.Configure(new ProviderFacebookLoginFlow());
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

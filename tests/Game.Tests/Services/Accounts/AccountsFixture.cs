using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Services.Accounts;

/// <summary>
/// One world of local services in a temporary server folder, and devices on it: each device is a
/// headless engine on a data folder of its own, with the local data manager and the backend
/// manager and the Facebook SDK manager, signed in through the SDKs' default instances; the backend
/// context records its requests. One device runs at a time; opening a
/// folder again is that device after a restart. The providers' sign-in answers from <see cref="Chooser"/>.
/// </summary>
public sealed class AccountsFixture : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-accounts-" + Guid.NewGuid().ToString("N"));

    public AccountsFixture(string device = "first")
    {
        PlatformInfo.SharedServerFolder = Path.Combine(root, "world");
        BackendSdk.Decorate = context => new ScriptedBackendContext(context);
        FacebookSdk.Configure(new ProviderFacebookLoginFlow());
        Open(device);
    }

    public HeadlessHost Host { get; private set; } = null!;
    public ScriptedAccountChooser Chooser { get; } = new();
    public List<LogEntry> LogEntries { get; } = new();
    public LocalDataManager Local { get; private set; } = null!;
    public BackendManager Backend { get; private set; } = null!;
    public LocalIdentityAuth Identity => IdentitySdk.DefaultInstance;
    /// <summary>The backend manager's context, which records what it is asked.</summary>
    public ScriptedBackendContext Context => (ScriptedBackendContext)Backend.BackendContext!;
    public UserData Record => Local.UserData;
    public string ServerFolder => PlatformInfo.ServerFolder;

    /// <summary>Closes the running device and starts the device of that name.</summary>
    public void Open(string device)
    {
        CloseDevice();
        Host = new HeadlessHost(Path.Combine(root, device));
        Log.MessageReceived += LogEntries.Add;
        IdentitySdk.ProviderSignIn.Chooser = Chooser;
        Local = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        Backend = new GameObject(nameof(BackendManager)).AddComponent<BackendManager>();
        new GameObject(nameof(FacebookSDKManager)).AddComponent<FacebookSDKManager>();
        Host.Tick(2);
    }

    /// <summary>Makes the identity client's current user the identity user of the local data manager.</summary>
    public IIdentityUser UseCurrentIdentity()
    {
        var user = IdentityServiceUser.CurrentOf(Identity) ?? throw new InvalidOperationException("Nobody is signed in.");
        Local.User = user;
        return user;
    }

    public IIdentityUser SignInAnonymously()
    {
        Run(() => Identity.SignInAnonymouslyAsync());
        return UseCurrentIdentity();
    }

    /// <summary>The provider's credential for its account of that name, through the providers' sign-in.</summary>
    public IdentityCredential ProviderCredential(AAuthProvider provider, string accountName) =>
        ProviderCredential(Chooser, provider, accountName, TickUntil);

    /// <summary>The provider's credential for the account that <paramref name="chooser"/> picks by name, running frames with <paramref name="tickUntil"/>.</summary>
    public static IdentityCredential ProviderCredential(ScriptedAccountChooser chooser, AAuthProvider provider, string accountName, Action<Func<bool>> tickUntil)
    {
        chooser.Answer = ScriptedAccountChooser.Named(accountName);
        IdentityCredential? credential = null;
        bool answered = false;
        OnMainThread(() => provider.Login(c => (credential, answered) = (c, true)));
        tickUntil(() => answered);
        return credential ?? throw new InvalidOperationException("The provider gave no credential.");
    }

    /// <summary>Signs the device's identity client in with the provider's account and makes it the identity user.</summary>
    public IIdentityUser SignInWithProvider(AAuthProvider provider, string accountName)
    {
        var credential = ProviderCredential(provider, accountName);
        Run(() => Identity.SignInWithCredentialAsync(credential));
        return UseCurrentIdentity();
    }

    /// <summary>Creates the cloud database client, as start-up does, and makes every save push to it.</summary>
    public DatabaseManager StartDatabase()
    {
        var database = new GameObject("DatabaseManager").AddComponent<DatabaseManager>();
        Local.CloudSave = database;
        return database;
    }

    /// <summary>The cloud copy of the signed-in user as the device reads it; null when there is none.</summary>
    public UserData? CloudCopy(string uid) =>
        UserDataJson.Parse(Run(() => RealtimeDatabaseSdk.DefaultInstance.GetValueAsync(DatabaseManager.PathOf(uid))));

    public void WriteCloudCopy(string uid, UserData copy) =>
        Run(() => RealtimeDatabaseSdk.DefaultInstance.SetRawJsonValueAsync(DatabaseManager.PathOf(uid), UserDataJson.Serialize(copy)));

    /// <summary>Starts the analytics hub; what it sends is read back from the analytics file.</summary>
    public EventsManager StartAnalytics()
    {
        var hub = new GameObject("EventManager").AddComponent<EventsManager>();
        Host.Tick();
        return hub;
    }

    /// <summary>The analytics events sent so far: each name with its parameters in the order sent.</summary>
    public static IReadOnlyList<(string Name, List<(string Name, string Value)> Params)> AnalyticsEvents =>
        AnalyticsSdk.File.ReadAll()
            .Where(l => (string?)l["source"] == LocalAnalytics.Source && (string?)l["type"] == "event")
            .Select(l => ((string)l["name"]!, l["params"]!.AsObject().Select(p => (p.Key, p.Value!.ToString())).ToList()))
            .ToList();

    /// <summary>Setup and sign-in to the backend as start-up runs them.</summary>
    public void SignInToBackend()
    {
        Run(Backend.SetupBackend);
        Run(Backend.TryAuthIfRequired);
    }

    /// <summary>Starts the work on the main thread and runs frames until it has completed.</summary>
    public void Run(Func<Task> work)
    {
        Task task = OnMainThread(work);
        TickUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Run<T>(Func<Task<T>> work)
    {
        Task<T> task = OnMainThread(work);
        TickUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Calls the work as the frame loop would, so that its awaits resume on the main thread.</summary>
    public static T OnMainThread<T>(Func<T> work)
    {
        using var entered = EngineContext.Current.Enter();
        return GameLoop.OnMainContext(work);
    }

    public static void OnMainThread(Action work) => OnMainThread(() => { work(); return 0; });

    /// <summary>
    /// Runs frames until the condition holds; fails after twenty seconds. Frames come a few
    /// milliseconds apart, so that the game's ten-second time-outs stay seconds away in real time
    /// while the local services answer.
    /// </summary>
    public void TickUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("The condition did not hold within twenty seconds.");
            Host.Tick();
            Thread.Sleep(4);
        }
    }

    /// <summary>Runs frames for a little real time, so that work that was started has settled.</summary>
    public void Settle(int frames = 30)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Tick();
            Thread.Sleep(2);
        }
    }

    public bool Logged(LogLevel level, string fragment) =>
        LogEntries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    /// <summary>The backend user that has the login, or null.</summary>
    public long? AccountOfLogin(string login)
    {
        using var db = new BackendDatabase(ServerFolder).Open();
        return (long?)db.Scalar("SELECT user_id FROM logins WHERE login = $login", ("$login", login));
    }

    /// <summary>The game server's player record of the backend user: (name, country, hacker); null when it has none.</summary>
    public (string Name, string Country, bool IsHacker)? PlayerRecordOf(long userId)
    {
        using var db = new BackendDatabase(ServerFolder).Open();
        return db.Rows("SELECT display_name, country, is_hacker FROM players WHERE user_id = $user",
            r => (r.GetString(0), r.GetString(1), r.GetInt64(2) != 0), ("$user", userId)).Cast<(string, string, bool)?>().FirstOrDefault();
    }

    /// <summary>A statement on the backend database, as its operators would run it.</summary>
    public void OnBackendDatabase(string sql, params (string, object?)[] parameters)
    {
        using var db = new BackendDatabase(ServerFolder).Open();
        db.Execute(sql, parameters);
    }

    /// <summary>Quits the running device: its objects are destroyed, so no manager or log handler outlives it.</summary>
    void CloseDevice()
    {
        if (Host == null) return;
        GameLoop.Shutdown();
        Backend.BackendContext?.StopAsync();
        foreach (var component in EngineObject.FindObjectsOfType<Component>(includeInactive: true))
            if (component != null) EngineObject.DestroyImmediate(component.gameObject);
        Log.MessageReceived -= LogEntries.Add;
        Host.Dispose();
    }

    public void Dispose()
    {
        CloseDevice();
        PlatformInfo.SharedServerFolder = null;
        BackendSdk.Decorate = null;
        AccountPopups.Current = new AutomaticAccountPopups();
        FacebookSdk.Configure(new ProviderFacebookLoginFlow());
        Utility.InternetOverride = null;
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

namespace Bistro.Platform;

/// <summary>
/// The game backend's service layer on its storage (by default a SQLite database in a services
/// folder), run in the game's process or behind the game server's network host.
/// Every process that opens the same folder serves the same world. Devices reach it through a
/// <see cref="LocalBackendContext"/>; its methods run on pool threads and are safe to call at once.
/// </summary>
public sealed class LocalBackend : IBackendServer
{
    readonly IBackendStorage database;
    readonly GameServerService gameServer;
    readonly IndexingService indexing;
    readonly ClanServices clans;
    readonly TimeProvider time;

    public LocalBackend(string folder, LocalBackendOptions? options = null)
    {
        options ??= new LocalBackendOptions();
        time = options.Time;
        database = options.Storage ?? new BackendDatabase(folder);
        Changes = database is BackendDatabase file ? BackendChanges.OfFile(file.Path) : new BackendChanges();
        Tokens = options.Tokens ?? IdentityTokens.ForInstallation(folder, options.Time);
        ProjectId = options.ProjectId;
        var facebookAccounts = new FacebookAccountStore(folder);
        Auth = new BackendAuthService(database, Tokens, facebookAccounts, options.IdentityAccounts, options.Time, options.SessionIdleLifetime);
        indexing = new IndexingService(database);
        gameServer = new GameServerService(database, options.Time, options.DefaultCountry, options.IdentityAccounts, Changes, facebookAccounts);
        clans = new ClanServices(database, options.Time, Changes);
    }

    public string ProjectId { get; }

    /// <summary>The changes of the shared world, as they are stored; backends of this process on one database file share them.</summary>
    public BackendChanges Changes { get; }
    public string DatabasePath => (database as BackendDatabase)?.Path ?? "";

    /// <summary>The identity tokens whose logins it accepts.</summary>
    public IdentityTokens Tokens { get; }

    internal BackendAuthService Auth { get; }

    /// <summary>Publishes (or replaces) a content record, as the backend's operators do.</summary>
    public void PublishContent(string contentId, string json)
    {
        using var db = database.Open();
        ContentStore.Publish(db, contentId, json);
    }

    /// <summary>Adds the topics (id and record JSON) when the backend has no news at all; the number added.</summary>
    public int AddNewsWhenNone(IReadOnlyList<(string TopicId, string Json)> topics)
    {
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (NewsStore.All(db).Count > 0) return 0;
        foreach (var (id, json) in topics) NewsStore.Put(db, id, json);
        transaction.Commit();
        return topics.Count;
    }

    /// <summary>
    /// Adds the seeded community's clans (those whose names are free) when the backend has no simulated
    /// clan yet; the number added.
    /// </summary>
    public int AddCommunityWhenNone(IReadOnlyList<SimulatedClan> clans)
    {
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (CommunityStore.HasAny(db)) return 0;
        int added = CommunityStore.Add(db, clans, time.GetUtcNow().ToUnixTimeMilliseconds());
        transaction.Commit();
        return added;
    }

    /// <summary>Grants or withdraws the administration operations to a user, as the backend's operators do; false when there is no such user.</summary>
    public bool SetAdministrator(long userId, bool isAdministrator)
    {
        using var db = database.Open();
        return Administrators.Set(db, userId, isAdministrator);
    }

    /// <summary>Nothing to reach: the service layer is in this process.</summary>
    public void Ping() { }

    public (BackendUser User, BackendToken Session) CreateDeviceUser() => Auth.CreateDeviceUser();
    public bool IsLoginAvailable(string login) => Auth.IsLoginAvailable(login);
    public BackendUser Register(BackendToken session, string login, string credential) => Auth.Register(session, login, credential);
    public BackendUser AttachFacebook(BackendToken session, string facebookAccessToken) => Auth.AttachFacebook(session, facebookAccessToken);
    public BackendToken Login(BackendToken? deviceSession, string login, string credential, bool merge) => Auth.Login(deviceSession, login, credential, merge);
    public BackendUser UserOf(BackendToken session) => Auth.UserOf(session);
    public void EndSession(BackendToken session) => Auth.EndSession(session);

    public IDisposable SubscribeChanges(BackendToken session, Action<string, string> onChange)
    {
        long user = Auth.UserOf(session).Id;
        var inOrder = new object();
        var last = Task.CompletedTask;
        return new ChangeSubscription(Changes, (name, json) =>
        {
            if (!BackendChanges.Reaches(json, user)) return;
            lock (inOrder) last = last.ContinueWith(_ => onChange(name, json), TaskScheduler.Default);
        });
    }

    public string ResolveContent(string contentId)
    {
        using var db = database.Open();
        return ContentStore.Find(db, contentId)
               ?? throw new BackendException(BackendErrors.ContentService, BackendErrors.ContentNotFound, contentId);
    }

    public string CallService(BackendToken? session, string serviceName, string operationName, IReadOnlyList<string> jsonArgs)
    {
        var call = new ServiceCall(serviceName, operationName, new ServiceArguments(serviceName, jsonArgs), Auth.CallerOf(session));
        return serviceName switch
        {
            GameServerService.Name => gameServer.Call(call),
            IndexingService.Name => indexing.Call(call),
            ClanServices.GroupsName or ClanServices.ChatName => clans.Call(call),
            _ => throw new BackendException(serviceName, BackendErrors.UnknownService),
        };
    }
}

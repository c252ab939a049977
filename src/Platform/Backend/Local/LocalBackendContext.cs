/*
 * Carries one device's requests to the backend and keeps its user and session in memory and in the
 * device folder. Send and SendAsPlayer wait for the stored user to load, then go through Reach,
 * which sends over the link and tells the connectivity flag how it went. SendAsPlayer also needs a
 * session and creates an anonymous user when there is none. The gate lock guards the session, the
 * user and the two shared tasks, because requests run concurrently.
 */
namespace Bistro.Platform;

/// <summary>
/// One device's context on a <see cref="LocalBackend"/>. The device's user and session are stored
/// in its folder; a device without one gets an anonymous user on its first request. Requests run
/// on pool threads through the link's conditions, which tests switch.
/// </summary>
public sealed class LocalBackendContext : IBackendContext
{
    public const string DeviceFileName = "backend-device.json";

    readonly object gate = new();
    readonly DeviceUserStore store;
    readonly BackendLink link;
    readonly ContextConnectivity connectivity;
    readonly ContextClans clans;
    Task? started;
    volatile bool stopped;
    BackendToken? session;
    BackendUser? currentUser;
    /// <summary>
    /// The creation under way, shared by concurrent requests so that they get one anonymous user
    /// between them instead of one each.
    /// </summary>
    Task<BackendToken>? pendingDeviceSession;

    public LocalBackendContext(IBackendServer server, string deviceFolder)
    {
        Server = server;
        Directory.CreateDirectory(deviceFolder);
        store = new DeviceUserStore(Path.Combine(deviceFolder, DeviceFileName));
        link = new BackendLink(Conditions, () => stopped);
        // The probe uses link.Send directly, because Reach would itself report the outcome to
        // connectivity.
        connectivity = new ContextConnectivity(Conditions, () => link.Send(() =>
        {
            Server.Ping();
            return true;
        }), () => stopped);
        Authentication = new LocalAuthentication(this);
        Content = new LocalContent(this);
        clans = new ContextClans(this);
        Groups = new LocalGroups(this, clans);
        Chat = new LocalChat(clans);
        Leaderboards = new LocalLeaderboards(this);
    }

    internal IBackendServer Server { get; }

    /// <summary>The network between this device and the backend.</summary>
    public BackendLinkConditions Conditions { get; } = new();

    public string ProjectId => Server.ProjectId;
    public bool IsStopped => stopped;
    public IBackendConnectivity Connectivity => connectivity;
    public IBackendAuthentication Authentication { get; }
    public IBackendContent Content { get; }
    public IBackendGroups Groups { get; }
    public IBackendChat Chat { get; }
    public IBackendLeaderboards Leaderboards { get; }

    public BackendUser? CurrentUser
    {
        get { lock (gate) return currentUser; }
    }

    /// <summary>The device's session, or null before it has one.</summary>
    internal BackendToken? CurrentSession
    {
        get { lock (gate) return session; }
    }

    /// <summary>
    /// Loads the stored user once; later and concurrent callers get the same task.
    /// </summary>
    public Task StartAsync()
    {
        lock (gate) return started ??= Task.Run(LoadStoredUser);
    }

    void LoadStoredUser()
    {
        var stored = store.Load();
        lock (gate)
        {
            // A session already set wins over the stored one.
            if (stored == null || session != null) return;
            session = stored.Session;
            currentUser = stored.User;
        }
    }

    /// <summary>
    /// Leaves the session and the device file in place, so a later context on the same folder
    /// resumes as the same user.
    /// </summary>
    public Task StopAsync()
    {
        stopped = true;
        clans.Stop();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Asks the server for the token's user first, so a refused token throws before the current
    /// player is replaced. The clans are told last, when CurrentSession already answers the new
    /// session.
    /// </summary>
    public async Task SwitchAuthorizedPlayerAsync(BackendToken token)
    {
        var user = await Send(() => Server.UserOf(token)).ConfigureAwait(false);
        Remember(user, token);
        clans.PlayerChanged();
    }

    public void UpdateStoredUser(BackendUser user)
    {
        lock (gate)
        {
            currentUser = user;
            // The file holds a user together with a session, so without a session the user is kept
            // in memory only.
            if (session != null) store.Save(user, session);
        }
    }

    /// <summary>
    /// Forgets the player locally before telling the backend, so the device is cleared even when
    /// the backend cannot be reached; that failure is swallowed. The old session is ended through
    /// Send, since SendAsPlayer would create a new anonymous user for it.
    /// </summary>
    public async Task ClearStoredUsersAsync()
    {
        BackendToken? ended;
        lock (gate)
        {
            ended = session;
            session = null;
            currentUser = null;
            store.Clear();
        }
        clans.PlayerChanged();
        if (ended == null) return;
        try { await Send(() => { Server.EndSession(ended); return true; }).ConfigureAwait(false); }
        catch (BackendException) { }
    }

    public Task<string> CallServiceAsync(string serviceName, string operationName, IReadOnlyList<string> jsonArgs) =>
        SendAsPlayer(token => Server.CallService(token, serviceName, operationName, jsonArgs));

    /// <summary>Sends a request that needs no session.</summary>
    internal async Task<T> Send<T>(Func<T> work)
    {
        await StartAsync().ConfigureAwait(false);
        return await Reach(work).ConfigureAwait(false);
    }

    /// <summary>Sends through the link, following on the connectivity flag whether the backend answered.</summary>
    async Task<T> Reach<T>(Func<T> work)
    {
        try
        {
            var answer = await link.Send(work).ConfigureAwait(false);
            connectivity.Answered();
            return answer;
        }
        catch (BackendException e) when (e.Service == BackendErrors.NetworkService && e.Error == BackendErrors.NoConnectivity)
        {
            // While the conditions are switched to offline, the failure is not reported as an
            // unreachable backend.
            if (!Conditions.Offline) connectivity.Unreachable();
            throw;
        }
        catch (BackendException e) when (e.Service != BackendErrors.NetworkService && e.Service != BackendErrors.ContextService)
        {
            // An error raised by any other service is still an answer, so a refused login, for
            // example, counts as connectivity. Context errors and the remaining network errors
            // leave the flag as it was.
            connectivity.Answered();
            throw;
        }
    }

    /// <summary>
    /// Sends a request with the device's session, getting one first when the device has none. A
    /// stored session that the backend no longer knows is dropped and the request goes once more
    /// with a new one.
    /// </summary>
    internal async Task<T> SendAsPlayer<T>(Func<BackendToken, T> work)
    {
        var token = await SessionAsync().ConfigureAwait(false);
        try
        {
            return await Reach(() => work(token)).ConfigureAwait(false);
        }
        catch (BackendException e) when (e.Error == BackendErrors.InvalidSession && Forget(token))
        {
            token = await SessionAsync().ConfigureAwait(false);
            return await Reach(() => work(token)).ConfigureAwait(false);
        }
    }

    async Task<BackendToken> SessionAsync()
    {
        // Creating a user before the stored one has loaded would replace the device's existing
        // player.
        await StartAsync().ConfigureAwait(false);
        Task<BackendToken> pending;
        lock (gate)
        {
            if (session != null) return session;
            pending = pendingDeviceSession ??= CreateDeviceSessionAsync();
        }
        try
        {
            return await pending.ConfigureAwait(false);
        }
        finally
        {
            // Clearing the task lets the next request try again after a failed creation. The
            // comparison protects a newer attempt: if A and B share one task, A clears it and C
            // starts another, B leaves C's task alone.
            lock (gate) if (pendingDeviceSession == pending) pendingDeviceSession = null;
        }
    }

    async Task<BackendToken> CreateDeviceSessionAsync()
    {
        var (user, token) = await Reach(Server.CreateDeviceUser).ConfigureAwait(false);
        Remember(user, token);
        return token;
    }

    /// <summary>
    /// Memory and file change under one lock, so concurrent switches cannot leave them with
    /// different players.
    /// </summary>
    void Remember(BackendUser user, BackendToken token)
    {
        lock (gate)
        {
            session = token;
            currentUser = user;
            store.Save(user, token);
        }
    }

    /// <summary>
    /// Drops the session only if it is still the given one, so a late refusal of an old token
    /// cannot erase a newer session.
    /// </summary>
    bool Forget(BackendToken token)
    {
        lock (gate)
        {
            if (session != token) return false;
            session = null;
            currentUser = null;
            store.Clear();
            return true;
        }
    }
}

namespace Bistro.Platform;

/// <summary>
/// One device's client of the identity service (<see cref="IIdentityServer"/>). The signed-in user and its session
/// are kept in the device folder, so the device stays signed in across runs. Requests run on pool
/// threads through the link's conditions, which tests switch.
/// </summary>
public sealed class LocalIdentityAuth : IIdentityAuth
{
    public const string DeviceFileName = "identity-user.json";

    readonly object gate = new();
    readonly IIdentityServer service;
    readonly IdentityDeviceStore store;
    readonly BackendLink link;
    IdentitySession? session;

    public LocalIdentityAuth(IIdentityServer service, string deviceFolder)
    {
        this.service = service;
        Directory.CreateDirectory(deviceFolder);
        store = new IdentityDeviceStore(Path.Combine(deviceFolder, DeviceFileName));
        session = store.Load();
        link = new BackendLink(Conditions, () => false);
    }

    /// <summary>The network between this device and the identity service.</summary>
    public BackendLinkConditions Conditions { get; } = new();

    public IdentityUser? CurrentUser
    {
        get { lock (gate) return session?.User; }
    }

    public async Task<IdentityUser> SignInAnonymouslyAsync() =>
        Remember(await link.Send(service.SignInAnonymously).ConfigureAwait(false));

    public async Task<IdentityUser> SignInWithCredentialAsync(IdentityCredential credential) =>
        Remember(await link.Send(() => service.SignInWithCredential(credential)).ConfigureAwait(false));

    public async Task<IdentityUser> LinkWithCredentialAsync(IdentityCredential credential)
    {
        var current = RequireSession();
        try
        {
            var user = await link.Send(() => service.Link(current.Secret, credential)).ConfigureAwait(false);
            Update(current, user);
            return user;
        }
        catch (BackendException e) when (e.Error == IdentityErrors.UserNotFound)
        {
            Forget(current);
            throw;
        }
    }

    public async Task<string> GetIdTokenAsync()
    {
        var current = RequireSession();
        try
        {
            var (user, token) = await link.Send(() => service.Refresh(current.Secret)).ConfigureAwait(false);
            Update(current, user);
            return token;
        }
        catch (BackendException e) when (e.Error == IdentityErrors.UserNotFound)
        {
            Forget(current);
            throw;
        }
    }

    public void SignOut()
    {
        IdentitySession? ended;
        lock (gate)
        {
            ended = session;
            session = null;
            store.Clear();
        }
        if (ended != null) _ = EndSession(ended);
    }

    async Task EndSession(IdentitySession ended)
    {
        try { await link.Send(() => { service.EndSession(ended.Secret); return true; }).ConfigureAwait(false); }
        catch (BackendException) { }
    }

    IdentitySession RequireSession()
    {
        lock (gate) return session ?? throw new BackendException(IdentityErrors.Service, IdentityErrors.NoSignedInUser);
    }

    IdentityUser Remember(IdentitySession signedIn)
    {
        lock (gate)
        {
            session = signedIn;
            store.Save(signedIn);
        }
        return signedIn.User;
    }

    /// <summary>Keeps the user's new state, unless another sign-in has replaced the session meanwhile.</summary>
    void Update(IdentitySession asked, IdentityUser user)
    {
        lock (gate)
        {
            if (session?.Secret != asked.Secret) return;
            session = new IdentitySession(user, asked.Secret);
            store.Save(session);
        }
    }

    /// <summary>The session's user is gone: the device is signed out, unless another sign-in has replaced the session meanwhile.</summary>
    void Forget(IdentitySession asked)
    {
        lock (gate)
        {
            if (session?.Secret != asked.Secret) return;
            session = null;
            store.Clear();
        }
    }
}

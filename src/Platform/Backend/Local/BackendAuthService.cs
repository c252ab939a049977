namespace Bistro.Platform;

/// <summary>
/// The server side of backend accounts. A device starts with an anonymous user and a session; a
/// login (an identity id) is accepted only with a token that the identity service issued for it,
/// while that identity exists, so no password is kept anywhere. A Facebook account is attached
/// only with an access token that Facebook issued for it and has not replaced. A session that goes
/// unused for <paramref name="sessionIdle"/> expires.
/// </summary>
sealed class BackendAuthService(IBackendStorage database, IdentityTokens tokens, FacebookAccountStore facebookAccounts,
                                IIdentityAccounts? identityAccounts, TimeProvider time, TimeSpan sessionIdle)
{
    public const int MaxLoginLength = 128;

    long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    long? SessionUser(System.Data.Common.DbConnection db, BackendToken session) =>
        AccountStore.UserOfSession(db, session, Now, (long)sessionIdle.TotalMilliseconds);

    public (BackendUser User, BackendToken Session) CreateDeviceUser()
    {
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        long id = AccountStore.CreateUser(db, Now);
        var session = AccountStore.CreateSession(db, id, Now);
        transaction.Commit();
        return (new BackendUser(id, HasLoginCredentials: false), session);
    }

    public bool IsLoginAvailable(string login)
    {
        CheckLogin(login);
        using var db = database.Open();
        return AccountStore.UserOfLogin(db, login) == null;
    }

    /// <summary>Adds the login to the session's user.</summary>
    public BackendUser Register(BackendToken session, string login, string credential)
    {
        CheckCredential(login, credential);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        long user = SessionUser(db, session) ?? throw InvalidSession();
        if (!AccountStore.TryAddLogin(db, login, user))
            throw new BackendException(BackendErrors.AuthService, BackendErrors.EmailAlreadyRegistered);
        var registered = AccountStore.User(db, user);
        transaction.Commit();
        return registered;
    }

    /// <summary>Attaches the Facebook account that the token proves to the session's user.</summary>
    public BackendUser AttachFacebook(BackendToken session, string facebookAccessToken)
    {
        var facebookId = facebookAccounts.UserOfToken(facebookAccessToken)
                         ?? throw new BackendException(BackendErrors.AuthService, BackendErrors.InvalidCredentials);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        long user = SessionUser(db, session) ?? throw InvalidSession();
        if (AccountStore.UserOfFacebook(db, facebookId) is { } owner && owner != user)
            throw new BackendException(BackendErrors.AuthService, BackendErrors.FacebookAlreadyAttached);
        AccountStore.AttachFacebook(db, facebookId, user);
        var attached = AccountStore.User(db, user);
        transaction.Commit();
        return attached;
    }

    /// <summary>
    /// A new session of the login's account. Merging moves an anonymous device user's player record
    /// into the account (unless it has one) and removes that user; a device user with logins of its
    /// own cannot be merged.
    /// </summary>
    public BackendToken Login(BackendToken? deviceSession, string login, string credential, bool merge)
    {
        CheckCredential(login, credential);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        long account = AccountStore.UserOfLogin(db, login) ?? throw new BackendException(BackendErrors.AuthService, BackendErrors.UnknownLogin);
        long? device = deviceSession == null ? null : SessionUser(db, deviceSession);
        if (merge && device is { } merged && merged != account)
        {
            if (AccountStore.HasCredentials(db, merged))
                throw new BackendException(BackendErrors.AuthService, BackendErrors.UnableToMerge);
            PlayerStore.MoveUnlessTaken(db, merged, account);
            AccountStore.DeleteUser(db, merged);
        }
        var session = AccountStore.CreateSession(db, account, Now);
        transaction.Commit();
        return session;
    }

    public BackendUser UserOf(BackendToken session)
    {
        using var db = database.Open();
        long user = SessionUser(db, session) ?? throw InvalidSession();
        return AccountStore.User(db, user);
    }

    /// <summary>The user id of the session; null for no session or one that is unknown.</summary>
    public long? CallerOf(BackendToken? session)
    {
        if (session == null) return null;
        using var db = database.Open();
        return SessionUser(db, session);
    }

    public void EndSession(BackendToken session)
    {
        using var db = database.Open();
        AccountStore.EndSession(db, session);
    }

    void CheckCredential(string login, string credential)
    {
        CheckLogin(login);
        if (tokens.Verify(credential) != login || identityAccounts?.UserExists(login) == false)
            throw new BackendException(BackendErrors.AuthService, BackendErrors.InvalidCredentials);
    }

    static void CheckLogin(string login)
    {
        if (string.IsNullOrEmpty(login) || login.Length > MaxLoginLength || !WellFormedText.IsWellFormed(login))
            throw new BackendException(BackendErrors.AuthService, BackendErrors.InvalidArguments, "login");
    }

    public static BackendException InvalidSession() => new(BackendErrors.AuthService, BackendErrors.InvalidSession);
}

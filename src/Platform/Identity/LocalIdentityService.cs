using System.Security.Cryptography;
using System.Text;

namespace Bistro.Platform;

/// <summary>
/// The identity service, run in the game's process on the local services' SQLite store. A device
/// signs in anonymously or with an outside provider's credential and gets a session; with the
/// session it links further providers and gets the signed identity tokens that the game backend
/// and the realtime database accept. A deleted user's sessions end, and its tokens are refused
/// by every service that checks <see cref="UserExists"/>. Safe to call from any thread.
/// </summary>
public sealed class LocalIdentityService : IIdentityAccounts, IIdentityServer
{
    readonly IBackendStorage database;
    readonly FacebookAccountStore facebookAccounts;
    readonly TimeProvider time;

    public LocalIdentityService(string folder, TimeProvider? time = null, IBackendStorage? storage = null)
    {
        this.time = time ?? TimeProvider.System;
        database = storage ?? new BackendDatabase(folder);
        facebookAccounts = new FacebookAccountStore(folder);
        Tokens = IdentityTokens.ForInstallation(folder, this.time);
        ProviderTokens = ProviderTokens.ForInstallation(folder, this.time);
    }

    /// <summary>The identity tokens it issues.</summary>
    public IdentityTokens Tokens { get; }

    /// <summary>The Apple and Google tokens it accepts in credentials; Facebook's access tokens are checked with Facebook.</summary>
    public ProviderTokens ProviderTokens { get; }

    long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    public IdentitySession SignInAnonymously()
    {
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var id = IdentityStore.CreateUser(db, Now);
        var session = new IdentitySession(IdentityStore.User(db, id), IdentityStore.CreateSession(db, id, Now));
        transaction.Commit();
        return session;
    }

    /// <summary>Signs in to the user linked to the credential's provider account; a new user gets the link when none has it.</summary>
    public IdentitySession SignInWithCredential(IdentityCredential credential)
    {
        var account = AccountOf(credential);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var id = IdentityStore.UserOfLink(db, credential.ProviderId, account);
        if (id == null)
        {
            id = IdentityStore.CreateUser(db, Now);
            IdentityStore.AddLink(db, credential.ProviderId, account, id);
        }
        var session = new IdentitySession(IdentityStore.User(db, id), IdentityStore.CreateSession(db, id, Now));
        transaction.Commit();
        return session;
    }

    /// <summary>Links the credential's provider account to the session's user.</summary>
    public IdentityUser Link(string sessionSecret, IdentityCredential credential)
    {
        var account = AccountOf(credential);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var id = IdentityStore.UserOfSession(db, sessionSecret) ?? throw Error(IdentityErrors.UserNotFound);
        if (IdentityStore.UserOfLink(db, credential.ProviderId, account) != null) throw Error(IdentityErrors.CredentialAlreadyInUse);
        if (IdentityStore.User(db, id).HasProvider(credential.ProviderId)) throw Error(IdentityErrors.ProviderAlreadyLinked);
        IdentityStore.AddLink(db, credential.ProviderId, account, id);
        var user = IdentityStore.User(db, id);
        transaction.Commit();
        return user;
    }

    /// <summary>The session's user as it stands now, and a fresh identity token for it.</summary>
    public (IdentityUser User, string Token) Refresh(string sessionSecret)
    {
        using var db = database.Open();
        var id = IdentityStore.UserOfSession(db, sessionSecret) ?? throw Error(IdentityErrors.UserNotFound);
        return (IdentityStore.User(db, id), Tokens.Issue(id));
    }

    public void EndSession(string sessionSecret)
    {
        using var db = database.Open();
        IdentityStore.EndSession(db, sessionSecret);
    }

    public bool DeleteUser(string identityId)
    {
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        bool deleted = IdentityStore.DeleteUser(db, identityId);
        transaction.Commit();
        return deleted;
    }

    public bool UserExists(string identityId)
    {
        using var db = database.Open();
        return IdentityStore.Exists(db, identityId);
    }

    /// <summary>The user the identity token was issued for, while that user exists; null otherwise.</summary>
    public string? VerifiedUser(string? token) => Tokens.Verify(token) is { } id && UserExists(id) ? id : null;

    /// <summary>
    /// The provider account the credential proves: a Facebook access token's user, as Facebook
    /// knows it; the account of an Apple or Google id token, where an Apple credential's raw nonce
    /// must hash to the token's nonce.
    /// </summary>
    string AccountOf(IdentityCredential credential)
    {
        if (credential.ProviderId == ProviderIds.Facebook)
            return facebookAccounts.UserOfToken(credential.AccessToken ?? "") ?? throw Error(IdentityErrors.InvalidCredential);
        var claims = ProviderTokens.Verify(credential.IdToken, credential.ProviderId) ?? throw Error(IdentityErrors.InvalidCredential);
        if (credential.ProviderId == ProviderIds.Apple && (credential.RawNonce == null || claims.Nonce != Sha256Hex(credential.RawNonce)))
            throw Error(IdentityErrors.InvalidCredential);
        return claims.AccountId;
    }

    static string Sha256Hex(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    static BackendException Error(string error) => new(IdentityErrors.Service, error);
}

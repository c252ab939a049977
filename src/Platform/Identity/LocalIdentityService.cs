using System.Security.Cryptography;
using System.Text;

namespace Bistro.Platform;

/// <summary>
/// The identity service, run in the game's process on the local services' SQLite store. A device
/// signs in anonymously or with an outside provider's credential and gets a session; with the
/// session it links further providers and gets the signed identity tokens that the game backend
/// and the realtime database accept. A token names the session it was issued in, and the realtime
/// database refuses it once that session has ended (signed out) or its user was deleted; a
/// deleted user's tokens are also refused by every service that checks <see cref="UserExists"/>.
/// Safe to call from any thread.
/// </summary>
public sealed class LocalIdentityService : IIdentityAccounts, IIdentityServer
{
    readonly IBackendStorage database;
    readonly FacebookAccountStore facebookAccounts;
    readonly TimeProvider time;

    /// <param name="tokens">The tokens it issues; by default those of the installation's key in <paramref name="folder"/>.</param>
    public LocalIdentityService(string folder, TimeProvider? time = null, IBackendStorage? storage = null, IdentityTokens? tokens = null)
    {
        this.time = time ?? TimeProvider.System;
        database = storage ?? new BackendDatabase(folder);
        facebookAccounts = new FacebookAccountStore(folder);
        Tokens = tokens ?? IdentityTokens.ForInstallation(folder, this.time);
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
        return (IdentityStore.User(db, id), Tokens.Issue(id, session: IdentityStore.SessionId(sessionSecret)));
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

    /// <summary>The user the identity token was issued for, while that user exists and the session the token names has not ended; null otherwise.</summary>
    public string? VerifiedUser(string? token)
    {
        if (Tokens.Read(token) is not { } claims) return null;
        using var db = database.Open();
        bool valid = claims.Session == null ? IdentityStore.Exists(db, claims.Identity) : IdentityStore.HasSession(db, claims.Identity, claims.Session);
        return valid ? claims.Identity : null;
    }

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

/*
 * Lists, creates and signs in to provider accounts, opening a connection for each call and
 * disposing it on return. The rows are handled by ProviderAccountStore, while the clock, storage
 * and token issuer are set once in the constructor.
 */
namespace Bistro.Platform;

/// <summary>The providers' accounts in the local services' store, with the installation's provider tokens.</summary>
public sealed class ProviderAccountsService : IProviderAccounts
{
    public const int MaxNameLength = ProviderAccountStore.MaxNameLength;

    readonly IBackendStorage database;
    readonly ProviderTokens tokens;
    readonly TimeProvider time;

    public ProviderAccountsService(string folder, TimeProvider? time = null, IBackendStorage? storage = null)
    {
        this.time = time ?? TimeProvider.System;
        database = storage ?? new BackendDatabase(folder);
        // The key comes from the folder even when a storage is passed in, so an identity service
        // must use the same folder to accept these tokens.
        tokens = ProviderTokens.ForInstallation(folder, this.time);
    }

    public IReadOnlyList<ProviderAccount> List(string providerId)
    {
        using var db = database.Open();
        return ProviderAccountStore.List(db, providerId);
    }

    public ProviderAccount Create(string providerId, string displayName)
    {
        using var db = database.Open();
        return ProviderAccountStore.Create(db, providerId, displayName, time.GetUtcNow().ToUnixTimeMilliseconds());
    }

    public (ProviderAccount Account, string IdToken, string AccessToken)? SignIn(string providerId, string accountId, string? nonce)
    {
        using var db = database.Open();
        // Null when the provider has no such account. Just the id token carries the nonce; both
        // tokens get the default lifetime.
        return ProviderAccountStore.Find(db, providerId, accountId) is { } account
            ? (account, tokens.Issue(providerId, account.AccountId, nonce), tokens.Issue(providerId, account.AccountId))
            : null;
    }
}

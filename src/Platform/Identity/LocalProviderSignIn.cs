namespace Bistro.Platform;

/// <summary>
/// The outside providers' sign-in, played locally: their accounts are kept in the local services'
/// store, the chooser lets the player pick one or make a new one, and the chosen account gets
/// provider tokens that the identity service and the backend check.
/// </summary>
public sealed class LocalProviderSignIn : IProviderSignIn
{
    readonly IBackendStorage database;
    readonly ProviderTokens tokens;
    readonly TimeProvider time;

    public LocalProviderSignIn(string folder, IProviderAccountChooser chooser, TimeProvider? time = null)
    {
        this.time = time ?? TimeProvider.System;
        database = new BackendDatabase(folder);
        tokens = ProviderTokens.ForInstallation(folder, this.time);
        Chooser = chooser;
    }

    /// <summary>The page the player answers: the window's overlay, or a scripted answer when headless.</summary>
    public IProviderAccountChooser Chooser { get; set; }

    public async Task<ProviderSignInResult?> SignInAsync(string providerId, string? nonce = null)
    {
        if (!ProviderIds.IsKnown(providerId)) throw new ArgumentException("Unknown provider " + providerId, nameof(providerId));
        var accounts = await Task.Run(() => Accounts(providerId));
        var choice = await Chooser.ChooseAsync(providerId, accounts);
        if (choice.IsCancel) return null;
        var account = await Task.Run(() => choice.NewAccountName is { } name ? CreateAccount(providerId, name) : Find(providerId, choice.AccountId!));
        if (account == null) return null;
        return new ProviderSignInResult(account, tokens.Issue(providerId, account.AccountId, nonce), tokens.Issue(providerId, account.AccountId));
    }

    public IReadOnlyList<ProviderAccount> Accounts(string providerId)
    {
        using var db = database.Open();
        return ProviderAccountStore.List(db, providerId);
    }

    public ProviderAccount CreateAccount(string providerId, string displayName)
    {
        using var db = database.Open();
        return ProviderAccountStore.Create(db, providerId, displayName, time.GetUtcNow().ToUnixTimeMilliseconds());
    }

    ProviderAccount? Find(string providerId, string accountId)
    {
        using var db = database.Open();
        return ProviderAccountStore.Find(db, providerId, accountId);
    }
}

namespace Bistro.Platform;

/// <summary>
/// The outside providers' sign-in, played locally: their accounts are kept by the local services
/// (or the game server), the chooser lets the player pick one or make a new one, and the chosen
/// account gets provider tokens that the identity service and the backend check.
/// </summary>
public sealed class LocalProviderSignIn : IProviderSignIn
{
    readonly IProviderAccounts accounts;

    public LocalProviderSignIn(string folder, IProviderAccountChooser chooser, TimeProvider? time = null)
        : this(new ProviderAccountsService(folder, time), chooser)
    {
    }

    public LocalProviderSignIn(IProviderAccounts accounts, IProviderAccountChooser chooser)
    {
        this.accounts = accounts;
        Chooser = chooser;
    }

    /// <summary>The page the player answers: the window's overlay, or a scripted answer when headless.</summary>
    public IProviderAccountChooser Chooser { get; set; }

    public async Task<ProviderSignInResult?> SignInAsync(string providerId, string? nonce = null)
    {
        if (!ProviderIds.IsKnown(providerId)) throw new ArgumentException("Unknown provider " + providerId, nameof(providerId));
        var known = await Task.Run(() => Accounts(providerId));
        var choice = await Chooser.ChooseAsync(providerId, known);
        if (choice.IsCancel) return null;
        var signedIn = await Task.Run(() =>
        {
            var accountId = choice.NewAccountName is { } name ? CreateAccount(providerId, name).AccountId : choice.AccountId!;
            return accounts.SignIn(providerId, accountId, nonce);
        });
        return signedIn is var (account, idToken, accessToken) ? new ProviderSignInResult(account, idToken, accessToken) : null;
    }

    public IReadOnlyList<ProviderAccount> Accounts(string providerId) => accounts.List(providerId);

    public ProviderAccount CreateAccount(string providerId, string displayName) => accounts.Create(providerId, displayName);
}

namespace Bistro.Platform;

/// <summary>
/// The provider sign-in page without a window: <see cref="Answer"/> decides. By default it takes
/// the provider's first account, or makes one when there is none.
/// </summary>
public sealed class ScriptedAccountChooser : IProviderAccountChooser
{
    public Func<string, IReadOnlyList<ProviderAccount>, ProviderAccountChoice> Answer { get; set; } = FirstOrNew;

    /// <summary>The providers asked for, in order.</summary>
    public List<string> Asked { get; } = new();

    public Task<ProviderAccountChoice> ChooseAsync(string providerId, IReadOnlyList<ProviderAccount> accounts)
    {
        lock (Asked) Asked.Add(providerId);
        return Task.FromResult(Answer(providerId, accounts));
    }

    public static ProviderAccountChoice FirstOrNew(string providerId, IReadOnlyList<ProviderAccount> accounts) =>
        accounts.Count > 0 ? ProviderAccountChoice.Existing(accounts[0].AccountId) : ProviderAccountChoice.NewAccount(ProviderIds.DisplayName(providerId) + " player");

    /// <summary>An answer that signs in as the account of that name, making it when the provider has none.</summary>
    public static Func<string, IReadOnlyList<ProviderAccount>, ProviderAccountChoice> Named(string displayName) =>
        (_, accounts) => accounts.FirstOrDefault(a => a.DisplayName == displayName) is { } account
            ? ProviderAccountChoice.Existing(account.AccountId)
            : ProviderAccountChoice.NewAccount(displayName);
}

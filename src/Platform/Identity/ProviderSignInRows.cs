namespace Bistro.Platform;

/// <summary>
/// The choices of a provider's sign-in page, top to bottom: one per account (the first
/// <see cref="MaxAccountRows"/>), one that makes a new account, and cancel.
/// </summary>
public static class ProviderSignInRows
{
    /// <summary>The oldest accounts that fit on the page; later ones are not listed.</summary>
    public const int MaxAccountRows = 8;

    public static IReadOnlyList<(string Label, ProviderAccountChoice Choice)> For(string providerId, IReadOnlyList<ProviderAccount> accounts)
    {
        var provider = ProviderIds.DisplayName(providerId);
        return accounts.Take(MaxAccountRows)
            .Select(a => ("Continue as " + a.DisplayName, ProviderAccountChoice.Existing(a.AccountId)))
            .Append(("Create a new " + provider + " account", ProviderAccountChoice.NewAccount($"{provider} player {accounts.Count + 1}")))
            .Append(("Cancel", ProviderAccountChoice.Cancel))
            .ToList();
    }
}

namespace Bistro.Platform;

/// <summary>What the player chose on a provider's sign-in page: one of its accounts, a new account, or nothing.</summary>
public sealed record ProviderAccountChoice(string? AccountId, string? NewAccountName)
{
    public static readonly ProviderAccountChoice Cancel = new(null, null);

    public static ProviderAccountChoice Existing(string accountId) => new(accountId, null);

    public static ProviderAccountChoice NewAccount(string displayName) => new(null, displayName);

    public bool IsCancel => AccountId == null && NewAccountName == null;
}

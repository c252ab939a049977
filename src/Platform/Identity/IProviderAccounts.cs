namespace Bistro.Platform;

/// <summary>
/// The outside providers' accounts and the tokens they issue for one: in this process
/// (<see cref="ProviderAccountsService"/>) or on the game server (<see cref="RemoteProviderAccounts"/>).
/// </summary>
public interface IProviderAccounts
{
    /// <summary>The provider's accounts, oldest first.</summary>
    IReadOnlyList<ProviderAccount> List(string providerId);

    ProviderAccount Create(string providerId, string displayName);

    /// <summary>The account's id token (carrying the nonce, when one is given) and access token; null for an unknown account.</summary>
    (ProviderAccount Account, string IdToken, string AccessToken)? SignIn(string providerId, string accountId, string? nonce);
}

namespace Bistro.Platform;

/// <summary>
/// Facebook's login page, played by the providers' sign-in (the identity SDK's unless one is
/// given): the "facebook.com" account the player picks or makes is the one that logs in.
/// </summary>
public sealed class ProviderFacebookLoginFlow(IProviderSignIn? signIn = null) : IFacebookLoginFlow
{
    public async Task<FacebookAccount?> ShowLoginAsync(IReadOnlyList<string> permissions)
    {
        var result = await (signIn ?? IdentitySdk.ProviderSignIn).SignInAsync(ProviderIds.Facebook);
        return result == null ? null : new FacebookAccount(result.Account.AccountId, result.Account.DisplayName);
    }
}

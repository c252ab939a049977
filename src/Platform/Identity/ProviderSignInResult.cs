namespace Bistro.Platform;

/// <summary>
/// A finished sign-in with an outside provider: the account, its id token (carrying the request's
/// nonce) and an access token. The tokens are secrets and never printed.
/// </summary>
public sealed record ProviderSignInResult(ProviderAccount Account, string IdToken, string AccessToken)
{
    public override string ToString() => $"{nameof(ProviderSignInResult)}({Account.ProviderId}, {Account.DisplayName})";
}

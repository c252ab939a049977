namespace Bistro.Platform;

/// <summary>
/// A credential of the identity service, made from an outside provider's sign-in: the provider's
/// id token (Apple, Google) or access token (Facebook), and for Apple the raw nonce whose SHA-256
/// the id token carries. The tokens are secrets and never printed.
/// </summary>
public sealed record IdentityCredential(string ProviderId, string IdToken, string? AccessToken = null, string? RawNonce = null)
{
    public static IdentityCredential Apple(string idToken, string rawNonce, string? accessToken) =>
        new(ProviderIds.Apple, idToken, accessToken, rawNonce);

    public static IdentityCredential Google(string idToken, string? accessToken) => new(ProviderIds.Google, idToken, accessToken);

    public static IdentityCredential Facebook(string accessToken) => new(ProviderIds.Facebook, "", accessToken);

    public override string ToString() => $"{nameof(IdentityCredential)}({ProviderId})";
}

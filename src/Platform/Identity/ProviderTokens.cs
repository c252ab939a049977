using System.Security.Cryptography;

namespace Bistro.Platform;

/// <summary>
/// The tokens that the outside sign-in providers' stand-in hands out for one of its accounts and
/// the identity service checks in Apple and Google credentials: signed under a key of their own,
/// derived from the installation's key, so that no provider token passes as an identity token or
/// the reverse. A token may carry the nonce of the sign-in request.
/// </summary>
public sealed class ProviderTokens
{
    public static readonly TimeSpan DefaultLifetime = TimeSpan.FromHours(1);

    readonly TokenSigner signer;
    readonly TimeProvider time;

    public ProviderTokens(byte[] installationKey, TimeProvider? time = null)
    {
        if (installationKey.Length < 16) throw new ArgumentException("The signing key is too short.", nameof(installationKey));
        signer = new TokenSigner(HMACSHA256.HashData(installationKey, "provider sign-in"u8), "p1");
        this.time = time ?? TimeProvider.System;
    }

    public static ProviderTokens ForInstallation(string folder, TimeProvider? time = null) =>
        new(InstallationSecret.LoadOrCreate(folder), time);

    public string Issue(string providerId, string accountId, string? nonce = null, TimeSpan? lifetime = null)
    {
        if (!ProviderIds.IsKnown(providerId)) throw new ArgumentException("Unknown provider " + providerId, nameof(providerId));
        if (string.IsNullOrEmpty(accountId)) throw new ArgumentException("An account id is needed.", nameof(accountId));
        long expires = time.GetUtcNow().Add(lifetime ?? DefaultLifetime).ToUnixTimeSeconds();
        return signer.Sign(new ProviderClaims(providerId, accountId, nonce, expires));
    }

    /// <summary>The claims of a token that the provider issued; null when it is malformed, forged, expired or another provider's.</summary>
    public ProviderClaims? Verify(string? token, string providerId)
    {
        var claims = signer.Read<ProviderClaims>(token);
        if (claims == null || claims.Provider != providerId || string.IsNullOrEmpty(claims.AccountId)) return null;
        return claims.Expires > time.GetUtcNow().ToUnixTimeSeconds() ? claims : null;
    }

    public override string ToString() => nameof(ProviderTokens);
}

namespace Bistro.Platform;

/// <summary>
/// Credentials that the identity service issues for an identity id and the game backend checks:
/// "v1.{payload}.{signature}", the payload being the base64url JSON {"sub": id, "exp": Unix
/// seconds} and the signature its HMAC-SHA256 under the installation's key.
/// </summary>
public sealed class IdentityTokens
{
    public static readonly TimeSpan DefaultLifetime = TimeSpan.FromHours(1);

    readonly TokenSigner signer;
    readonly TimeProvider time;

    public IdentityTokens(byte[] key, TimeProvider? time = null)
    {
        if (key.Length < 16) throw new ArgumentException("The signing key is too short.", nameof(key));
        signer = new TokenSigner(key, "v1");
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>The tokens of the installation whose services folder is <paramref name="folder"/>.</summary>
    public static IdentityTokens ForInstallation(string folder, TimeProvider? time = null) =>
        new(InstallationSecret.LoadOrCreate(folder), time);

    public string Issue(string identityId, TimeSpan? lifetime = null)
    {
        if (string.IsNullOrEmpty(identityId)) throw new ArgumentException("An identity id is needed.", nameof(identityId));
        long expires = time.GetUtcNow().Add(lifetime ?? DefaultLifetime).ToUnixTimeSeconds();
        return signer.Sign(new TokenPayload(identityId, expires));
    }

    /// <summary>The identity id the token was issued for; null when it is malformed, forged or expired.</summary>
    public string? Verify(string? token)
    {
        var payload = signer.Read<TokenPayload>(token);
        if (payload == null || string.IsNullOrEmpty(payload.sub)) return null;
        return payload.exp > time.GetUtcNow().ToUnixTimeSeconds() ? payload.sub : null;
    }

    public override string ToString() => nameof(IdentityTokens);

    sealed record TokenPayload(string sub, long exp);
}

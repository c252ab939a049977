namespace Bistro.Platform;

/// <summary>
/// Credentials that the identity service issues for an identity id and the game backend checks:
/// "v1.{payload}.{signature}", the payload being the base64url JSON {"sub": id, "exp": Unix
/// seconds} and the signature its HMAC-SHA256 under the signing key. A token issued for an
/// identity session also names it ("sid"), so that it is refused once that session has ended.
/// Tokens signed by any key still verifying are accepted.
/// </summary>
public sealed class IdentityTokens
{
    public static readonly TimeSpan DefaultLifetime = TimeSpan.FromHours(1);

    readonly ISigningKeys keys;
    readonly TimeProvider time;

    public IdentityTokens(byte[] key, TimeProvider? time = null) : this(OneKey(key), time)
    {
    }

    public IdentityTokens(ISigningKeys keys, TimeProvider? time = null)
    {
        this.keys = keys;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>The tokens of the installation whose services folder is <paramref name="folder"/>.</summary>
    public static IdentityTokens ForInstallation(string folder, TimeProvider? time = null) =>
        new(InstallationSecret.LoadOrCreate(folder), time);

    public string Issue(string identityId, TimeSpan? lifetime = null, string? session = null)
    {
        if (string.IsNullOrEmpty(identityId)) throw new ArgumentException("An identity id is needed.", nameof(identityId));
        long expires = time.GetUtcNow().Add(lifetime ?? DefaultLifetime).ToUnixTimeSeconds();
        return new TokenSigner(keys.Signing, Version).Sign(new TokenPayload(identityId, expires, session));
    }

    /// <summary>The identity id the token was issued for; null when it is malformed, forged or expired.</summary>
    public string? Verify(string? token) => Read(token)?.Identity;

    /// <summary>The identity id and the session the token was issued for; null when it is malformed, forged or expired.</summary>
    public IdentityClaims? Read(string? token)
    {
        var payload = Payload(token);
        if (payload == null && keys is StoredSigningKeys stored && !string.IsNullOrEmpty(token))
        {
            stored.Refresh();
            payload = Payload(token);
        }
        if (payload == null || string.IsNullOrEmpty(payload.sub)) return null;
        return payload.exp > time.GetUtcNow().ToUnixTimeSeconds() ? new IdentityClaims(payload.sub, payload.sid) : null;
    }

    TokenPayload? Payload(string? token)
    {
        foreach (var key in keys.Verifying)
            if (new TokenSigner(key, Version).Read<TokenPayload>(token) is { } payload) return payload;
        return null;
    }

    public override string ToString() => nameof(IdentityTokens);

    const string Version = "v1";

    static FixedSigningKeys OneKey(byte[] key) =>
        key.Length >= 16 ? new FixedSigningKeys([key]) : throw new ArgumentException("The signing key is too short.", nameof(key));

    sealed record TokenPayload(string sub, long exp, [property: System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)] string? sid = null);
}

/// <summary>What a verified identity token says: its identity, and the identity session it was issued for when it names one.</summary>
public sealed record IdentityClaims(string Identity, string? Session);

using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// Credentials that the identity service issues for an identity id and the game backend checks:
/// "v1.{payload}.{signature}", the payload being the base64url JSON {"sub": id, "exp": Unix
/// seconds} and the signature its HMAC-SHA256 under the installation's key.
/// </summary>
public sealed class IdentityTokens
{
    const string Version = "v1";
    const int MaxTokenLength = 4096;
    public static readonly TimeSpan DefaultLifetime = TimeSpan.FromHours(1);

    readonly byte[] key;
    readonly TimeProvider time;

    public IdentityTokens(byte[] key, TimeProvider? time = null)
    {
        if (key.Length < 16) throw new ArgumentException("The signing key is too short.", nameof(key));
        this.key = key;
        this.time = time ?? TimeProvider.System;
    }

    /// <summary>The tokens of the installation whose services folder is <paramref name="folder"/>.</summary>
    public static IdentityTokens ForInstallation(string folder, TimeProvider? time = null) =>
        new(InstallationSecret.LoadOrCreate(folder), time);

    public string Issue(string identityId, TimeSpan? lifetime = null)
    {
        if (string.IsNullOrEmpty(identityId)) throw new ArgumentException("An identity id is needed.", nameof(identityId));
        long expires = time.GetUtcNow().Add(lifetime ?? DefaultLifetime).ToUnixTimeSeconds();
        var payload = Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(new TokenPayload(identityId, expires)));
        var signed = Version + "." + payload;
        return signed + "." + Base64Url.EncodeToString(Sign(signed));
    }

    /// <summary>The identity id the token was issued for; null when it is malformed, forged or expired.</summary>
    public string? Verify(string? token)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength) return null;
        var parts = token.Split('.');
        if (parts.Length != 3 || parts[0] != Version) return null;
        try
        {
            var signature = Base64Url.DecodeFromChars(parts[2]);
            if (!CryptographicOperations.FixedTimeEquals(signature, Sign(parts[0] + "." + parts[1]))) return null;
            var payload = JsonSerializer.Deserialize<TokenPayload>(Base64Url.DecodeFromChars(parts[1]));
            if (payload == null || string.IsNullOrEmpty(payload.sub)) return null;
            return payload.exp > time.GetUtcNow().ToUnixTimeSeconds() ? payload.sub : null;
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return null;
        }
    }

    byte[] Sign(string text) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text));

    public override string ToString() => nameof(IdentityTokens);

    sealed record TokenPayload(string sub, long exp);
}

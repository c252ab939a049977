using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// Signed tokens "{version}.{payload}.{signature}": the payload is the base64url JSON of a record,
/// the signature its HMAC-SHA256 under the key. Reading checks the version and the signature
/// before the payload is parsed.
/// </summary>
sealed class TokenSigner(byte[] key, string version)
{
    const int MaxTokenLength = 4096;

    public string Sign<T>(T payload)
    {
        var signed = version + "." + Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(payload));
        return signed + "." + Base64Url.EncodeToString(Mac(signed));
    }

    /// <summary>The payload of a token this signer made; null when it is malformed or forged.</summary>
    public T? Read<T>(string? token) where T : class
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength) return null;
        var parts = token.Split('.');
        if (parts.Length != 3 || parts[0] != version) return null;
        try
        {
            var signature = Base64Url.DecodeFromChars(parts[2]);
            if (!CryptographicOperations.FixedTimeEquals(signature, Mac(parts[0] + "." + parts[1]))) return null;
            return JsonSerializer.Deserialize<T>(Base64Url.DecodeFromChars(parts[1]));
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return null;
        }
    }

    byte[] Mac(string text) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text));
}

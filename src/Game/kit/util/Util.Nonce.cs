using System.Security.Cryptography;
using System.Text;

namespace Bistro.Game.Kit;

/// <summary>The nonce of the sign-in flow.</summary>
public static partial class Util
{
    /// <summary>64 characters: digits, capitals without W, small letters, then "-", "." and "_".</summary>
    public const string NonceAlphabet = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";

    const int NonceBatchSize = 16;

    /// <summary>
    /// A random text from <see cref="NonceAlphabet"/>, drawn from the cryptographic source in
    /// batches of 16 bytes; a byte below 64 picks a character and any other byte is dropped.
    /// </summary>
    public static string GenerateRandomString(int length)
    {
        if (length <= 0) throw new ArgumentException("Expected nonce to have positive length");
        var text = new StringBuilder(length);
        Span<byte> batch = stackalloc byte[NonceBatchSize];
        while (text.Length < length)
        {
            RandomNumberGenerator.Fill(batch);
            foreach (byte b in batch)
            {
                if (text.Length == length) break;
                if (b < NonceAlphabet.Length) text.Append(NonceAlphabet[b]);
            }
        }
        return text.ToString();
    }

    /// <summary>The SHA-256 digest of the UTF-8 bytes, as 64 lower-case hexadecimal digits.</summary>
    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));
}

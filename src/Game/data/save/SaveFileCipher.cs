using System.Security.Cryptography;
using System.Text;

namespace Bistro.Game.Data;

/// <summary>
/// The save file's cipher: AES-256-CBC with PKCS7 padding. The key and the IV are the first 48
/// bytes of PBKDF2-HMAC-SHA1 (1000 iterations) over the password and the salt: bytes 0-31 the
/// key, 32-47 the IV. The ciphertext is the whole file.
/// </summary>
public static class SaveFileCipher
{
    public const int Iterations = 1000;
    const int KeyBytes = 32, IvBytes = 16;

    public static byte[] EncryptStringToBytes(string plainText, string password, byte[] salt)
    {
        if (string.IsNullOrEmpty(plainText)) throw new ArgumentException("The text to encrypt is empty.", nameof(plainText));
        using var aes = CreateAes(password, salt, out var iv);
        return aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv, PaddingMode.PKCS7);
    }

    /// <summary>The decrypted UTF-8 text; a wrong key or damaged ciphertext raises a <see cref="CryptographicException"/>.</summary>
    public static string DecryptStringFromBytes(byte[] cipherText, string password, byte[] salt)
    {
        if (cipherText == null || cipherText.Length == 0) throw new ArgumentException("The ciphertext is empty.", nameof(cipherText));
        using var aes = CreateAes(password, salt, out var iv);
        var plain = aes.DecryptCbc(cipherText, iv, PaddingMode.PKCS7);
        var preamble = Encoding.UTF8.Preamble;
        int skip = plain.AsSpan().StartsWith(preamble) ? preamble.Length : 0;
        return Encoding.UTF8.GetString(plain, skip, plain.Length - skip);
    }

    static Aes CreateAes(string password, byte[] salt, out byte[] iv)
    {
        if (string.IsNullOrEmpty(password)) throw new ArgumentException("The password is empty.", nameof(password));
        var derived = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA1, KeyBytes + IvBytes);
        var aes = Aes.Create();
        aes.Key = derived[..KeyBytes];
        iv = derived[KeyBytes..];
        return aes;
    }
}

using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Game;

/// <summary>
/// The save file's password (11 characters) and salt (13 bytes): generated once per installation
/// and kept in "data.key" beside the save, readable by the owner only. Never logged.
/// </summary>
public sealed class SaveFileKeys
{
    public const string FileName = "data.key";
    public const int PasswordLength = 11;
    public const int SaltLength = 13;
    const string PasswordAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public string Password { get; }
    public byte[] Salt { get; }

    SaveFileKeys(string password, byte[] salt)
    {
        Password = password;
        Salt = salt;
    }

    public override string ToString() => "SaveFileKeys";

    /// <summary>
    /// The keys kept in the folder; new keys are generated and kept when there are none or the kept
    /// ones are damaged (moved aside first). The key file is created once, whole: when another
    /// process made it first, its keys are the ones read. A key file that cannot be read at all
    /// throws, so the saves are left alone.
    /// </summary>
    public static SaveFileKeys LoadOrCreate(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (File.Exists(path))
            {
                if (TryRead(path) is { } kept) return kept;
                var aside = SafeFile.SetAside(path, "damaged");
                Log.Error("SaveFileKeys ---- the key file was damaged and was moved to " + aside + "; new keys were made.");
            }
            var keys = new SaveFileKeys(RandomNumberGenerator.GetString(PasswordAlphabet, PasswordLength), RandomNumberGenerator.GetBytes(SaltLength));
            if (SecretFile.TryCreate(path, keys.Serialize())) return keys;
        }
        throw new IOException("The save keys could not be made or read.");
    }

    /// <summary>The key of the save's integrity seal, derived from the password and the salt.</summary>
    public byte[] IntegrityKey() =>
        HKDF.DeriveKey(HashAlgorithmName.SHA256, [.. Encoding.UTF8.GetBytes(Password), .. Salt], 32, info: "data.bin integrity"u8.ToArray());

    /// <summary>The kept keys; null when the text is not one object with a valid password and salt.</summary>
    static SaveFileKeys? TryRead(string path)
    {
        try
        {
            using var stored = JsonDocument.Parse(File.ReadAllText(path));
            var root = stored.RootElement;
            if (root.ValueKind != JsonValueKind.Object || root.EnumerateObject().Count() != 2) return null;
            var password = root.GetProperty("password").GetString();
            var salt = Convert.FromBase64String(root.GetProperty("salt").GetString() ?? "");
            return password?.Length == PasswordLength && salt.Length == SaltLength ? new SaveFileKeys(password, salt) : null;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            return null;
        }
    }

    byte[] Serialize() => Encoding.UTF8.GetBytes(new JsonObject { ["password"] = Password, ["salt"] = Convert.ToBase64String(Salt) }.ToJsonString());
}

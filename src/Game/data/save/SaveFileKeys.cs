using System.Security.Cryptography;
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
    /// ones are damaged. A key file that cannot be read at all throws, so the saves are left alone.
    /// </summary>
    public static SaveFileKeys LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            if (TryRead(path) is { } kept) return kept;
            var aside = SafeFile.SetAside(path, "damaged");
            Log.Error("SaveFileKeys ---- the key file was damaged and was moved to " + aside + "; new keys were made.");
        }
        var keys = new SaveFileKeys(RandomNumberGenerator.GetString(PasswordAlphabet, PasswordLength), RandomNumberGenerator.GetBytes(SaltLength));
        keys.Write(path);
        return keys;
    }

    static SaveFileKeys? TryRead(string path)
    {
        try
        {
            var stored = JsonNode.Parse(File.ReadAllText(path));
            var password = stored?["password"]?.GetValue<string>();
            var salt = Convert.FromBase64String(stored?["salt"]?.GetValue<string>() ?? "");
            return password?.Length == PasswordLength && salt.Length == SaltLength ? new SaveFileKeys(password, salt) : null;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    void Write(string path)
    {
        var text = new JsonObject { ["password"] = Password, ["salt"] = Convert.ToBase64String(Salt) }.ToJsonString();
        var temp = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(temp, options))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temp, path, overwrite: true);
    }
}

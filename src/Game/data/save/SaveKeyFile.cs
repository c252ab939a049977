using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// One file that keeps the save keys: {"password", "salt", "check"}, the check being the keys'
/// SHA-256, so that a changed file is told from a sound one. A file of an older version has only
/// the first two members. Written owner-only, whole, through a temporary file.
/// </summary>
sealed class SaveKeyFile(string path)
{
    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    string Name => Path.GetFileName(path);

    public KeyFileRead Read()
    {
        try
        {
            if (!File.Exists(path)) return new(Directory.Exists(path) ? KeyFileState.Unreadable : KeyFileState.Missing, null);
            return Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("SaveFileKeys ---- " + Name + " cannot be read: " + e.Message);
            return new(KeyFileState.Unreadable, null);
        }
    }

    /// <summary>Makes the file with the keys; false, with the existing file kept, when it exists already.</summary>
    public bool TryCreate(SaveFileKeys keys) => SecretFile.TryCreate(path, Serialize(keys));

    /// <summary>
    /// Makes the file hold <paramref name="keys"/> with their check: a missing one is made, one of an
    /// older version gains its check, and a damaged or different one is moved aside first. A failure
    /// is logged; the keys stay in use.
    /// </summary>
    public void Repair(KeyFileRead found, SaveFileKeys keys)
    {
        if (found.State == KeyFileState.Checked && found.Keys!.SameAs(keys)) return;
        try
        {
            switch (found.State)
            {
                case KeyFileState.Unreadable:
                    Log.Error("SaveFileKeys ---- " + Name + " cannot be read and is left as it is; the keys of the other key file are used.");
                    return;
                case KeyFileState.Missing:
                    if (!TryCreate(keys)) Log.Warning("SaveFileKeys ---- " + Name + " appeared while it was being made again; it is checked at the next start.");
                    return;
                case KeyFileState.Unchecked when found.Keys!.SameAs(keys):
                    SecretFile.Replace(path, Serialize(keys));
                    Log.Info("SaveFileKeys ---- " + Name + " of an older version was given its integrity check.");
                    return;
                default:
                    SetAside(found);
                    SecretFile.Replace(path, Serialize(keys));
                    return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("SaveFileKeys ---- " + Name + " could not be written again: " + e.Message);
        }
    }

    /// <summary>Moves a file that exists aside as damaged, naming it in the log.</summary>
    public void SetAside(KeyFileRead found)
    {
        if (found.State is KeyFileState.Missing or KeyFileState.Unreadable) return;
        var why = found.State == KeyFileState.Damaged ? " fails its integrity check" : " holds other keys than the ones in use";
        Log.Error("SaveFileKeys ---- " + Name + why + "; it was moved to " + SafeFile.SetAside(path, "damaged") + ".");
    }

    static KeyFileRead Parse(byte[] bytes)
    {
        try
        {
            using var stored = JsonDocument.Parse(bytes, Strict);
            var root = stored.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Damaged;
            int members = root.EnumerateObject().Count();
            var password = root.GetProperty("password").GetString();
            var salt = Convert.FromBase64String(root.GetProperty("salt").GetString() ?? "");
            if (password?.Length != SaveFileKeys.PasswordLength || salt.Length != SaveFileKeys.SaltLength) return Damaged;
            var keys = new SaveFileKeys(password, salt);
            if (members == 2) return new(KeyFileState.Unchecked, keys);
            if (members != 3) return Damaged;
            var check = Convert.FromBase64String(root.GetProperty("check").GetString() ?? "");
            return CryptographicOperations.FixedTimeEquals(check, keys.Check()) ? new(KeyFileState.Checked, keys) : Damaged;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            return Damaged;
        }
    }

    static KeyFileRead Damaged => new(KeyFileState.Damaged, null);

    static byte[] Serialize(SaveFileKeys keys) => Encoding.UTF8.GetBytes(new JsonObject
    {
        ["password"] = keys.Password,
        ["salt"] = Convert.ToBase64String(keys.Salt),
        ["check"] = Convert.ToBase64String(keys.Check()),
    }.ToJsonString());
}

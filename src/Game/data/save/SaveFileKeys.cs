using System.Security.Cryptography;
using System.Text;
using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// The save file's password (11 characters) and salt (13 bytes): generated once per installation
/// and kept in "data.key" beside the save, with a second copy in "data.key.copy", each readable by
/// the owner only and carrying an integrity check. Never logged.
/// </summary>
public sealed class SaveFileKeys
{
    public const string FileName = "data.key";
    public const string CopyFileName = FileName + ".copy";
    public const int PasswordLength = 11;
    public const int SaltLength = 13;
    const string PasswordAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public string Password { get; }
    public byte[] Salt { get; }

    internal SaveFileKeys(string password, byte[] salt)
    {
        Password = password;
        Salt = salt;
    }

    public override string ToString() => "SaveFileKeys";

    /// <summary>
    /// The keys kept in the folder: the key file when it passes its check, else its copy when that
    /// does, else a key file of an older version, which has no check. Whichever file failed is moved
    /// aside and written again from the keys used. New keys are made only when no file holds any
    /// (none there, or all damaged). A key file is created once, whole: when another process made it
    /// first, its keys are the ones read. Key files that exist but cannot be read at all throw, so
    /// the saves are left alone.
    /// </summary>
    public static SaveFileKeys LoadOrCreate(string folder)
    {
        Directory.CreateDirectory(folder);
        var main = new SaveKeyFile(Path.Combine(folder, FileName));
        var copy = new SaveKeyFile(Path.Combine(folder, CopyFileName));
        for (int attempt = 0; attempt < 3; attempt++)
        {
            var (mainRead, copyRead) = (main.Read(), copy.Read());
            if (Choose(mainRead, copyRead) is { } chosen)
            {
                main.Repair(mainRead, chosen);
                copy.Repair(copyRead, chosen);
                FlushFolder(folder);
                return chosen;
            }
            if (mainRead.State == KeyFileState.Unreadable || copyRead.State == KeyFileState.Unreadable)
                throw new IOException("The save keys cannot be read.");
            if (mainRead.State != KeyFileState.Missing || copyRead.State != KeyFileState.Missing)
            {
                main.SetAside(mainRead);
                copy.SetAside(copyRead);
                Log.Error("SaveFileKeys ---- the key file and its copy both fail their integrity check; new keys were made.");
            }
            var keys = new SaveFileKeys(RandomNumberGenerator.GetString(PasswordAlphabet, PasswordLength), RandomNumberGenerator.GetBytes(SaltLength));
            if (main.TryCreate(keys))
            {
                copy.Repair(new KeyFileRead(KeyFileState.Missing, null), keys);
                FlushFolder(folder);
                return keys;
            }
        }
        throw new IOException("The save keys could not be made or read.");
    }

    /// <summary>A checked file first, the key file before its copy; an unchecked key file of an older version last.</summary>
    static SaveFileKeys? Choose(KeyFileRead main, KeyFileRead copy) =>
        main.State == KeyFileState.Checked ? main.Keys
        : copy.State == KeyFileState.Checked ? copy.Keys
        : main.State == KeyFileState.Unchecked ? main.Keys
        : null;

    static void FlushFolder(string folder)
    {
        if (!FolderFlush.Flush(folder)) Log.Warning("SaveFileKeys ---- the data folder could not be flushed; the key files may not last a power cut.");
    }

    /// <summary>The key of the save's integrity seal, derived from the password and the salt.</summary>
    public byte[] IntegrityKey() =>
        HKDF.DeriveKey(HashAlgorithmName.SHA256, [.. Encoding.UTF8.GetBytes(Password), .. Salt], 32, info: "data.bin integrity"u8.ToArray());

    /// <summary>The check that a key file keeps beside the password and the salt: their SHA-256.</summary>
    internal byte[] Check() => SHA256.HashData([.. "data.key check"u8, .. Encoding.UTF8.GetBytes(Password), .. Salt]);

    internal bool SameAs(SaveFileKeys other) => Password == other.Password && Salt.AsSpan().SequenceEqual(other.Salt);
}

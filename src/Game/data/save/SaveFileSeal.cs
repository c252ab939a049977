using System.Security.Cryptography;
using System.Text.Json;
using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// The keyed integrity check of the save, kept beside it in "data.mac": the HMAC-SHA256 of each
/// of the last few save files written, newest first, sealed by an HMAC of the list itself. A save
/// file whose HMAC is not on the list has been changed since it was written. Without the
/// companion (saves of older versions) nothing can be checked, and the save file's own readability
/// decides; a damaged companion is moved aside and counts as absent.
/// </summary>
public sealed class SaveFileSeal
{
    public const string FileName = "data.mac";
    /// <summary>How many save files the list vouches for: the save, its backup and two in flight.</summary>
    const int Kept = 4;

    readonly string path;
    readonly byte[] key;
    readonly List<byte[]> macs;

    SaveFileSeal(string path, byte[] key, List<byte[]>? macs)
    {
        this.path = path;
        this.key = key;
        this.macs = macs ?? new();
        IsPresent = macs != null;
    }

    /// <summary>False when the folder had no readable companion: the save files cannot be checked.</summary>
    public bool IsPresent { get; }

    /// <summary>The companion of the folder, read with the keys; a damaged one is moved aside and logged.</summary>
    public static SaveFileSeal Read(string folder, SaveFileKeys keys)
    {
        var path = Path.Combine(folder, FileName);
        var key = keys.IntegrityKey();
        if (!File.Exists(path)) return new SaveFileSeal(path, key, null);
        if (TryParse(File.ReadAllBytes(path), key) is { } macs) return new SaveFileSeal(path, key, macs);
        Log.Error("SaveFileSeal ---- the integrity file was damaged and was moved to " + SafeFile.SetAside(path, "damaged") + "; the saves are read unchecked.");
        return new SaveFileSeal(path, key, null);
    }

    /// <summary>How recent the content is among the vouched ones (0 the newest); null when it is not vouched for.</summary>
    public int? Rank(byte[] content)
    {
        var mac = HMACSHA256.HashData(key, content);
        int index = macs.FindIndex(m => CryptographicOperations.FixedTimeEquals(m, mac));
        return index < 0 ? null : index;
    }

    /// <summary>Vouches for content read unchecked (a save of an older version), so that it stays valid as the backup.</summary>
    public void Trust(byte[] content)
    {
        if (Rank(content) == null) macs.Insert(0, HMACSHA256.HashData(key, content));
    }

    /// <summary>Puts the new content at the head of the list and writes the companion whole.</summary>
    public void Vouch(byte[] content)
    {
        macs.RemoveAll(m => CryptographicOperations.FixedTimeEquals(m, HMACSHA256.HashData(key, content)));
        macs.Insert(0, HMACSHA256.HashData(key, content));
        if (macs.Count > Kept) macs.RemoveRange(Kept, macs.Count - Kept);
        SafeFile.WriteAllBytes(path, Serialize());
    }

    /// <summary>Forgets every vouched content and deletes the companion.</summary>
    public void Clear()
    {
        macs.Clear();
        if (File.Exists(path)) File.Delete(path);
    }

    /// <summary>Deletes the folder's companion without reading it.</summary>
    public static void Delete(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path)) File.Delete(path);
    }

    byte[] Serialize()
    {
        var list = macs.Select(Convert.ToBase64String).ToArray();
        return JsonSerializer.SerializeToUtf8Bytes(new Stored(list, Convert.ToBase64String(SealOf(macs, key))));
    }

    static List<byte[]>? TryParse(byte[] bytes, byte[] key)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(bytes);
            if (stored?.Macs == null || stored.Seal == null) return null;
            var macs = stored.Macs.Select(Convert.FromBase64String).ToList();
            if (macs.Any(m => m.Length != HMACSHA256.HashSizeInBytes)) return null;
            return CryptographicOperations.FixedTimeEquals(SealOf(macs, key), Convert.FromBase64String(stored.Seal)) ? macs : null;
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    static byte[] SealOf(List<byte[]> macs, byte[] key) => HMACSHA256.HashData(key, (byte[])[.. "seal"u8, .. macs.SelectMany(m => m)]);

    sealed record Stored(string[]? Macs, string? Seal);
}

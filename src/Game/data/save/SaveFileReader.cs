using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>
/// Reads the player record from a folder's save files: the save, else a vouched temporary file
/// newer than the backup (a save stopped between its renames, made the save again), else the
/// backup. A file that fails its integrity check or cannot be decrypted and parsed is moved aside,
/// never deleted, and its new name kept in <see cref="SetAside"/>. Once a record is read, a
/// temporary file that was not taken (a write stopped before it was vouched for) is removed.
/// </summary>
public sealed class SaveFileReader(CachedGameFile file, SaveFileKeys keys, SaveFileSeal seal)
{
    readonly List<string> setAside = new();

    /// <summary>Where the files that could not be read were moved.</summary>
    public IReadOnlyList<string> SetAside => setAside;

    /// <summary>The first sound record with its JSON; null when there is none (logged). I/O failures are thrown.</summary>
    public (UserData Record, string Json)? Read()
    {
        bool saveExists = File.Exists(file.FilePath);
        bool recoverable = !saveExists && TemporaryIsNewest();
        if (!saveExists && !recoverable && !File.Exists(file.BackupPath))
        {
            Log.Info("LoadCachedGameData -- File Doesn't Exists: " + file.FilePath);
            return null;
        }
        if (saveExists && ReadSave(file.FilePath) is { } saved) return RemovingTemporary(saved);
        if (recoverable && ReadSave(file.TempPath) is { } recovered)
        {
            Log.Warning("LoadCachedGameData ---- the save is missing; the complete save that was being written was recovered.");
            File.Move(file.TempPath, file.FilePath);
            return recovered;
        }
        if (ReadSave(file.BackupPath) is { } backup)
        {
            Log.Warning(saveExists
                ? "LoadCachedGameData ---- the save could not be read; its backup was loaded."
                : "LoadCachedGameData ---- the save is missing; its backup was loaded.");
            return RemovingTemporary(backup);
        }
        Log.Error((saveExists
            ? "LoadCachedGameData ---- neither the save nor its backup could be read"
            : "LoadCachedGameData ---- the save is missing and its backup could not be read") + "; a new player record is started.");
        return null;
    }

    (UserData Record, string Json) RemovingTemporary((UserData Record, string Json) read)
    {
        if (!File.Exists(file.TempPath)) return read;
        File.Delete(file.TempPath);
        Log.Info("LoadCachedGameData ---- the temporary file of a write that did not finish was removed.");
        return read;
    }

    /// <summary>Whether the seal vouches for the temporary file as newer than the backup.</summary>
    bool TemporaryIsNewest()
    {
        if (!seal.IsPresent || !File.Exists(file.TempPath)) return false;
        if (seal.Rank(File.ReadAllBytes(file.TempPath)) is not { } rank) return false;
        var backupRank = File.Exists(file.BackupPath) ? seal.Rank(File.ReadAllBytes(file.BackupPath)) : null;
        return backupRank == null || rank < backupRank;
    }

    (UserData Record, string Json)? ReadSave(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (seal.IsPresent && seal.Rank(bytes) == null)
                Log.Error("LoadCachedGameData ---- " + Path.GetFileName(path) + " fails its integrity check.");
            else
            {
                var json = SaveFileCipher.DecryptStringFromBytes(bytes, keys.Password, keys.Salt);
                if (UserDataJson.Parse(json) is { } record)
                {
                    if (!seal.IsPresent) seal.Trust(bytes);
                    return (record, json);
                }
                Log.Error("LoadCachedGameData ---- " + Path.GetFileName(path) + " holds no player record.");
            }
        }
        catch (Exception e)
        {
            Log.Error("LoadCachedGameData ---- " + Path.GetFileName(path) + " cannot be read: " + e.Message);
        }
        MoveAside(path);
        return null;
    }

    void MoveAside(string path)
    {
        try
        {
            var aside = SafeFile.SetAside(path, "damaged");
            setAside.Add(aside);
            Log.Error("LoadCachedGameData ---- the unreadable file was kept as " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LoadCachedGameData ---- could not move the unreadable file aside: " + e.Message);
        }
    }
}

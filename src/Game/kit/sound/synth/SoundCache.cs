using Bistro.Engine.Services;
using Bistro.Engine.Sounds;

namespace Bistro.Game.Kit;

/// <summary>
/// Synthesised sounds kept as WAVE files in a folder per build of the game, so that a later start
/// reads them instead of synthesising them again. The first write of a build removes the folders
/// of other builds. A file that is missing or not a WAVE file is a miss; a failed write is logged.
/// </summary>
public sealed class SoundCache
{
    readonly string root, folder;
    readonly Lock writing = new();
    bool othersRemoved;

    public SoundCache(string root, string build)
    {
        this.root = root;
        folder = Path.Combine(root, build);
    }

    /// <summary>The cache of this build in the data folder ("cache/sounds/").</summary>
    public static SoundCache ForThisBuild() =>
        new(Path.Combine(Application.persistentDataPath, "cache", "sounds"), typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N"));

    /// <summary>The cached file of a sound, or null.</summary>
    public byte[]? Read(string name)
    {
        var path = PathOf(name);
        try
        {
            if (!File.Exists(path)) return null;
            var wave = File.ReadAllBytes(path);
            return WavHeader.TryReadLength(wave) != null ? wave : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SoundCache ---- could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Writes a sound's file; safe to call from several threads.</summary>
    public void Write(string name, byte[] wave)
    {
        try
        {
            Directory.CreateDirectory(folder);
            lock (writing)
                if (!othersRemoved) RemoveOtherBuilds();
            SafeFile.WriteAllBytes(PathOf(name), wave);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"SoundCache ---- could not write the sound '{name}' to {folder}: {e.Message}");
        }
    }

    void RemoveOtherBuilds()
    {
        othersRemoved = true;
        foreach (var other in Directory.EnumerateDirectories(root))
            if (Path.GetFullPath(other) != Path.GetFullPath(folder)) Directory.Delete(other, recursive: true);
    }

    string PathOf(string name) => Path.Combine(folder, name + ".wav");
}

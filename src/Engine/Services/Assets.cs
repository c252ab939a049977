using Bistro.Engine.Core;
using Bistro.Engine.Scenes;

namespace Bistro.Engine.Services;

/// <summary>
/// Built-in assets by path from the content folder shipped beside the executable.
/// A path may omit its extension ("Levels/1" finds "Levels/1.txt").
/// </summary>
public static class Assets
{
    static ref string? root => ref rootSlot.Ref;
    static readonly ContextLocal<string?> rootSlot = new(ContextLifetime.WholeContext);

    public static string ContentRoot
    {
        get => root ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => root = value;
    }

    public static string? ResolvePath(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains("..", StringComparison.Ordinal)) return null;
        var full = Path.Combine(ContentRoot, path.Replace('\\', '/').TrimStart('/'));
        if (File.Exists(full)) return full;
        var dir = Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir)) return null;
        var name = Path.GetFileName(full);
        foreach (var candidate in Directory.EnumerateFiles(dir, name + ".*"))
            if (Path.GetFileNameWithoutExtension(candidate) == name) return candidate;
        return null;
    }

    public static bool Exists(string path) => ResolvePath(path) != null;

    /// <summary>Raised by <see cref="UnloadUnusedAssets"/>: caches of loaded assets let go of what they keep.</summary>
    public static event Action? unloadingUnusedAssets { add => unloadingUnusedAssetsSlot.Ref += value; remove => unloadingUnusedAssetsSlot.Ref -= value; }
    static readonly ContextLocal<Action?> unloadingUnusedAssetsSlot = new(ContextLifetime.WholeContext);

    /// <summary>
    /// Frees the loaded assets that nothing uses: the engine keeps none itself, so it asks the
    /// caches that listen to <see cref="unloadingUnusedAssets"/>. Done when it returns.
    /// </summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        foreach (var cache in unloadingUnusedAssetsSlot.Value?.GetInvocationList() ?? [])
        {
            try { ((Action)cache)(); }
            catch (Exception e) { Log.Exception(e, "Assets.UnloadUnusedAssets"); }
        }
        var op = new AsyncOperation();
        op.Complete();
        return op;
    }

    /// <summary>The text of a built-in asset, or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        var file = ResolvePath(path);
        return file == null ? null : File.ReadAllText(file);
    }

    /// <summary>The bytes of a built-in asset, or null when there is none.</summary>
    public static byte[]? LoadBytes(string path)
    {
        var file = ResolvePath(path);
        return file == null ? null : File.ReadAllBytes(file);
    }
}

using System.IO.Compression;
using System.Text;

namespace Bistro.Game.Data;

/// <summary>
/// A downloaded bundle: a zip archive read in memory, never extracted. An asset is named by its
/// entry's file name without the extension, letter case ignored; the first entry of a name wins.
/// </summary>
public sealed class ZipAssetBundle : IAssetBundle
{
    /// <summary>The largest asset read, in bytes.</summary>
    public const int MaxAssetBytes = 8 * 1024 * 1024;
    /// <summary>The most assets a bundle may hold.</summary>
    public const int MaxAssets = 4096;

    readonly Dictionary<string, byte[]> assets;

    ZipAssetBundle(string name, Dictionary<string, byte[]> assets)
    {
        Name = name;
        this.assets = assets;
    }

    public string Name { get; }

    /// <summary>The bundle in the archive's bytes; fails with <see cref="InvalidDataException"/> when they are no readable archive within the limits.</summary>
    public static ZipAssetBundle FromBytes(string name, byte[] archive)
    {
        var assets = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
        using var zip = new ZipArchive(new MemoryStream(archive, writable: false), ZipArchiveMode.Read);
        if (zip.Entries.Count > MaxAssets) throw new InvalidDataException($"The bundle {name} holds more than {MaxAssets} entries.");
        foreach (var entry in zip.Entries)
        {
            if (entry.FullName.EndsWith('/')) continue;
            var assetName = Path.GetFileNameWithoutExtension(entry.Name);
            if (assetName.Length == 0 || assets.ContainsKey(assetName)) continue;
            assets[assetName] = ReadEntry(entry);
        }
        return new ZipAssetBundle(name, assets);
    }

    public string? LoadText(string assetName)
    {
        if (!assets.TryGetValue(assetName, out var bytes)) return null;
        return new UTF8Encoding(false).GetString(bytes).TrimStart('\uFEFF');
    }

    public void Unload() => assets.Clear();

    static byte[] ReadEntry(ZipArchiveEntry entry)
    {
        if (entry.Length > MaxAssetBytes) throw new InvalidDataException($"The asset {entry.FullName} is larger than {MaxAssetBytes} bytes.");
        using var input = entry.Open();
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (output.Length + read > MaxAssetBytes) throw new InvalidDataException($"The asset {entry.FullName} is larger than {MaxAssetBytes} bytes.");
            output.Write(buffer, 0, read);
        }
        return output.ToArray();
    }
}

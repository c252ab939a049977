using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Bistro.Platform;

/// <summary>
/// The cache of downloaded bundles, "bundle_cache" in the services folder. A bundle is kept under
/// its name and a 128-bit hash of its address and version; a request with an unchanged identity is
/// served from the cache without a download, and a new identity replaces the older copies of the name.
/// Its folders and files are its owner's only.
/// </summary>
public sealed class AssetBundleCache(IWebDownloader downloader, string? folder = null)
{
    public const string FolderName = "bundle_cache";

    public string CacheFolder => folder ?? Path.Combine(PlatformInfo.DataFolder, FolderName);

    /// <summary>The cache identity hash of an address and a version: MD5 of the address followed by the version in decimal, in hex.</summary>
    public static string IdentityHash(string url, int version) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(url + version.ToString(CultureInfo.InvariantCulture))));

    public bool IsCached(string bundleName, string hash) => File.Exists(EntryPath(bundleName, hash));

    /// <summary>The bundle's bytes, from the cache or downloaded from <paramref name="url"/> and cached; null when the download fails.</summary>
    public async Task<byte[]?> RequestAsync(string url, string bundleName, string hash)
    {
        var path = EntryPath(bundleName, hash);
        if (File.Exists(path))
        {
            try { return await File.ReadAllBytesAsync(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The cached bundle {bundleName} cannot be read ({e.Message}); it is downloaded again.");
            }
        }
        var bytes = await downloader.GetBytesAsync(url);
        if (bytes is { Length: > 0 }) Store(bundleName, path, bytes);
        return bytes;
    }

    /// <summary>Drops one cached bundle.</summary>
    public void Remove(string bundleName, string hash) => TryDelete(() => File.Delete(EntryPath(bundleName, hash)));

    /// <summary>Drops every cached bundle.</summary>
    public void ClearCache() => TryDelete(() => { if (Directory.Exists(CacheFolder)) Directory.Delete(CacheFolder, recursive: true); });

    void Store(string bundleName, string path, byte[] bytes)
    {
        try
        {
            var nameFolder = Path.GetDirectoryName(path)!;
            if (Directory.Exists(nameFolder))
                foreach (var older in Directory.EnumerateFiles(nameFolder)) File.Delete(older);
            OwnerOnlyFolder.Create(CacheFolder);
            OwnerOnlyFolder.Create(nameFolder);
            OwnerOnlyFile.Write(path, bytes, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle {bundleName} cannot be cached: {e.Message}");
        }
    }

    string EntryPath(string bundleName, string hash) => Path.Combine(CacheFolder, SafeName(bundleName), SafeName(hash));

    /// <summary>The name itself when it is a plain file name of letters, digits, '_' and '-'; a hash of it otherwise.</summary>
    static string SafeName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
            ? name
            : "h" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..32];

    static void TryDelete(Action delete)
    {
        try { delete(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The bundle cache cannot be cleared: " + e.Message);
        }
    }
}

/*
 * Checks how downloaded bundles are kept on disk under a name and an identity hash made from
 * address and version. Each test works in its own temporary folder, where a local file store plays
 * the server and a counting downloader between store and cache shows which requests really went
 * out. Publish overwrites the object at the one shared address, so a test can tell a cached copy
 * from a fresh download by its bytes.
 */
using Bistro.Platform;

namespace Bistro.Tests.Platform.RemoteConfig;

public class AssetBundleCacheTests : IDisposable
{
    const string Url = LocalFileStorage.BucketAddress + "/bundles/configs.zip";
    readonly string folder = Directory.CreateTempSubdirectory("cache").FullName;
    readonly LocalFileStorage storage;
    readonly CountingDownloader downloads;
    readonly AssetBundleCache cache;

    public AssetBundleCacheTests()
    {
        storage = new LocalFileStorage(Path.Combine(folder, "store"));
        downloads = new CountingDownloader(new WebDownloader(storage));
        cache = new AssetBundleCache(downloads, Path.Combine(folder, "cache"));
        // Publishing writes through the storage, so it has to follow the storage's creation above.
        Publish([1, 2, 3]);
    }

    public void Dispose() => Directory.Delete(folder, true);

    void Publish(byte[] bytes)
    {
        var path = storage.LocalPathOf(Url)!;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void TheIdentityHashIsStable128BitsAndChangesWithAddressAndVersion()
    {
        var hash = AssetBundleCache.IdentityHash(Url, 1);

        // 32 hexadecimal digits of 4 bits each make the 128 bits.
        Assert.Equal(32, hash.Length);
        Assert.Equal(hash, AssetBundleCache.IdentityHash(Url, 1));
        Assert.NotEqual(hash, AssetBundleCache.IdentityHash(Url, 2));
        Assert.NotEqual(hash, AssetBundleCache.IdentityHash(Url + "x", 1));
    }

    [Fact]
    public async Task AnUnchangedIdentityIsServedFromTheCache()
    {
        var hash = AssetBundleCache.IdentityHash(Url, 1);
        await cache.RequestAsync(Url, "Configs", hash);
        // The server's bytes change while the hash stays the same, so getting [1, 2, 3] again
        // proves that the cache answered.
        Publish([9]);

        var again = await cache.RequestAsync(Url, "Configs", hash);

        Assert.Equal([1, 2, 3], again);
        Assert.Single(downloads.Requests);
    }

    [Fact]
    public async Task ANewIdentityIsDownloadedAndReplacesTheOlderCopy()
    {
        var first = AssetBundleCache.IdentityHash(Url, 1);
        await cache.RequestAsync(Url, "Configs", first);
        Publish([9]);
        var second = AssetBundleCache.IdentityHash(Url, 2);

        var bytes = await cache.RequestAsync(Url, "Configs", second);

        Assert.Equal([9], bytes);
        Assert.True(cache.IsCached("Configs", second));
        // Both hashes were requested under the name Configs, and a new identity pushes out the
        // older one of that name.
        Assert.False(cache.IsCached("Configs", first));
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData("a/b")]
    [InlineData("")]
    public async Task BundleNamesThatAreNoPlainNamesStayInsideTheCacheFolder(string name)
    {
        var hash = AssetBundleCache.IdentityHash(Url, 1);

        await cache.RequestAsync(Url, name, hash);

        Assert.True(cache.IsCached(name, hash));
        // Exactly one file may exist, and its grandparent must be the cache folder: one folder for
        // the bundle, one file in it. A name such as "a/b" used as a path would sit a level
        // deeper, and "../../outside" would leave the folder.
        var cached = Directory.EnumerateFiles(cache.CacheFolder, "*", SearchOption.AllDirectories).Single();
        Assert.Equal(cache.CacheFolder, Path.GetDirectoryName(Path.GetDirectoryName(cached)));
    }

    [Fact]
    public async Task AFailedDownloadCachesNothingAndClearingDropsEverything()
    {
        var missing = await cache.RequestAsync(Url + ".missing", "Levels", AssetBundleCache.IdentityHash(Url + ".missing", 1));
        await cache.RequestAsync(Url, "Configs", AssetBundleCache.IdentityHash(Url, 1));

        cache.ClearCache();

        Assert.Null(missing);
        Assert.False(cache.IsCached("Levels", AssetBundleCache.IdentityHash(Url + ".missing", 1)));
        Assert.False(Directory.Exists(cache.CacheFolder));
    }
}

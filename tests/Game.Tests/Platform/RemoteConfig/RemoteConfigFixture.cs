using System.Security.Cryptography;
using System.Text.Json;
using Bistro.Platform;
using Bistro.Tests.Data;

namespace Bistro.Tests.Platform.RemoteConfig;

/// <summary>
/// A headless start-up against the local stand-ins: remote parameters, the file store with the
/// variant files and bundles it publishes, and the bundle cache, all in the host's data folder.
/// Runs the remote-configuration step as start-up does and restarts it as a new launch would.
/// </summary>
sealed class RemoteConfigFixture : IDisposable
{
    public const string Environment = "DEV";

    public HeadlessHost Host { get; }
    public LocalRemoteConfig Remote { get; } = new();
    public LocalFileStorage Storage { get; } = new();
    public CountingDownloader Downloads { get; }
    public AssetBundleCache Cache { get; }
    public LocalDataManager Manager { get; private set; } = null!;
    public List<LogEntry> LogEntries { get; } = new();
    bool signedIn;

    public RemoteConfigFixture(bool signedIn = true)
    {
        Host = new HeadlessHost();
        this.signedIn = signedIn;
        Log.MessageReceived += LogEntries.Add;
        Utility.InternetOverride = true;
        Downloads = new CountingDownloader(new WebDownloader(Storage));
        Cache = new AssetBundleCache(Downloads);
        DownloadManager.Services = new RemoteConfigServices
        {
            RemoteConfig = Remote, FileStorage = Storage, BundleCache = Cache, Downloader = Downloads,
            BackendEnvironment = () => Environment,
        };
        // A launch after the first one of this version: the version check keeps the downloads.
        Prefs.SetString(nameof(eLocalSaveKeys.LAST_APP_VERSION), Application.version);
        StartManager();
    }

    public string ParameterName => DownloadManager.ParameterName(Environment);
    public string VariantFolder => LocalFileStorage.BucketAddress + DownloadManager.RemoteConfigsFolder + Environment + "/" + Application.version;
    public bool SignedIn { set { signedIn = value; Manager.User = value ? new TestUser("user-1") : null; } }

    /// <summary>Sets the remote parameters.</summary>
    public void SetParameters(IReadOnlyDictionary<string, string> parameters) =>
        File.WriteAllText(Remote.FilePath, JsonSerializer.Serialize(parameters));

    /// <summary>Names the variant in the remote parameters and puts its file, listing the bundles, into the file store.</summary>
    public void PublishVariant(string variant, params RemoteConfigAssetBundleData[] bundles)
    {
        SetParameters(new Dictionary<string, string> { [ParameterName] = variant, ["experiment"] = "group-b" });
        var list = bundles.Select(b => new { b.BundleName, b.Version, b.Url, b.Sha256 });
        PutObject(VariantFolder + "/" + variant + ".json", JsonSerializer.SerializeToUtf8Bytes(new { AssetsBundleList = list }));
    }

    /// <summary>Puts a bundle into the file store and answers its record, with the SHA-256 of its bytes when asked.</summary>
    public RemoteConfigAssetBundleData PublishBundle(string bundleName, int version, byte[] bytes, bool withHash = true)
    {
        var url = LocalFileStorage.BucketAddress + "/bundles/" + bundleName + "_" + version + ".zip";
        PutObject(url, bytes);
        return new RemoteConfigAssetBundleData
        {
            BundleName = bundleName, Version = version, Url = url,
            Sha256 = withHash ? Convert.ToHexString(SHA256.HashData(bytes)) : "",
        };
    }

    public void PutObject(string address, byte[] bytes)
    {
        var path = Storage.LocalPathOf(address) ?? throw new ArgumentException("Not a bucket address: " + address);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>Runs the remote-configuration step of start-up until the configurations are parsed.</summary>
    public void RunRemoteConfigStep()
    {
        bool done = false;
        Task? step = null;
        void OnDone() => done = true;
        DownloadManager.DataDownloadComplete += OnDone;
        try
        {
            DownloadManager.Init(() => step = DownloadManager.Instance!.FetchRemoteConfig());
            TickUntil(() => done || step is { IsFaulted: true });
            if (step is { IsFaulted: true }) throw step.Exception!;
        }
        finally { DownloadManager.DataDownloadComplete -= OnDone; }
    }

    /// <summary>
    /// Ticks frames until the condition holds. File and network work completes on pool threads,
    /// so the bound is wall-clock time rather than a number of frames.
    /// </summary>
    public void TickUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("The remote-configuration step did not finish.");
            Host.Tick();
            Thread.Sleep(1);
        }
    }

    /// <summary>Ends the run's managers and starts a new local data manager, as the next launch does.</summary>
    public void Restart()
    {
        EngineObject.DestroyImmediate(Manager.gameObject);
        if (LoadedGameConfigurations.Instance is { } configurations) EngineObject.DestroyImmediate(configurations.gameObject);
        if (DownloadManager.Instance is { } download) EngineObject.DestroyImmediate(download.gameObject);
        StartManager();
    }

    public LoadedGameConfigurations Configurations => LoadedGameConfigurations.Instance!;

    public bool Logged(LogLevel level, string fragment) =>
        LogEntries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));

    void StartManager()
    {
        Manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        SignedIn = signedIn;
        Host.TickUntil(() => Manager.ConfigLoaded, 10);
    }

    public void Dispose()
    {
        Log.MessageReceived -= LogEntries.Add;
        Utility.InternetOverride = null;
        DownloadManager.Services = RemoteConfigServices.Local();
        UserData.Configuration = new BuiltInUserDataConfiguration();
        Host.Dispose();
    }
}

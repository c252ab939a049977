using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>
/// The remote-configuration step of start-up: chooses the variant for this platform, app version
/// and backend environment, downloads its JSON file, loads the bundles it lists through the bundle
/// cache, hands them to the local data manager and then has the configurations parsed. One manager
/// serves one start-up and ends with the splash scene.
/// </summary>
public class DownloadManager : Component
{
    public const long MAX_ALLOWED_SIZE = 2097152;
    public const string REMOTE_CONFIG_NAME_PREF_KEY = "REMOTE_CONFIG_NAME_PREF_KEY";
    public const string REMOTE_CONFIG_EXPERIMENT_PREF_KEY = "REMOTE_CONFIG_EXPERIMENT_PREF_KEY";
    public const string EXPERIMENT_KEY_NAME = "experiment";
    public const string DOWNLOADED_REMOTE_CONFIG_FILE_NAME = "RemoteConfig.json";
    /// <summary>The file-store folder of the variant files, followed by the environment and the app version.</summary>
    public const string RemoteConfigsFolder = "/REMOTE_CONFIGS_JSON_ANDROID/";
    public const string ConfigsBundleName = "Configs";
    public const string LevelsBundleName = "Levels";

    static ref DownloadManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<DownloadManager?> instanceSlot = new();
    static ref Action? initCb => ref initCbSlot.Ref;
    static readonly ContextLocal<Action?> initCbSlot = new();
    static ref RemoteConfigServices? services => ref servicesSlot.Ref;
    static readonly ContextLocal<RemoteConfigServices?> servicesSlot = new();

    IFileStorage storage = null!;
    string selectedConfigRef = "";
    string? remoteConfigJsonFile;
    RemoteConfigData? remoteConfig;

    /// <summary>Start-up's progress bar value set by this step.</summary>
    public static event Action<float>? ProgressChanged { add => progressChangedSlot.Ref += value; remove => progressChangedSlot.Ref -= value; }
    static readonly ContextLocal<Action<float>?> progressChangedSlot = new();

    /// <summary>Raised once the configurations are parsed: start-up may go on.</summary>
    public static event Action? DataDownloadComplete { add => dataDownloadCompleteSlot.Ref += value; remove => dataDownloadCompleteSlot.Ref -= value; }
    static readonly ContextLocal<Action?> dataDownloadCompleteSlot = new();

    public static DownloadManager? Instance => instance == null ? null : instance;

    /// <summary>The vendor services this step calls; the local stand-ins unless set.</summary>
    public static RemoteConfigServices Services
    {
        get => services ??= RemoteConfigServices.Local();
        set => services = value;
    }

    /// <summary>The variant file name received from remote configuration: empty when the parameter is missing, null when the fetch failed.</summary>
    public string? RemoteConfigJsonFile => remoteConfigJsonFile;

    /// <summary>The file-store folder of this app version and environment.</summary>
    public string SelectedConfigRef => selectedConfigRef;

    /// <summary>Replaces any earlier manager with a new one that runs <paramref name="cb"/> once it has started.</summary>
    public static void Init(Action cb)
    {
        if (instance != null) Destroy(instance.gameObject);
        instance = null;
        initCb = cb;
        new GameObject("DownloadManager").AddComponent<DownloadManager>();
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this);

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        storage = Services.FileStorage;
        selectedConfigRef = storage.RootAddress + RemoteConfigsFolder + Services.BackendEnvironment() + "/" + Application.version;
        var cb = initCb;
        initCb = null;
        cb?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The remote-configuration parameter that names the variant file: "configs_" + platform + "_" + version without dots + "_" + environment in lower case.</summary>
    public static string ParameterName(string environment) =>
        "configs_" + Util.GetCustomPlatformName() + "_" + Util.RemoveDotsFromString(Application.version) + "_" + environment.ToLowerInvariant();

    /// <summary>The stored variant file name, or "local" when it is empty or absent.</summary>
    public static string GetVariantName() => StoredOr(REMOTE_CONFIG_NAME_PREF_KEY, "local");

    /// <summary>The stored experiment name, or "none" when it is empty or absent.</summary>
    public static string GetExperimentName() => StoredOr(REMOTE_CONFIG_EXPERIMENT_PREF_KEY, "none");

    /// <summary>The path of the local copy of the variant file.</summary>
    public static string GetRemoteConfigLocalUrl() => Path.Combine(Application.persistentDataPath, DOWNLOADED_REMOTE_CONFIG_FILE_NAME);

    /// <summary>Forgets every download: the bundle cache, the local copy of the variant file and the two stored names. Loaded bundles stay loaded.</summary>
    public static void ClearRemoteConfigCachedData()
    {
        Services.BundleCache.ClearCache();
        try { File.Delete(GetRemoteConfigLocalUrl()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ClearRemoteConfigCachedData ---- the variant file cannot be deleted: " + e.Message);
        }
        Prefs.DeleteKey(REMOTE_CONFIG_NAME_PREF_KEY);
        Prefs.DeleteKey(REMOTE_CONFIG_EXPERIMENT_PREF_KEY);
    }

    /// <summary>
    /// Fetches remote configuration with no cache lifetime and runs the whole step; the task ends
    /// when the bundles are loaded. It never faults: a step that throws is logged, every download is
    /// forgotten and the built-in configurations are parsed, so start-up always goes on.
    /// </summary>
    public async Task FetchRemoteConfig()
    {
        try
        {
            var fetch = Services.RemoteConfig.FetchAsync(TimeSpan.Zero);
            try { await fetch; }
            catch (Exception e) { Log.Warning("FetchRemoteConfig ---- " + e.Message); }
            if (IsDestroyed) return;
            await FetchComplete(fetch);
        }
        catch (Exception e)
        {
            Log.Exception(e, "FetchRemoteConfig ---- the remote configuration failed; falling back to the built-in configurations");
            if (IsDestroyed) return;
            if (LocalDataManager.Instance is { } local) local.DeleteAllDownloadedAssets();
            else ClearRemoteConfigCachedData();
            StartCoroutine(DownloadComplete());
        }
    }

    async Task FetchComplete(Task fetchTask)
    {
        if (!fetchTask.IsCompleted)
        {
            Log.Error("Retrieval hasn't finished.");
            await CheckDownloads();
            return;
        }
        var remote = Services.RemoteConfig;
        if (remote.LastFetchStatus != RemoteConfigFetchStatus.Success)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", remote.LastFetchStatus));
            await CheckDownloads();
            return;
        }
        try { await remote.ActivateAsync(); }
        catch (Exception e) { Log.Warning("FetchComplete ---- activation failed: " + e.Message); }
        if (IsDestroyed) return;
        var name = remote.GetString(ParameterName(Services.BackendEnvironment()));
        var experiment = remote.GetString(EXPERIMENT_KEY_NAME);
        string? stored = Prefs.HasKey(REMOTE_CONFIG_NAME_PREF_KEY) ? Prefs.GetString(REMOTE_CONFIG_NAME_PREF_KEY) : null;
        if (stored != name) ClearRemoteConfigCachedData();
        remoteConfigJsonFile = name;
        Prefs.SetString(REMOTE_CONFIG_NAME_PREF_KEY, name);
        Prefs.SetString(REMOTE_CONFIG_EXPERIMENT_PREF_KEY, experiment);
        Log.Info("AssetJsonFileName :" + name);
        await CheckDownloads();
    }

    async Task CheckDownloads()
    {
        if (LocalDataManager.Instance?.User == null)
        {
            StartCoroutine(DownloadComplete());
            return;
        }
        bool error = await DownloadRemoteConfigFile();
        if (IsDestroyed) return;
        await AfterRemoteConfigFile(error);
    }

    /// <summary>Downloads the variant file to its local copy; true when that failed.</summary>
    Task<bool> DownloadRemoteConfigFile() =>
        string.IsNullOrEmpty(remoteConfigJsonFile)
            ? Task.FromResult(true)
            : DownloadFileFromFileStore(remoteConfigJsonFile + ".json", GetRemoteConfigLocalUrl());

    /// <summary>Reads the file-store object <paramref name="serverUrl"/> of the variant folder into <paramref name="url"/>; true when nothing was written.</summary>
    async Task<bool> DownloadFileFromFileStore(string serverUrl, string url)
    {
        if (!Utility.CheckInternet()) return true;
        byte[] bytes;
        try { bytes = await storage.GetBytesAsync(selectedConfigRef + "/" + serverUrl, MAX_ALLOWED_SIZE); }
        catch (Exception e)
        {
            Log.Warning("DownloadFileFromFileStore ---- " + e.Message);
            return true;
        }
        if (bytes.Length == 0 || bytes.Length > MAX_ALLOWED_SIZE) return true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(url)!);
            SafeFile.WriteAllBytes(url, bytes);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("DownloadFileFromFileStore ---- " + url + " cannot be written: " + e.Message);
            return true;
        }
    }

    async Task AfterRemoteConfigFile(bool error)
    {
        if (error) Log.Warning("Couldn't Donwload RemoteConfig Json File");
        progressChangedSlot.Value?.Invoke(0.5f);
        remoteConfig = ReadLocalCopy();
        if (remoteConfig != null)
        {
            await DownloadAssetBundles();
            return;
        }
        ClearRemoteConfigCachedData();
        StartCoroutine(DownloadComplete());
    }

    /// <summary>The saved variant file, or null when there is none or it cannot be read; an unreadable one is set aside.</summary>
    static RemoteConfigData? ReadLocalCopy()
    {
        var path = GetRemoteConfigLocalUrl();
        if (!File.Exists(path)) return null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ReadLocalCopy ---- the saved " + DOWNLOADED_REMOTE_CONFIG_FILE_NAME + " cannot be read: " + e.Message);
            return null;
        }
        if (ConfigJson.TryParse<RemoteConfigData>(text, out var data, out var error))
        {
            if (!data.AssetsBundleList.Contains(null!)) return data;
            error = "an entry of AssetsBundleList is null";
        }
        SetAsideLocalCopy(path, error);
        return null;
    }

    static void SetAsideLocalCopy(string path, string error)
    {
        try
        {
            var aside = SafeFile.SetAside(path, "damaged");
            Log.Error("ReadLocalCopy ---- the saved " + DOWNLOADED_REMOTE_CONFIG_FILE_NAME + " cannot be read (" + error + "); it was kept as " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ReadLocalCopy ---- the saved " + DOWNLOADED_REMOTE_CONFIG_FILE_NAME + " cannot be read (" + error + ") nor set aside: " + e.Message);
        }
    }

    async Task DownloadAssetBundles()
    {
        Log.Info("Cache path" + Services.BundleCache.CacheFolder);
        foreach (var entry in remoteConfig!.AssetsBundleList)
        {
            if (string.IsNullOrEmpty(entry.Url)) continue;
            var refusal = Refusal(entry);
            if (refusal != null) Log.Error("DownloadAssetBundles ---- the bundle " + entry.BundleName + " at " + entry.Url + " is refused: " + refusal + ".");
            bool loaded = refusal == null && await LoadAssetBundleCor(entry.Url, entry.BundleName, entry.Version, entry.Sha256);
            if (IsDestroyed) return;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "AssetBundle Download for {0} success: {1}", entry.BundleName, loaded));
            if (loaded) continue;
            ClearRemoteConfigCachedData();
            break;
        }
        StartCoroutine(DownloadComplete());
    }

    /// <summary>Why an entry may not be loaded: only the file store or https may serve a bundle, and only with its SHA-256.</summary>
    string? Refusal(RemoteConfigAssetBundleData entry)
    {
        bool trusted = entry.Url.StartsWith("https://", StringComparison.OrdinalIgnoreCase) ||
                       entry.Url.StartsWith(storage.RootAddress + "/", StringComparison.Ordinal);
        if (!trusted) return "its address is neither https nor the file store";
        return string.IsNullOrWhiteSpace(entry.Sha256) ? "it has no SHA-256" : null;
    }

    /// <summary>
    /// Loads one bundle through the cache and hands a "Configs" or "Levels" bundle to the local data
    /// manager. False when the download fails, is empty, does not match its SHA-256 or is no
    /// readable archive; such a bundle is dropped from the cache.
    /// </summary>
    async Task<bool> LoadAssetBundleCor(string url, string bundleName, int version, string sha256)
    {
        Log.Info("LoadConfigBundleData " + url);
        var cache = Services.BundleCache;
        var hash = AssetBundleCache.IdentityHash(url, version);
        var bytes = await cache.RequestAsync(url, bundleName, hash);
        if (bytes == null || bytes.Length == 0) return false;
        if (!HashMatches(bytes, sha256))
        {
            Log.Error("The bundle " + bundleName + " does not match its SHA-256; it is discarded.");
            cache.Remove(bundleName, hash);
            return false;
        }
        ZipAssetBundle bundle;
        try { bundle = ZipAssetBundle.FromBytes(bundleName, bytes); }
        catch (Exception e) when (e is InvalidDataException or NotSupportedException or IOException)
        {
            Log.Error("The bundle " + bundleName + " cannot be read: " + e.Message);
            cache.Remove(bundleName, hash);
            return false;
        }
        Log.Info(bundleName + " AssetBundle Loaded");
        if (bundleName == ConfigsBundleName) LocalDataManager.Instance?.SetConfigAssetBundle(bundle);
        else if (bundleName == LevelsBundleName) LocalDataManager.Instance?.SetLevelAssetBundle(bundle);
        return true;
    }

    static bool HashMatches(byte[] bytes, string expectedHex) =>
        string.Equals(Convert.ToHexString(SHA256.HashData(bytes)), expectedHex.Trim(), StringComparison.OrdinalIgnoreCase);

    IEnumerator DownloadComplete()
    {
        yield return WaitForEndOfFrame.Instance;
        ParseConfigurations();
        dataDownloadCompleteSlot.Value?.Invoke();
    }

    static void ParseConfigurations()
    {
        if (LoadedGameConfigurations.Instance is not { } configurations)
        {
            Log.Error("DownloadComplete ---- there are no configurations to parse.");
            return;
        }
        try
        {
            configurations.LoadBasicConfigs();
            configurations.LoadConfigs();
            Log.Info("DownloadComplete ---- the remote configuration is done; the configurations are parsed.");
        }
        catch (Exception e)
        {
            Log.Exception(e, "DownloadComplete ---- the configurations failed to parse; start-up goes on with what was read");
        }
    }

    static string StoredOr(string key, string fallback)
    {
        var value = Prefs.GetString(key);
        return value.Length == 0 ? fallback : value;
    }
}

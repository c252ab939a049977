using System.Collections;
using System.Globalization;
using System.Text.Json;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>
/// Owns the live player record and the local storage it comes from: the encrypted save file, an
/// older record in the settings store, the downloaded bundles and the level texts. One instance,
/// kept across scene loads; created by start-up, destroyed by the reset sweep.
/// </summary>
public class LocalDataManager : Component, IRefreshData
{
    public const string DEF_PLAYERNAME = "Player";
    /// <summary>The folder of the built-in configuration texts.</summary>
    public const string DefaultConfigsFolder = ConfigJson.DefaultConfigsFolder;
    const string LevelSetKey = "LevelSet";

    static readonly JsonSerializerOptions SettingsJson = new() { IncludeFields = true };

    static ref LocalDataManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LocalDataManager?> instanceSlot = new();

    string folder = "";
    CachedGameFile file = null!;
    SaveFileKeys? keys;
    UserData userData = null!;
    IAssetBundle? levelsAsset;
    IAssetBundle? configAsset;
    string currentDeviceId = "";
    readonly Dictionary<string, string> defaults = new();
    readonly SaveRetry retry = new();
    readonly SaveFailureNotice failureNotice = new();
    bool configLoaded;

    /// <summary>The single live instance, or null.</summary>
    public static LocalDataManager? Instance => instance == null ? null : instance;

    /// <summary>The live player record.</summary>
    public UserData UserData => userData;

    /// <summary>The signed-in identity user; null when nobody is signed in.</summary>
    public IIdentityUser? User { get; set; }

    /// <summary>The cloud copy that every save also replaces while a user is signed in; null before the cloud client exists.</summary>
    public ICloudSaveMirror? CloudSave { get; set; }

    /// <summary>Start-up's choice to skip the tutorials in this run.</summary>
    public bool SkipFtue { get; set; }

    /// <summary>The device's unique id, read on the first frame.</summary>
    public string CurrentDeviceId => currentDeviceId;

    /// <summary>True once the built-in configuration texts are read and the configurations object exists.</summary>
    public bool ConfigLoaded => configLoaded;

    /// <summary>
    /// No save of this device could be read (the damaged files were moved aside), and the cloud copy
    /// has not yet been asked to restore the progress; nothing is pushed over it meanwhile.
    /// </summary>
    public bool SaveLost => LostSaveNote.Exists(folder);

    /// <summary>
    /// Nothing is pushed over the cloud copy: a save was lost, or a record moved from the settings
    /// store has not yet been compared with the cloud copy.
    /// </summary>
    public bool CloudPushesHeld => SaveLost || SettingsRecord.MovedUnchecked;

    /// <summary>
    /// Set while the player's progress is being signed out or deleted: no save replaces the cloud copy,
    /// so a cleared record cannot overwrite it and a deleted copy is not made again.
    /// </summary>
    public bool CloudWritesSuppressed { get; set; }

    /// <summary>The data folder, where the save lives and damaged files are kept.</summary>
    public string DataFolder => folder;

    /// <summary>What start-up's recovery of a lost save came to in this run.</summary>
    public SaveRecovery Recovery { get; set; }

    /// <summary>Raised when the configurations object has been created.</summary>
    public event Action? OnConfigsLoaded;

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true)) return;
        folder = Application.persistentDataPath;
        file = new CachedGameFile(folder);
        LoadLocalGameData();
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        currentDeviceId = DeviceId.ReadOrCreate(folder);
        defaults.Clear();
        StartCoroutine(LoadDefaultDataNextFrame());
    }

    /// <summary>Retries a save that failed once its wait is over, and tells the player of the failure when a popup can.</summary>
    protected override void Update()
    {
        if (!ReferenceEquals(instance, this)) return;
        if (retry.RetryDue(Time.unscaledTime) && userData != null) SaveUserData(userData);
        failureNotice.ShowWhenPossible(folder);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        Prefs.Save();
    }

    /// <summary>Closing the game writes the player record, unless the forced tutorial holds its saves back.</summary>
    protected override void OnApplicationQuit()
    {
        if (userData != null && ReferenceEquals(instance, this)) userData.SaveData();
    }

    public void OnRefreshData()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        Destroy(gameObject);
    }

    IEnumerator LoadDefaultDataNextFrame()
    {
        yield return null;
        LoadDefaultData();
    }

    /// <summary>
    /// The built-in configuration texts, then the checks of a record without a test segment and
    /// of a new app version, then the configurations object.
    /// </summary>
    void LoadDefaultData()
    {
        foreach (var config in Enum.GetValues<eGameConfigurations>())
        {
            var name = config.ToString();
            if (Assets.LoadText(DefaultConfigsFolder + name) is { } text) defaults[name] = text;
        }
        if (userData.UserSegment == eUserSegment.NONE)
        {
            DeleteAllDownloadedAssets();
            userData.AssignRandomUserSegment(eUserSegment.NONE);
        }
        var lastVersion = Prefs.GetString(nameof(eLocalSaveKeys.LAST_APP_VERSION));
        if (lastVersion.Length == 0 || lastVersion != Application.version)
        {
            DeleteAllDownloadedAssets();
            if (Prefs.GetInt("AppRated") == 0) Prefs.SetInt("AppRatedShown", 0);
        }
        LoadGameConfigData();
        configLoaded = true;
    }

    /// <summary>Creates the configurations object, gives it this manager, then raises <see cref="OnConfigsLoaded"/>.</summary>
    public void LoadGameConfigData()
    {
        new GameObject("LoadedGameConfigurations").AddComponent<LoadedGameConfigurations>();
        LoadedGameConfigurations.Instance?.SetLocalDataManager(this);
        OnConfigsLoaded?.Invoke();
    }

    /// <summary>
    /// The configuration's text: the "Configs" bundle's asset of its name when a bundle is loaded,
    /// holds one and <paramref name="forceLoadFromBuildData"/> is false; otherwise the built-in
    /// text, or null when the build has none.
    /// </summary>
    public string? ConfigStringData(eGameConfigurations config, bool forceLoadFromBuildData = false) =>
        (forceLoadFromBuildData ? null : DownloadedConfigText(config)) ?? ConfigStringDataFromDefault(config);

    /// <summary>The built-in text of the configuration, or null when the build has none.</summary>
    public string? ConfigStringDataFromDefault(eGameConfigurations config) => defaults.GetValueOrDefault(config.ToString());

    /// <summary>The "Configs" bundle's text of the configuration, or null without a bundle or such an asset.</summary>
    public string? DownloadedConfigText(eGameConfigurations config) => configAsset?.LoadText(config.ToString());

    /// <summary>
    /// Loads the stored record into the live one. Without a readable record the held one stays;
    /// with none held, a new player is made and written at once.
    /// </summary>
    public void LoadLocalGameData()
    {
        if (ReadStoredRecord() is { } stored)
        {
            userData = stored.Record;
            return;
        }
        if (userData != null) return;
        userData = new UserData(GetDefaultPlayerName());
        CacheGameDataLocally(UserDataJson.Serialize(userData));
    }

    /// <summary>The stored record's JSON, or null when none can be read.</summary>
    public string? LoadCachedGameData() => ReadStoredRecord()?.Json;

    /// <summary>Writes the record to the save file; false (logged) when the write failed.</summary>
    public bool SaveUserData(UserData data)
    {
        string json;
        try { json = UserDataJson.Serialize(data); }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Error("Couldn't write game data locally cos: " + e.Message);
            return false;
        }
        return CacheGameDataLocally(json);
    }

    /// <summary>
    /// Encrypts the text and writes the save file, keeping the previous save as the backup. False
    /// (logged) on failure; after a failure, saves wait for a later retry of the live record (see
    /// <see cref="SaveRetry"/>) and answer false meanwhile, and the player is told once.
    /// </summary>
    public bool CacheGameDataLocally(string userData)
    {
        if (!retry.MayWrite(Time.unscaledTime)) return false;
        Log.Debug("CacheGameDataLocally ---- Start filepath: " + file.FilePath);
        try
        {
            var keys = Keys;
            if (file.Write(SaveFileCipher.EncryptStringToBytes(userData, keys.Password, keys.Salt)))
            {
                Written();
                return true;
            }
            WriteFailed("CacheGameDataLocally ---- Error writing data.", diskFull: false);
        }
        catch (Exception e)
        {
            WriteFailed("Couldn't write game data locally cos: " + e.Message, DiskFull.Is(e));
        }
        return false;
    }

    void WriteFailed(string message, bool diskFull)
    {
        retry.Failed(Time.unscaledTime);
        Log.Error(retry.Failures == 1 ? message : $"{message} ({retry.Failures} failures in a row; the next try in {retry.Wait:0} s)");
        failureNotice.Due(diskFull);
    }

    void Written()
    {
        int failed = retry.Succeeded();
        if (failed == 0) return;
        Log.Info($"CacheGameDataLocally ---- the save was written again after {failed} failed attempts.");
        failureNotice.Reset();
    }

    /// <summary>
    /// The lost save, or the record moved from the settings store, has been dealt with (restored,
    /// compared, chosen, or found nowhere): the note goes and pushes resume.
    /// </summary>
    public void ResolveLostSave()
    {
        SettingsRecord.Checked();
        try { LostSaveNote.Delete(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ResolveLostSave ---- could not delete the note of the lost save: " + e.Message);
        }
    }

    /// <summary>The settings-store text under the key's name read as JSON of T; default when absent or not readable.</summary>
    public T? LoadData<T>(eLocalSaveKeys key)
    {
        var name = key.ToString();
        if (!Prefs.HasKey(name)) return default;
        try { return JsonSerializer.Deserialize<T>(Prefs.GetString(name), SettingsJson); }
        catch (JsonException)
        {
            Log.Warning("LoadData ---- the settings under " + name + " are not readable.");
            return default;
        }
    }

    /// <summary>Deletes the save file and its backup.</summary>
    public static void DeleteCachedGameData() => new CachedGameFile(Application.persistentDataPath).Delete();

    /// <summary>
    /// Deletes the save file, its backup and an older settings record, forgets the levels bundle and
    /// drops the live record, so nothing can bring the deleted record back; a new player's record
    /// takes its place.
    /// </summary>
    public void ClearLocalGameData()
    {
        try { file.Delete(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("ClearLocalGameData ---- could not delete the save: " + e.Message);
        }
        Prefs.DeleteKey(nameof(eLocalSaveKeys.USER_DATA_KEY));
        ResolveLostSave();
        levelsAsset = null;
        userData = null!;
        LoadLocalGameData();
    }

    /// <summary>"Player" followed by a number from 1 to 99998.</summary>
    public static string GetDefaultPlayerName() =>
        DEF_PLAYERNAME + Bistro.Engine.Services.Random.Range(1, 99999).ToString(CultureInfo.InvariantCulture);

    /// <summary>Flushes the settings store.</summary>
    public void ForceWrite() => Prefs.Save();

    /// <summary>Unloads and forgets the downloaded bundles, then clears the remote-configuration cache.</summary>
    public void DeleteAllDownloadedAssets()
    {
        levelsAsset?.Unload();
        configAsset?.Unload();
        levelsAsset = null;
        configAsset = null;
        DownloadManager.ClearRemoteConfigCachedData();
    }

    public void SetConfigAssetBundle(IAssetBundle? bundle) => configAsset = bundle;
    public void SetLevelAssetBundle(IAssetBundle? bundle) => levelsAsset = bundle;

    /// <summary>
    /// The level's definition text: from the "Levels" bundle when one is loaded and has the level,
    /// otherwise built in under "Levels/".
    /// </summary>
    public string? GetLevelTextAsset(int levelId) =>
        LevelTexts.GetLevelText(levelId, levelsAsset == null ? null : levelsAsset.LoadText);

    /// <summary>
    /// The board tutorial script: from the "Levels" bundle when one is loaded and holds it, else
    /// built in; null when neither exists or can be read.
    /// </summary>
    public APFTUEScriptData? GetAPFTUEScript()
    {
        const string name = nameof(eGameConfigurations.APFTUE_SCRIPT_CONFIG);
        var builtIn = Assets.LoadText(DefaultConfigsFolder + name);
        var downloaded = levelsAsset?.LoadText(name);
        if (downloaded == null && builtIn == null) return null;
        return ConfigText.Parse<APFTUEScriptData>(name, downloaded, builtIn);
    }

    /// <summary>The level folder of the settings integer "LevelSet": 0 "Levels/", 1 "LevelsSetB/", otherwise null.</summary>
    public string? GetLevelDirectory() => Prefs.GetInt(LevelSetKey) switch
    {
        0 => "Levels/",
        1 => "LevelsSetB/",
        _ => null,
    };

    /// <summary>The installation's keys, read or made on first use together with the seal that every write updates.</summary>
    SaveFileKeys Keys
    {
        get
        {
            if (keys != null) return keys;
            var loaded = SaveFileKeys.LoadOrCreate(folder);
            file.Seal = SaveFileSeal.Read(folder, loaded);
            return keys = loaded;
        }
    }

    /// <summary>
    /// The record to load: the save file, else a vouched temporary file newer than the backup (a
    /// save stopped between its renames), else the backup; then an older record in the settings
    /// store is weighed against it. A file that cannot be read or fails its integrity check is moved
    /// aside, never deleted; when every one fails, the loss is noted for start-up.
    /// </summary>
    (UserData Record, string Json)? ReadStoredRecord()
    {
        var saved = ReadSaveFiles();
        return SettingsRecord.Text is { } text ? TakeSettingsRecord(text, saved) : saved;
    }

    (UserData Record, string Json)? ReadSaveFiles()
    {
        SaveFileKeys currentKeys;
        try { currentKeys = Keys; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LoadCachedGameData ---- the save keys cannot be read: " + e.Message);
            if (File.Exists(file.FilePath) || File.Exists(file.BackupPath)) NoteLostSave([SaveFileKeys.FileName]);
            return null;
        }
        var reader = new SaveFileReader(file, currentKeys, file.Seal!);
        (UserData Record, string Json)? loaded = null;
        try { loaded = reader.Read(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LoadCachedGameData ---- the save files cannot be read: " + e.Message);
        }
        if (loaded == null && reader.SetAside.Count > 0) NoteLostSave(reader.SetAside);
        return loaded;
    }

    void NoteLostSave(IEnumerable<string> setAside)
    {
        try { LostSaveNote.Add(folder, setAside.Select(Path.GetFileName).OfType<string>()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LoadCachedGameData ---- could not note the lost save: " + e.Message);
        }
    }

    /// <summary>
    /// An older record of the settings store becomes the save only when no sealed save was read and
    /// it has more progress than the save of an older version it would replace; until start-up has
    /// compared it with the cloud copy, the cloud copy is not replaced. A record that is not taken,
    /// or is no sound record (a member named twice, not JSON of a record), is kept aside as a file.
    /// </summary>
    (UserData Record, string Json)? TakeSettingsRecord(string text, (UserData Record, string Json)? saved)
    {
        const string key = SettingsRecord.Key;
        var record = UserDataJson.Parse(text);
        if (record == null)
        {
            KeepSettingsRecordAside(text, "damaged", LogLevel.Error, "the settings under " + key + " hold no sound player record");
            return saved;
        }
        if (saved is { } kept && (file.Seal is { IsPresent: true } || !record.HasMoreProgressThan(kept.Record)))
        {
            KeepSettingsRecordAside(text, "superseded", LogLevel.Warning, "an older record under " + key + " was not taken over the save, which " +
                (file.Seal is { IsPresent: true } ? "is sealed" : "has as much progress"));
            return saved;
        }
        var json = UserDataJson.Serialize(record);
        if (CacheGameDataLocally(json))
        {
            SettingsRecord.Moved();
            Log.Warning("LoadCachedGameData ---- the record under " + key + " became the save; the cloud copy is not replaced before start-up has compared them.");
        }
        else
        {
            Prefs.SetInt(SettingsRecord.UncheckedKey, 1);
            Log.Error("LoadCachedGameData ---- the record under " + key + " could not be written to the save; the key is kept.");
        }
        return (record, json);
    }

    void KeepSettingsRecordAside(string text, string reason, LogLevel level, string what)
    {
        try { Log.Write(level, "LoadCachedGameData ---- " + what + "; it was kept as " + SettingsRecord.KeepAside(folder, text, reason), null); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("LoadCachedGameData ---- " + what + "; it could not be kept aside and stays in the settings: " + e.Message);
        }
    }
}

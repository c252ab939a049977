using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.Game.Shell;

/// <summary>
/// The "splash" controller: it creates the persistent services, lets the player continue, play
/// anonymously or sign in with a social account, reconciles the local record with the cloud copy,
/// fetches the remote configuration, runs the migrations, signs in to the backend and moves on to
/// "mainui". It also owns the reset sweep and the short way back home after a language change.
/// </summary>
public sealed partial class GameInit : Component
{
    public const string SplashScene = "splash";
    public const string MainUiScene = "mainui";
    public const string SplashGameInitEvent = "splash_game_init";
    public const string PROGRESSION_SELECTION_DONE = CloudSaveSync.ProgressionSelectionDone;
    public const string FtueSkipKey = "ftueSkip";
    public const string SelectedSegmentKey = "SelectedSegment";
    const int TargetFrameRate = 60;

    static ref GameInit? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<GameInit?> instanceSlot = new();

    /// <summary>The start-up progress bar; its second child shows while the sign-in runs.</summary>
    public LoadingBar? loadingPanel;
    public Button? playBtn, saveProgressBtn;
    public GameObject? buttonPanel;
    public Toggle? ftueSkip;
    public CanvasGroup? canvasGroup;

    IIdentityAuth? auth;
    CloudSaveSync? sync;
    bool dataDownloadComplete;
    bool syncCompleted;
    /// <summary>Start-up's read of the cloud copy failed, so what waits for the comparison with it waits for the next start.</summary>
    bool cloudReadFailed;

    /// <summary>The live controller, or null once "splash" has ended.</summary>
    public static GameInit? Instance => instance == null ? null : instance;

    /// <summary>Set once the remote configuration is done and the configurations are parsed.</summary>
    public bool DataDownloadComplete { set => dataDownloadComplete = value; }

    /// <summary>The identity service in use; null until start-up has taken it.</summary>
    public IIdentityAuth? Auth => auth;

    static LocalDataManager? Local => LocalDataManager.Instance;

    CloudSaveSync Sync => sync ??= new CloudSaveSync(DataSyncComplete, auth ?? IdentitySdk.DefaultInstance);

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        instance = null;
        ResetAuthTimer();
        DownloadManager.DataDownloadComplete -= OnDataDownloadComplete;
        DownloadManager.ProgressChanged -= OnDownloadProgress;
        if (LocalDataManager.Instance is { } local) local.OnConfigsLoaded -= InitializeAppPlatform;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        AnalyticsSdk.Analytics.LogEvent(SplashGameInitEvent, []);
        ftueSkip?.gameObject.SetActive(false);
        LoadLanguageTable();
        if (MetaIngameDataBridge.LangChanged)
        {
            OnLangChanged();
            return;
        }
        LoadOverlay();
        CreateServices();
        Application.targetFrameRate = TargetFrameRate;
        LeaderboardDBManager.ReleaseLBData();
        ChooseTheWayOn();
        MusicBase.Init(() => MusicBase.Instance?.PlayExternalBg());
        NotificationManager.Lives = () => LivesManager.Instance;
        ClanChatWiring.Fill();
        NotificationManager.Init();
        LocalNotificationManager.Init();
        LocalNotificationManager.CheckStatus();
        LocalNotificationManager.CancelAll();
    }

    /// <summary>Loads the built-in language table unless one is held.</summary>
    public static void LoadLanguageTable()
    {
        if (!LanguageManager.Instance.HasTexts) LanguageManager.Instance.LoadBuiltInTable();
    }

    /// <summary>The bar's value times 100; 0 while that is at most 2.</summary>
    public float GetCurrentLoadingProgress()
    {
        float percent = (loadingPanel?.Value ?? 0) * 100;
        return percent <= 2 ? 0 : percent;
    }

    public void UpdateLoadingBarProgress(float percent)
    {
        if (loadingPanel != null) loadingPanel.Value = percent / 100;
    }

    public void OnFtueSkip(bool isTrue)
    {
        if (Local is { } local) local.SkipFtue = isTrue;
        Prefs.SetInt(FtueSkipKey, isTrue ? 1 : 0);
    }

    /// <summary>The level's difficulty from the first "DIFFICULTY " line of its text; <c>EASY</c> without one.</summary>
    public static LevelDifficulty GetLevelDifficulty(int currentLevel)
    {
        const string prefix = "DIFFICULTY ";
        var text = Local?.GetLevelTextAsset(currentLevel) ?? "";
        var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(l => l.StartsWith(prefix, StringComparison.Ordinal));
        if (line == null) return LevelDifficulty.EASY;
        return Enum.TryParse<LevelDifficulty>(line[prefix.Length..].Trim(), out var difficulty) ? difficulty : LevelDifficulty.EASY;
    }

    static void LoadOverlay()
    {
        if (LoadingScreen.Instance == null && SceneManager.IsRegistered(LoadingScreen.SceneName))
            SceneManager.LoadSceneAsync(LoadingScreen.SceneName, LoadSceneMode.Additive);
    }

    /// <summary>The cloud database client, the server clock, the local data manager, the backend session and Facebook; an existing one stays.</summary>
    static void CreateServices()
    {
        if (DatabaseManager.Instance == null) new GameObject(nameof(DatabaseManager)).AddComponent<DatabaseManager>();
        if (ServerTime.Instance == null) new GameObject(nameof(ServerTime)).AddComponent<ServerTime>();
        if (LocalDataManager.Instance == null) new GameObject(nameof(LocalDataManager)).AddComponent<LocalDataManager>();
        BackendManager.Init();
        if (FacebookSDKManager.Instance == null) new GameObject(nameof(FacebookSDKManager)).AddComponent<FacebookSDKManager>();
        Local!.CloudSave = DatabaseManager.Instance;
    }

    void ChooseTheWayOn()
    {
        if (MetaIngameDataBridge.AuthProvider?.GetCredential() is { } credential)
        {
            ContinueWithProvider(credential);
            return;
        }
        var local = Local!;
        if (local.ConfigLoaded) InitializeAppPlatform();
        else local.OnConfigsLoaded += InitializeAppPlatform;
    }

    /// <summary>A social sign-in from the settings has reloaded "splash": sign in, or link, with its credential.</summary>
    void ContinueWithProvider(IdentityCredential credential)
    {
        Local?.DeleteAllDownloadedAssets();
        ShowChoiceButtons(false);
        auth = IdentitySdk.DefaultInstance;
        var current = IdentityServiceUser.CurrentOf(auth);
        Local!.User = current;
        if (current != null && credential.ProviderId != ProviderIds.Apple) TryAccountLinking(credential);
        else LoginAuthProviderAndSyncExisting(credential);
    }

    void ShowChoiceButtons(bool show)
    {
        playBtn?.gameObject.SetActive(show);
        saveProgressBtn?.gameObject.SetActive(show);
    }

    void ShowLoadingPanel(bool show, bool signingIn)
    {
        if (loadingPanel == null) return;
        loadingPanel.gameObject.SetActive(show);
        loadingPanel.SetSigningIn(signingIn);
    }
}

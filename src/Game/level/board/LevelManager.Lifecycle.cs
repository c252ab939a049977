using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>The level object's creation, first frame and end.</summary>
public partial class LevelManager
{
    public const string GameSceneName = "game";
    public const string LevelEndInterstitial = "LevelEndInterstitial";

    /// <summary>Runs once on the first frame, right after the level has been loaded, then is cleared.</summary>
    public static ref Action? callbackOnStart => ref callbackOnStartSlot.Ref;
    static readonly ContextLocal<Action?> callbackOnStartSlot = new();

    public Vector3 mainCamInitPos;
    /// <summary>Preparations since the level object was created.</summary>
    public int passLevelCounter;
    public GameObject? helpButton, LevelsMap, PlayScreen, hardLevelTag, veryHardLevelTag;
    public Button? btnPause;
    public AnimationPlayer? animBonusRoot, animTargetRoot;

    protected override void Awake()
    {
        mainCamInitPos = Camera.main?.transform.position ?? Vector3.Zero;
        if (LoadedGameConfigurations.Instance?.MiscellaneousConfigs is { } misc) InitSkillBands(misc);
    }

    /// <summary>False keeps the level as a tool or a test set it up: the first frame then loads nothing.</summary>
    public bool loadLevelOnFirstFrame = true;

    /// <summary>
    /// The first frame. A board built before it (by a tool or a test), or a level that is not to load, is kept as it
    /// stands and only the level's access points are set; otherwise the level is loaded and prepared.
    /// </summary>
    protected override void Start()
    {
        if (!loadLevelOnFirstFrame || LC.squaresArray.Length > 0)
        {
            THIS = this;
            return;
        }
        InitLevelConfig(true);
        Update_map_prelevelPowerupPLUODeltas();
        if (SceneManager.GetSceneByName(GameSceneName) is { } scene) SceneManager.SetActiveScene(scene);
        SeedItemGenStream(Bistro.Engine.Services.Random.Range(int.MinValue, int.MaxValue));
        Initialize();
        EventLevelOver.RunningLevel = this;
        gameStatus = GameState.PlayScreen;
        LevelsMap?.SetActive(false);
        passLevelCounter = 0;
        StoreSkillAtStart();
        HideHudRoots();
        if (LocalDataManager.Instance == null) OnPlayScreen_Play();
        else StartLevel();
        foreach (var cover in boosterVFXCovers) cover.gameObject.SetActive(false);
        animTargetRoot = targetsRoot?.GetComponent<AnimationPlayer>();
        animBonusRoot = bonusRoot?.GetComponent<AnimationPlayer>();
        ShowPreWinAnimSkipText(false);
        AdsManager.Instance?.LoadInterstitial(LevelEndInterstitial);
        StartCoroutine(LogLevelStartEvent());
        UpdateDifficultyTag();
    }

    protected override void OnEnable()
    {
        EventsManager.Instance?.SetCurrentScreen("InGameScreen");
        StartCoroutine(MemoryCleanUp());
    }

    protected override void OnDisable() => SaveLastPlayedTime();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
        if (ReferenceEquals(EventLevelOver.RunningLevel, this)) EventLevelOver.RunningLevel = null;
    }

    /// <summary>Loads the level and prepares the first attempt; then the start callback runs once.</summary>
    void StartLevel()
    {
        LoadLevel();
        gameStatus = GameState.PrepareGame;
        var callback = callbackOnStart;
        callbackOnStart = null;
        callback?.Invoke();
    }

    void HideHudRoots()
    {
        targetsRoot?.SetActive(false);
        bonusRoot?.SetActive(false);
        if (bonusIcon == null) bonusIcon = bonusRoot?.transform.Find("hlg/icon");
        helpButton?.SetActive(false);
    }

    /// <summary>A crash-reporter key; a failing reporter is ignored.</summary>
    static void SetCrashKey(string key, string value)
    {
        try
        {
            AnalyticsSdk.CrashReporting.SetCustomKey(key, value);
        }
        catch (Exception e)
        {
            Log.Warning($"SetCrashKey ---- {key}: {e.Message}");
        }
    }

    /// <summary>
    /// Asks for what the previous scene left behind to be collected, once, before play starts. The collector decides
    /// whether it is worth it and does not stop the process for it: games side by side in one process each start levels.
    /// </summary>
    static IEnumerator MemoryCleanUp()
    {
        yield return null;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
    }

    public void UpdateDifficultyTag()
    {
        hardLevelTag?.SetActive(MetaIngameDataBridge.CurrentLevelDifficulty == LevelDifficulty.HARD);
        veryHardLevelTag?.SetActive(MetaIngameDataBridge.CurrentLevelDifficulty == LevelDifficulty.VERYHARD);
    }
}

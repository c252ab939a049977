/*
 * Sets up the surroundings that in-level popup tests share and clears them afterwards. The
 * constructor loads local configuration, supplies level text, connects the ads and registers the
 * popups; a test then calls StartLevel if it needs a running level, Open to show a popup, and
 * Press or Settle to let the results play out. Much of the state is static, so Dispose must run
 * before another test builds its own scene.
 */
using Bistro.Platform;
using Bistro.Tests.Data.Configs;
using Bistro.Tests.Shell.Popups;

namespace Bistro.Tests.InLevel;

/// <summary>
/// The popup scene with the local data manager holding a fresh record, the built-in
/// configurations parsed, level texts from a test bundle, a fake ad service, and a level manager
/// when asked for. Stand-in popups record what the in-level popups open.
/// </summary>
sealed class InLevelScene : IDisposable
{
    public readonly PopupScene scene = new();
    public readonly LocalDataManager data;
    public readonly FakeAds ads = new();
    public readonly List<(eGamePopups popup, object?[]? data)> opened = new();
    public readonly List<string> sounds = new();
    public LevelManager? level;

    public InLevelScene(string levelText = "DIFFICULTY EASY\nTARGETS ITEM1:10,SOLID_BLOCK:8\nAvailable Boosts Stripes,Rainbow,Stripes_Explosive,Shovel\n")
    {
        // The local services are chosen before the data manager exists, since it starts loading
        // configuration as the host ticks.
        DownloadManager.Services = RemoteConfigServices.Local();
        data = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        // Configuration arrives over several ticks, and the calls below read
        // LoadedGameConfigurations.Instance, so the wait comes first.
        scene.host.TickUntil(() => data.ConfigLoaded, 10);
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        // Levels 1 and 5 share the same text.
        data.SetLevelAssetBundle(new RecordingBundle(new Dictionary<string, string> { ["1"] = levelText, ["5"] = levelText }));
        ads.ReportTo(AdsManager.Create(ads));
        UiSounds.Play = sounds.Add;
        // These two popups are left out of the normal templates and mapped to RecordingPopup
        // objects, so opening them only adds an entry to `opened`.
        eGamePopups[] standIns = [eGamePopups.SHOP_INGAME, eGamePopups.MULTIPLE_AD_VIEW];
        foreach (var stand in standIns) Templates.Register("Popups/StandIn" + stand, () => StandIn(stand));
        scene.manager.PopupAssetRefs = new PopupsAssetReferenceSO(PopupTemplates.All.Where(t => !standIns.Contains(t.popup))
            .Select(t => new PopupsAssetRefPair(t.popup, t.path))
            .Concat(standIns.Select(p => new PopupsAssetRefPair(p, "Popups/StandIn" + p))));
        // Bridge and level values are static, so they are cleared here as well as in Dispose.
        ResetBridge();
    }

    public UserData User => data.UserData;
    public RewardsData Rewards => LoadedGameConfigurations.Instance!.RewardConfig!;

    /// <summary>A running level of <paramref name="difficulty"/> with goals of the given counts left, in <paramref name="state"/>.</summary>
    public LevelManager StartLevel(GameState state = GameState.Playing, LevelDifficulty difficulty = LevelDifficulty.EASY, params int[] goalsLeft)
    {
        level = new GameObject("Level").AddComponent<LevelManager>();
        // Keeps the level from loading its own text, so the goals added below are the ones in
        // force.
        level.loadLevelOnFirstFrame = false;
        LevelManager.THIS = level;
        level.LC.levelDifficulty = difficulty;
        // Goal types count up from ITEM1 by position, each with a count of 10. Passing 0, 3 gives
        // ITEM1 with none left and the following type with 3 left.
        foreach (var left in goalsLeft) level.LC.targets.Add(new TargetData { type = TargetType.ITEM1 + level.LC.targets.Count, count = 10, left = left });
        level.GameStatus = state;
        PopupManager.LevelRunning = () => true;
        return level;
    }

    public T Open<T>(eGamePopups popup, object?[]? extra = null, bool force = false) where T : BasePopup
    {
        scene.Open(popup, extra, force);
        // The cast fails the test at once if a popup of another type came out on top.
        return (T)scene.manager.TopPopup()!;
    }

    public void Settle() => scene.Settle();

    public void Press(Button button)
    {
        // Invokes the handler directly, with no pointer position or hit test, then lets the popups
        // settle.
        button.onClick.Invoke();
        Settle();
    }

    public eGamePopups? Top => scene.Top;

    GameObject StandIn(eGamePopups popup)
    {
        var root = UI.CreateObject("StandIn" + popup);
        var standIn = root.AddComponent<RecordingPopup>();
        standIn.popup = popup;
        // The scene's own list is shared, so entries from different popups appear in opening
        // order.
        standIn.opened = opened;
        return root;
    }

    static void ResetBridge()
    {
        MetaIngameDataBridge.ClearPregameBoosterList();
        MetaIngameDataBridge.FreeBooster = BoostType.None;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = 0;
        MetaIngameDataBridge.CurrentLevelDifficulty = LevelDifficulty.EASY;
        MetaIngameDataBridge.LevelRewardCoins = 0;
        LevelManager.Score = 0;
        LevelManager.bonusCount = 0;
        LevelManager.Limit = 0;
    }

    public void Dispose()
    {
        // The statics are cleared while the scene still exists; the scene and its host go last.
        ResetBridge();
        LevelManager.THIS = null;
        OffersManager.Reset();
        LeaderboardDBManager.ReleaseLBData();
        StarTournamentManager.Reset();
        ClanManager.Instance.m_myClan = null;
        ClanChestEventManager.Reset();
        DailyQuestManager.Instance?.OnRefreshData();
        Utility.InternetOverride = null;
        UserData.Configuration = new BuiltInUserDataConfiguration();
        scene.Dispose();
    }
}

/// <summary>A stand-in for a popup built elsewhere: records its opening and its extra data.</summary>
sealed class RecordingPopup : BasePopup
{
    public List<(eGamePopups popup, object?[]? data)>? opened;

    public override void InitData() => opened?.Add((popup, additionalData));
}

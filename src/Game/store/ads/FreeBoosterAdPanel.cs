using Bistro.Engine.Core;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The level's one rewarded-ad offer: a free booster for the player's stock when the player lacks the
/// level's in-level tools, the level brings no new tool and the daily cap allows it; otherwise a free
/// powerup on the board once a share of the level's limit is used. One per level scene.
/// </summary>
public partial class FreeBoosterAdPanel : Component
{
    public const string BoosterPlacement = "FreeBooster";
    public const string PowerupPlacement = "FreePowerup";

    static ref FreeBoosterAdPanel? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<FreeBoosterAdPanel?> instanceSlot = new();

    /// <summary>The free-booster offer and the free-powerup offer; hidden until offered.</summary>
    public GameObject? mainPanel, powerUpPanel;
    /// <summary>The running level; set by whoever builds the panel.</summary>
    public IFreeBoosterAdLevel? level;
    public BoosterRewardConfig? configToUse;
    public int maxMovesLevel, minNumOfMovesReq;
    /// <summary>The player's level when the offer was decided.</summary>
    public int playerLevel;
    public FreePowerUpConfig? powerupConfig;

    SecondsTimer? timer;

    public static FreeBoosterAdPanel? Instance => instance == null ? null : instance;

    /// <summary>The server clock's UTC time, or null while it is not ready; a test may set another.</summary>
    public static Func<DateTime?> ServerUtcNow { get => serverUtcNowSlot.Value; set => serverUtcNowSlot.Value = value; }
    static readonly ContextLocal<Func<DateTime?>> serverUtcNowSlot = new(() => AdRewardBase.DefaultServerUtcNow);

    public static void ResetClock() => ServerUtcNow = AdRewardBase.DefaultServerUtcNow;

    static UserData? Record => LocalDataManager.Instance?.UserData;

    static AdBoosterConfig? Config => LoadedGameConfigurations.Instance?.RewardConfig?.AdBoosterConfig;

    static bool AdAvailable => AdsManager.Instance?.isRewardedVideoAvailable(BoosterPlacement) == true;

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this);

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Decides the level's offer for its limit of moves or seconds; without a ready server clock nothing is offered.</summary>
    public void Init(int totalMovesInLevel)
    {
        Unsubscribe();
        mainPanel?.SetActive(false);
        powerUpPanel?.SetActive(false);
        if (ServerUtcNow() is not { } utcNow || Record is not { } record || Config is not { } config || level == null) return;
        maxMovesLevel = totalMovesInLevel;
        playerLevel = record.CurrentMatchThreeLevel;
        powerupConfig = config.FreePowerupData;
        if (config.NumBoosterAdInDay > 0 && OfferBooster(record, config, utcNow.ToLocalTime())) return;
        OfferPowerup(totalMovesInLevel);
    }

    /// <summary>
    /// The free-booster path; true when the level offers the booster (shown now or once an ad is
    /// available), which rules the powerup out. A level whose tool count has no draw table offers nothing here.
    /// </summary>
    bool OfferBooster(UserData record, AdBoosterConfig config, DateTime now)
    {
        var tools = level!.NumOfInGameBoostersAvailable();
        if (!Qualifies(tools, record, config.AllBoostersZero) || level.PrevLevelInGameBoosterUnlocked() < tools.Count) return false;
        configToUse = DrawTable(config, tools.Count);
        if (configToUse == null) return false;
        if (record.AdBoosterData.WatchCount >= config.NumBoosterAdInDay)
        {
            var last = FileTimeText.ReadLocal(record.AdBoosterData.LastWatchTime, now);
            if (now.Date <= last.Date) return false;
            record.WatchedAdBooster(0, FileTimeText.FromUtc(now.ToUniversalTime()));
        }
        if (AdAvailable) mainPanel?.SetActive(true);
        else Subscribe(CheckForAd);
        return true;
    }

    /// <summary>
    /// Whether the player's stock of the level's tools calls for a free booster: with <paramref name="allZero"/>
    /// no tool may have a stack of 1 or more; otherwise one tool without a stack, or below 1, is enough.
    /// </summary>
    public static bool Qualifies(IEnumerable<BoostType> tools, UserData record, bool allZero)
    {
        bool noneOwned = true, anyLacking = false;
        foreach (var tool in tools)
        {
            var stack = record.FindBooster(tool);
            if (stack is { Count: >= 1 }) noneOwned = false;
            else anyLacking = true;
        }
        return allZero ? noneOwned : anyLacking;
    }

    /// <summary>The draw table of a level with <paramref name="tools"/> in-level tools; none without an entry.</summary>
    static BoosterRewardConfig? DrawTable(AdBoosterConfig config, int tools) =>
        tools >= 1 && tools <= config.BoosterRewardsList.Count ? config.BoosterRewardsList[tools - 1] : null;

    void OfferPowerup(int totalMovesInLevel)
    {
        if (playerLevel < powerupConfig!.StartLevel || !AdAvailable) return;
        minNumOfMovesReq = totalMovesInLevel - totalMovesInLevel * powerupConfig.PercentMovesCompleted / 100;
        Subscribe(WaitForMoveCompletions);
    }

    /// <summary>After a continue without an ad to show, the shown offers are hidden; a waiting tick may still show its offer later.</summary>
    public void DisableIfNoAdAvailibilty()
    {
        if (AdAvailable) return;
        if (mainPanel is { activeSelf: true }) mainPanel.SetActive(false);
        if (powerUpPanel is { activeSelf: true }) powerUpPanel.SetActive(false);
    }

    /// <summary>Each second while the booster waits for an ad.</summary>
    public void CheckForAd()
    {
        if (!AdAvailable) return;
        Unsubscribe();
        mainPanel?.SetActive(true);
    }

    /// <summary>Each second while the powerup waits for the share of the limit to be used; it flies in during play.</summary>
    public void WaitForMoveCompletions()
    {
        if (level == null || level.Limit > minNumOfMovesReq || level.GameStatus != GameState.Playing) return;
        Unsubscribe();
        FlyInPowerupOffer();
    }

    void Subscribe(Action tick)
    {
        timer = SecondsTimer.Instance;
        if (timer != null) timer.SecondUpdate += tick;
    }

    void Unsubscribe()
    {
        if (timer == null) return;
        timer.SecondUpdate -= CheckForAd;
        timer.SecondUpdate -= WaitForMoveCompletions;
        timer = null;
    }
}

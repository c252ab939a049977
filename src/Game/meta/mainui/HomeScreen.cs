using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Level;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.Game.Meta;

/// <summary>
/// The home page: the level button with the level's difficulty tag, the lives, coins and star-box
/// counters from the player record, the supplies panel and the side controls. After a won level it
/// stores its return step for the moment the loading cover has gone, and holds the tutorial until the
/// star collection has replayed the level.
/// </summary>
public partial class HomeScreen : BaseScreen, IHomePage
{
    /// <summary>The level whose goals popup introduces the pre-level boosters.</summary>
    public const int PreBoosterIntroLevel = 10;

    static ref HomeScreen? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<HomeScreen?> instanceSlot = new();

    public Text? levelText;
    public TopHudManager? topHud;
    public Text? starsText;
    public Image? starBoxFill;
    /// <summary>The order box's progress text: supplies towards the current stage, or "Deliver".</summary>
    public Text? suppliesText;
    public GameObject? dailyRewardIcon;
    public GameObject? hardTag;
    public GameObject? veryHardTag;
    public CanvasGroup? canvasGroup;
    public Transform? starsPanel;
    /// <summary>The star box's ready badge; its first child is the count.</summary>
    public GameObject? starBoxBadge;
    public GameObject? playButton;
    /// <summary>Where booster and golden-candy flights land.</summary>
    public RectTransform? itemCollectionObj;

    /// <summary>Set by the goals popup's Play while the level scene loads.</summary>
    public bool goingToLoadLevel { get; set; }

    bool returningFromWonLevel;
    bool returningFromLevel;

    public static HomeScreen? Instance => instance == null ? null : instance;
    public bool GoingToLoadLevel => goingToLoadLevel;
    public Text? livesText => topHud?.LivesCount;
    /// <summary>The time to the next life, the infinite lives left, or "Full".</summary>
    public Text? livesTimerText => topHud?.LivesTimes;
    public Text? coinsText => topHud?.CoinsCount;
    public RectTransform? ItemCollectionObj => itemCollectionObj;
    /// <summary>The order box's supplies count, where supply flights land.</summary>
    public Transform? OrderSuppliesTarget => suppliesText?.transform;

    protected override void Awake()
    {
        gameScreen = eGameScreens.HOME;
        SingleInstance.NewestWins(ref instance, this);
        HomeScene.Opened(this);
        returningFromLevel = MetaIngameDataBridge.LoadingMetaFromGame;
        returningFromWonLevel = returningFromLevel && MetaIngameDataBridge.LevelCompleted;
    }

    protected override void Start()
    {
        UpdateUserData();
        UpdateXp(-1);
        HideEventIcons();
        ClanChestEventManager.Instance.EventInfo = null;
        ShowFacebookButton();
        StartFreeCoins();
        Arrive();
        CheckDeepLinks();
    }

    protected override void OnDestroy()
    {
        HomeScene.Closed(this);
        if (instance == this) instance = null;
        UnsubscribeFreeCoinsUpdate();
        BackendManager.BackendAuthenticated -= CheckForInvitor;
    }

    public override void OnScreenSelected()
    {
        UpdateUserData();
        EventsManager.Instance?.SetCurrentScreen(ScreenName);
        SelectClanChest();
    }

    /// <summary>The analytics name of the page.</summary>
    public const string ScreenName = "screen_home";

    /// <summary>True from a won level's return until its star collection has closed, so the tutorial does not dim over it.</summary>
    public bool ReplayingWonLevel
    {
        get
        {
            if (!returningFromWonLevel) return false;
            if (MetaIngameDataBridge.LevelCompleted) return true;
            var popups = PopupManager.Instance;
            return popups != null && (popups.IsPopupOpened(eGamePopups.STARS_COLLECTION) || popups.PopupOpenInProgress == eGamePopups.STARS_COLLECTION);
        }
    }

    /// <summary>Refreshes the level button and the star box: stars over the box size, or the stacked boxes ready to open.</summary>
    public void UpdateUserData()
    {
        if (Record is not { } record) return;
        SetText(levelText, LanguageManager.Instance.GetFormattedText("strProgressLevel", record.CurrentMatchThreeLevel));
        var boxSize = StarBoxSize;
        var full = record.StackedStarBoxes > 0;
        SetText(starsText, full ? LanguageManager.Instance.GetTextFromID("strCollect") : $"{GameNumber.Format(record.StarsCollected)}/{GameNumber.Format(boxSize)}");
        MainUiParts.ShowBadge(starBoxBadge, record.StackedStarBoxes);
        ShowStarBoxShare(full ? 1 : record.StarsCollected / (float)boxSize);
    }

    /// <summary>The star box as the star collection counts it up: <paramref name="stars"/> of the box size, with the badge for <paramref name="boxCount"/> waiting boxes.</summary>
    public void ShowStarBoxProgress(int stars, int boxCount)
    {
        var boxSize = StarBoxSize;
        SetText(starsText, $"{GameNumber.Format(stars)}/{GameNumber.Format(boxSize)}");
        MainUiParts.ShowBadge(starBoxBadge, boxCount);
        ShowStarBoxShare(stars / (float)boxSize);
    }

    /// <summary>Fills the star box's bar; its value, light in a dark outline, reads on the fill and the track alike.</summary>
    void ShowStarBoxShare(float share) => ShowShare(starBoxFill, share);

    /// <summary>A star has landed in the star box: the box bounces.</summary>
    public void StarBoxStarCollected()
    {
        if (starsPanel == null) return;
        var panel = starsPanel;
        Tween.KillTweensOf(panel);
        panel.localScale = Vector3.One;
        panel.TweenScale(StarLandingScale, 0.08f).SetUpdate(true).SetTarget(panel).OnComplete(() =>
            panel.TweenScale(1f, 0.12f).SetUpdate(true).SetTarget(panel));
    }

    /// <summary>Shows or hides the side controls, the stage panel, the level button and its difficulty tags while the star collection plays.</summary>
    public void ShowHomeUIElements(bool value)
    {
        panelToHide?.SetActive(value);
        xpMainPanel?.SetActive(value);
        playButton?.SetActive(value);
        if (value) UpdateDifficultyTag();
        else
        {
            hardTag?.SetActive(false);
            veryHardTag?.SetActive(false);
        }
    }

    const float StarLandingScale = 1.08f;

    static int StarBoxSize => Math.Max(1, UserData.Configuration.StarBoxStarCount);

    public void FadeoutCanvas(float seconds) => Fade(0, seconds);

    public void FadeinCanvas(float seconds) => Fade(1, seconds);

    /// <summary>Shows the hard or very-hard tag of the level to play.</summary>
    public void UpdateDifficultyTag()
    {
        hardTag?.SetActive(MetaIngameDataBridge.CurrentLevelDifficulty == LevelDifficulty.HARD);
        veryHardTag?.SetActive(MetaIngameDataBridge.CurrentLevelDifficulty == LevelDifficulty.VERYHARD);
    }

    /// <summary>
    /// The level button: a level the game refuses to load says so first, and nothing else opens; without a life
    /// the lives refill; for a level that exists the goals popup of its difficulty, from which the player enters
    /// the level, and on the level that introduces them the home tutorial's pre-level booster script; past the
    /// last level a coming-soon message.
    /// </summary>
    public void OnPlayButton()
    {
        if (Record is not { } record) return;
        if (LevelExists(record.CurrentMatchThreeLevel) && LevelRefused(record.CurrentMatchThreeLevel))
            PopupManager.Instance?.OpenPopup(eGamePopups.ONE_ACTION_POPUP, ["strError", "strLevelCannotOpen", "strClose", null]);
        else if (record.Lives.LivesCount <= 0 && LivesManager.Instance?.IsInfiniteActive != true)
            PopupManager.Instance?.OpenPopup(eGamePopups.LIVES_REFILL);
        else if (LevelExists(record.CurrentMatchThreeLevel))
        {
            PopupManager.Instance?.OpenPopup(LevelGoalsPopup.PopupFor(MetaIngameDataBridge.CurrentLevelDifficulty));
            if (record.CurrentMatchThreeLevel == PreBoosterIntroLevel)
                FtueManager.TryInitUnforcedEvent(this, eUnforcedFtueEvent.OnPreBoosterIntro, 0);
        }
        else
            PopupManager.Instance?.OpenPopup(eGamePopups.ONE_ACTION_POPUP, ["strComingSoon", "strMoreLevelsComing", "strClose", null]);
        UiSounds.Play(UiSounds.PopupOpen);
    }

    /// <summary>
    /// A level with a difficulty (none without a level text), not past the configured last level (any level when
    /// none is configured).
    /// </summary>
    static bool LevelExists(int level)
    {
        if (MetaIngameDataBridge.CurrentLevelDifficulty == LevelDifficulty.NONE) return false;
        int maxLevels = LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.MaxLevels ?? 0;
        return maxLevels <= 0 || level <= maxLevels;
    }

    /// <summary>Whether the level's text is one the level scene would refuse, which would send the player straight back here.</summary>
    static bool LevelRefused(int level)
    {
        // The loader has logged the refusal's reason as an error already.
        if (LevelLoader.PlayRefusal(LocalDataManager.Instance?.GetLevelTextAsset(level), level) == null) return false;
        Log.Warning($"OnPlayButton ---- level {level.ToString(CultureInfo.InvariantCulture)} cannot be opened; the player is told.");
        return true;
    }

    /// <summary>The inbox button: the main UI moves to its inbox page.</summary>
    public void InboxDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        MainUI.Instance?.RiderctToScreen(eGameScreens.INVENTORY, null);
    }

    void Fade(float alpha, float seconds)
    {
        if (canvasGroup == null) return;
        var group = canvasGroup;
        Tween.KillTweensOf(group);
        if (seconds <= 0) { group.alpha = alpha; return; }
        Tween.To(() => group.alpha, a => group.alpha = a, alpha, seconds).SetUpdate(true).SetTarget(group);
    }

    static UserData? Record => LocalDataManager.Instance?.UserData;


    static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}

using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>
/// The out-of-moves offer: more moves or seconds with boosters, for coins or for rewarded ads, by
/// the continue row of the current fail count. Declining warns first when a power rush tier is at
/// stake, then reports the lost level, lets the level-loss offers open and queues the retry form.
/// </summary>
public class PreFailedNew : BasePopup
{
    public const string AdPlacement = "ExtraMovesAdwatch";

    public GameObject? continueButton, adsButton, adsPanelAdsButton, adsPanelAdsNoAds, goalsMainPanel, powerRushPanel;
    public Text? continueButtonText, adsButtonText, powerRushTierText;
    public TextBrambleknot? title;
    public Transform? goalsPanel;
    public Func<Transform, GoalIconView>? goalTemplate;
    public ContinueRouteView? adsMainPanel, coinsMainPanel;

    EventLevelOverEventArgs? levelOverArgs;
    List<GameObject> cleanupObj = new();
    int adToWatchCount;
    ContinueConfigNew? continueConfig;
    bool adsAvailable;
    int oldPowerRushTier;

    public ContinueConfigNew? ContinueConfig => continueConfig;
    public int AdToWatchCount => adToWatchCount;

    public static bool IsPreFailedPopup(eGamePopups popup) =>
        popup is eGamePopups.PREFAILED_INGAME or eGamePopups.PREFAILED_INGAME_HARD or eGamePopups.PREFAILED_INGAME_VERYHARD;

    /// <summary>[the "lost" level-over record, (empty)].</summary>
    public override void InitData() => levelOverArgs = additionalData?.ElementAtOrDefault(0) as EventLevelOverEventArgs;

    protected override void Start()
    {
        oldPowerRushTier = MetaIngameDataBridge.PowerRushTierBeforeLevel;
        foreach (var made in cleanupObj) Destroy(made);
        cleanupObj = new List<GameObject>();
        var level = LevelManager.THIS;
        continueConfig = level?.GetContinueConfingNew();
        adToWatchCount = continueConfig?.AdCount ?? 0;
        level?.AddOOMTargetCompletionAnalytics((int)MathF.Floor(level.GetPercentTargetsCompleted(false)));
        if (title != null) title.StringId = level?.LC.limitType == LIMIT.TIME ? "strOutOfTime" : "strOutOfMoves";
        bool adRoute = adToWatchCount > 0 && level?.ShouldShowExtraMovesAds == true && AdsManager.Instance?.isRewardedVideoAvailable(AdPlacement) == true;
        coinsMainPanel?.PlaceAlone(!adRoute);
        if (adRoute)
        {
            if (adsButtonText != null) adsButtonText.text = "x" + adToWatchCount;
            adsButton?.SetActive(true);
            AdsButtonUpdate();
        }
        else
        {
            adsMainPanel?.gameObject.SetActive(false);
            adsButton?.SetActive(false);
        }
        if (goalsPanel != null) UpdateTargets();
        UpdateBoosts();
        base.Start();
    }

    public void AdsButtonUpdate()
    {
        if (!adsAvailable) adsAvailable = AdsManager.Instance?.isRewardedVideoAvailable(AdPlacement) == true;
        adsPanelAdsButton?.SetActive(adsAvailable);
        adsPanelAdsNoAds?.SetActive(!adsAvailable);
    }

    /// <summary>The running level's goals: the count left, or the done mark.</summary>
    public void UpdateTargets()
    {
        if (LevelManager.THIS is not { } level || goalsPanel == null || goalTemplate == null) return;
        foreach (var target in level.LC.targets)
        {
            var icon = goalTemplate(goalsPanel);
            int left = LevelManager.TargetLeft(target);
            if (left > 0) icon.ShowCount(GoalArt.Icon(target.type), left);
            else icon.ShowResult(GoalArt.Icon(target.type), true);
            cleanupObj.Add(icon.gameObject);
        }
    }

    /// <summary>Both routes' extra moves or seconds, their boosters, and the coin price. Without a row only the decline is left.</summary>
    public void UpdateBoosts()
    {
        if (continueConfig is not { } row)
        {
            continueButton?.SetActive(false);
            coinsMainPanel?.gameObject.SetActive(false);
            return;
        }
        bool timed = LevelManager.THIS?.LC.limitType == LIMIT.TIME;
        if (adsMainPanel != null) cleanupObj.AddRange(adsMainPanel.Show(Extra(timed, timed ? row.ExtraSecWithAds : row.ExtraMovesWithAds), row.BoostersWithAds));
        if (coinsMainPanel != null) cleanupObj.AddRange(coinsMainPanel.Show(Extra(timed, timed ? row.ExtraSecWithCoins : row.ExtraMovesWithCoins), row.BoostersWithCoins));
        if (continueButtonText != null) continueButtonText.text = row.CoinsCost.ToString(CultureInfo.InvariantCulture);
    }

    static string Extra(bool timed, int amount) =>
        "+" + amount + "\n" + LanguageManager.Instance.GetTextFromID(timed ? "strSeconds" : "strMoves");

    /// <summary>The coin route: with enough coins the level plays on; with too few the in-level shop opens above the offer.</summary>
    public void Continue()
    {
        var user = InLevelData.User;
        if (continueConfig is not { } row || user == null || LevelManager.THIS is not { } level) return;
        if (user.CoinsCount >= row.CoinsCost)
        {
            level.extraMovesNewConfig = row.ExtraMovesWithCoins;
            level.extraSecsNewConfig = row.ExtraSecWithCoins;
            level.extraMovesByWatchingAds = false;
            level.nRetryCoinsSpent += row.CoinsCost;
            level.nRetryAttempt += 1;
            level.extraMovesUsedInAnAttemt += row.ExtraMovesWithCoins;
            user.AddCoins(-row.CoinsCost);
            level.GoOnFailed();
            base.ClosePopup(true);
            return;
        }
        PopupManager.Instance?.OpenPopup(eGamePopups.SHOP_INGAME, null, false, true);
        EventsManager.Instance?.LogEventShopVisit(eShopVisitReason.OUT_OF_MOVES, BoostType.None, level.nCurrLevelFails);
    }

    /// <summary>The placements of the ad route: "ExtraMovesAdwatch", the continue number so far, then the ad's number from 1.</summary>
    public static string[] AdPlacements(int retryAttempt, int count) =>
        Enumerable.Range(1, count).Select(k => AdPlacement + retryAttempt + k).ToArray();

    public void OnAdClick()
    {
        if (AdsManager.Instance == null || LevelManager.THIS is not { } level) return;
        UiSounds.Play(UiSounds.Click);
        PopupManager.Instance?.OpenPopup(eGamePopups.MULTIPLE_AD_VIEW,
            [adToWatchCount, (Action<int>)OnAdsWatched, AdPlacements(level.nRetryAttempt, adToWatchCount)], true, true);
    }

    /// <summary>The ad route's reward, the same however many ads were watched.</summary>
    public void OnAdsWatched(int watched)
    {
        if (continueConfig is not { } row || LevelManager.THIS is not { } level) return;
        level.extraMovesNewConfig = row.ExtraMovesWithAds;
        level.extraSecsNewConfig = row.ExtraSecWithAds;
        level.extraMovesByWatchingAds = true;
        level.nRetryAttempt += 1;
        level.nRetryAdwatch += watched;
        level.extraMovesUsedInAnAttemt += row.ExtraMovesWithAds;
        level.GoOnFailed();
        base.ClosePopup(true);
    }

    /// <summary>The character leaves the screen while the offer shows.</summary>
    protected override void OnEnable() => InGameCharacterController.m_instance?.SetState(CharacterStates.GetOut);

    /// <summary>Closes the offer so that the board can be looked at; a tap on the level's overlay brings the offer back.</summary>
    public void TapToViewDelegate()
    {
        LevelManager.THIS?.HighlightBoard();
        GUIEvents.OnLevelCanvas()?.ActivateTapToReturn(popup, levelOverArgs);
        base.ClosePopup(false);
        InGameCharacterController.m_instance?.SetState(CharacterStates.GetIn);
    }

    /// <summary>Declining: the power rush warning first when a tier is at stake; then the loss report, the loss offers and the retry form.</summary>
    public override void ClosePopup(bool playSound)
    {
        if (CloseInitiated) return;
        if (MetaIngameDataBridge.PowerRushTierBeforeLevel > 0 && IsPreFailedPopup(popup) && powerRushPanel != null && !powerRushPanel.activeSelf)
        {
            goalsMainPanel?.SetActive(false);
            var cloche = powerRushPanel.GetComponentInChildren<ClocheItem>(true);
            cloche?.SetState(eClocheState.LOSS_WARNING);
            cloche?.SetTier(MetaIngameDataBridge.PowerRushTierBeforeLevel);
            if (powerRushTierText != null) powerRushTierText.text = LanguageManager.Instance.GetFormattedText("strPowerRushTier", MetaIngameDataBridge.PowerRushTierBeforeLevel);
            powerRushPanel.SetActive(true);
            return;
        }
        if (levelOverArgs != null) InLevelData.RaiseEvent(eEvents.event_level_over, levelOverArgs, this);
        OffersManager.Instance.CheckForAutoPlacement(ePlacementForOffer.INGAME_LEVEL_LOSS);
        var retry = LevelGoalsPopup.PopupFor(LevelManager.THIS?.GetLevelDifficulty() ?? LevelDifficulty.EASY);
        PopupManager.Instance?.OpenPopup(retry, [true, levelOverArgs, oldPowerRushTier], false, false);
        base.ClosePopup(playSound);
    }

    public override void OnDarkLayerClicked() { }
}

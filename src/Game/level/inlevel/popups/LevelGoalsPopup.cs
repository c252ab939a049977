using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Quests;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.Game.Level;

/// <summary>
/// Before a level: the level's goals, the pre-level boosters to pick, a free booster for an ad and,
/// on hard levels, the reward multipliers. With the retry flag it is the form shown after a lost
/// level: the goals met and missed, the boosters again, then play again or go home.
/// </summary>
public class LevelGoalsPopup : BasePopup
{
    public const string FreeBoosterPlacement = "FreeBoosterAd";
    public const float PowerRushRoom = 210;

    public TextBrambleknot? LevelId, soloPlayBttnTxt, playBttnTxt, goalsText;
    public Transform? goals, boostersPanel;
    public Func<Transform, GoalIconView>? goalTemplate;
    public Func<Transform, BoosterButtonView>? boosterTemplate;
    public GameObject? adsPanel, soloPlayBttn, extraRewardsPanel, boostersText;
    public Text? extraSuppliesMultiplier, extraCoinsMultiplier;
    public PopupCharacter? characterSkeletonGraphic;
    /// <summary>Where the power rush panel goes; the frame grows by <see cref="PowerRushRoom"/> to take it.</summary>
    public Transform? powerRushHolder;
    public RectTransform? baseRect;
    /// <summary>The power rush panel once it has arrived.</summary>
    public PowerRushPanel? powerRushPanel;

    readonly LevelGoalsText levelText = new();
    List<GameObject> cleanUpObjList = new();
    public readonly Dictionary<BoostType, BoosterButtonView> boosterObjList = new();
    EventLevelOverEventArgs? levelOverArgs;
    bool isRetryPopup;
    int oldPowerRushTier;

    public bool IsRetryPopup => isRetryPopup;
    public EventLevelOverEventArgs? LevelOverArgs => levelOverArgs;
    public int OldPowerRushTier => oldPowerRushTier;
    public List<TargetData> targets => levelText.targets;
    public List<BoostType> boostsAvailable => levelText.boostsAvailable;

    /// <summary>The goals popup of a difficulty: the hard and very-hard variants, else the normal one.</summary>
    public static eGamePopups PopupFor(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.VERYHARD => eGamePopups.LEVEL_GOALS_VERYHARD,
        LevelDifficulty.HARD => eGamePopups.LEVEL_GOALS_HARD,
        _ => eGamePopups.LEVEL_GOALS,
    };

    protected override void Start()
    {
        UpdatePowerRushTier();
        var user = InLevelData.User;
        int level = user?.CurrentMatchThreeLevel ?? 1;
        LevelId?.LoadFormattedString(level);
        LoadDataFromLocal(level);
        var rewards = InLevelData.Rewards;
        int cap = user != null && user.IsPlayerTopTierCountry() ? rewards?.TopTFreeBoosterCap ?? 0 : rewards?.FreeBoosterCap ?? 0;
        if (user != null && !user.IsFtueRunning() && user.CanGetFreeBoosterAd(cap) && AdsManager.Instance?.isRewardedVideoAvailable(FreeBoosterPlacement) == true)
            EnableAds();
        base.Start();
    }

    public override void InitData()
    {
        var data = additionalData;
        if (data != null && data.Length > 0)
        {
            isRetryPopup = data[0] is true;
            levelOverArgs = data.ElementAtOrDefault(1) as EventLevelOverEventArgs;
        }
        if (isRetryPopup)
        {
            SetId(soloPlayBttnTxt, "strTryAgain");
            SetId(playBttnTxt, "strTryAgain");
            SetId(goalsText, "strLevelFailed");
            characterSkeletonGraphic?.Play("sad", true);
            oldPowerRushTier = data?.ElementAtOrDefault(2) is int tier ? tier : 0;
        }
        UpdateUI();
        UpdateExtraRewardsPanel();
    }

    public void LoadDataFromLocal(int currentLevel)
    {
        var text = LocalDataManager.Instance?.GetLevelTextAsset(currentLevel);
        if (text != null) levelText.ProcessGameDataFromString(text);
    }

    /// <summary>Rebuilds the goal icons and the booster buttons; the purchase popup calls it after a purchase.</summary>
    public void UpdateUI()
    {
        foreach (var made in cleanUpObjList) Destroy(made);
        cleanUpObjList = new List<GameObject>();
        if (isRetryPopup) UpdateTargets();
        else
            foreach (var target in targets)
                if (NewGoal() is { } icon) icon.ShowCount(GoalArt.Icon(target.type), target.count);
        int before = cleanUpObjList.Count;
        foreach (var boost in boostsAvailable) AddBoosterButton(boost);
        ShowBoosterRow(cleanUpObjList.Count > before);
    }

    /// <summary>Height of the booster heading and row, given back to the frame while the level offers no booster.</summary>
    public const float BoosterRowRoom = 290;
    bool boosterRowShown = true;

    /// <summary>Shows the booster heading and row, or hides them and closes the gap they leave.</summary>
    void ShowBoosterRow(bool show)
    {
        boostersText?.SetActive(show);
        boostersPanel?.gameObject.SetActive(show);
        if (show == boosterRowShown) return;
        boosterRowShown = show;
        float room = show ? BoosterRowRoom : -BoosterRowRoom;
        if (baseRect != null) baseRect.sizeDelta += new Vector2(0, room);
        if (powerRushHolder is RectTransform holder) holder.anchoredPosition += new Vector2(0, -room);
    }

    /// <summary>The retry form's goals: the running level's goals with a met or not-met mark.</summary>
    public void UpdateTargets()
    {
        var level = LevelManager.THIS;
        if (level == null) return;
        foreach (var target in level.LC.targets)
            if (NewGoal() is { } icon) icon.ShowResult(GoalArt.Icon(target.type), target.left <= 0);
    }

    GoalIconView? NewGoal()
    {
        if (goals == null || goalTemplate == null) return null;
        var icon = goalTemplate(goals);
        icon.transform.localScale = Vector3.One;
        cleanUpObjList.Add(icon.gameObject);
        return icon;
    }

    void AddBoosterButton(BoostType boost)
    {
        if (boostersPanel == null || boosterTemplate == null) return;
        if (InLevelData.Booster(boost) == null || LevelManager.IsInGameBoostType(boost)) return;
        var button = boosterTemplate(boostersPanel);
        if (button.icon != null) button.icon.sprite = InLevelData.BoosterSprite(boost);
        int owned = UserData.BoosterQuantity(boost);
        if (owned < 1) button.ShowBuy(() => BuyBoost(boost));
        else button.ShowOwned(owned, MetaIngameDataBridge.PreGameBoosterContains(boost), () => SelectBooster(boost, button, false));
        button.transform.localScale = Vector3.One;
        cleanUpObjList.Add(button.gameObject);
        if (boost == MetaIngameDataBridge.FreeBooster) SelectBooster(boost, button, true);
        boosterObjList[boost] = button;
    }

    /// <summary>Picks or drops a booster; a free one is pinned and cannot be dropped.</summary>
    public void SelectBooster(BoostType boost, BoosterButtonView? button, bool isFree)
    {
        Log.Debug("Booster Selected " + boost);
        if (isFree)
        {
            MetaIngameDataBridge.RemovePreGameBooster(boost);
            MetaIngameDataBridge.FreeBooster = boost;
            button?.SetSelected(true);
            button?.freeMark?.SetActive(true);
        }
        else if (boost != MetaIngameDataBridge.FreeBooster)
        {
            if (MetaIngameDataBridge.PreGameBoosterContains(boost))
            {
                button?.SetSelected(false);
                MetaIngameDataBridge.RemovePreGameBooster(boost);
            }
            else if (MetaIngameDataBridge.AddPreGameBooster(boost)) button?.SetSelected(true);
        }
        SoundBase.PlayPreLevelBoosterSelectSound();
    }

    public void BuyBoost(BoostType boost)
    {
        if (boost == MetaIngameDataBridge.FreeBooster) return;
        PopupManager.Instance?.OpenPopup(eGamePopups.BOOST_BUY_POPUP, [boost, this, null], false, true);
    }

    public void OnBoosterAd() => AdsManager.Instance?.ShowRewardedAd(AdCallback, FreeBoosterPlacement);

    /// <summary>The free-booster ad's outcome: a drawn booster pinned as free; the ad panel hides in every case.</summary>
    public void AdCallback(bool error)
    {
        if (!error && InLevelData.Rewards is { } rewards)
        {
            var boost = rewards.FreePreBoosterConfig.GenerateReward();
            SelectBooster(boost, boosterObjList.GetValueOrDefault(boost), true);
            InLevelData.User?.FreeBoosterAdWatch();
            InLevelData.RaiseEvent(eEvents.event_adwatch, new EventAdWatchEventArgs { Placement = FreeBoosterPlacement, BoosterEarned = boost, CoinsEarned = 0 }, this);
        }
        DisableAds();
    }

    public void EnableAds()
    {
        adsPanel?.SetActive(true);
        soloPlayBttn?.SetActive(false);
    }

    public void DisableAds()
    {
        adsPanel?.SetActive(false);
        soloPlayBttn?.SetActive(true);
    }

    /// <summary>The multipliers of a hard or very-hard level against an easy one, as whole numbers.</summary>
    public void UpdateExtraRewardsPanel()
    {
        var difficulty = MetaIngameDataBridge.CurrentLevelDifficulty;
        if (difficulty is not (LevelDifficulty.HARD or LevelDifficulty.VERYHARD)) return;
        var easy = InLevelData.LevelEndReward(LevelDifficulty.EASY, last: true);
        var current = InLevelData.LevelEndReward(difficulty, last: true);
        if (easy == null || current == null) return;
        if (extraSuppliesMultiplier != null) extraSuppliesMultiplier.text = "x" + Ratio(current.SuppliesReward, easy.SuppliesReward);
        if (extraCoinsMultiplier != null) extraCoinsMultiplier.text = "x" + Ratio(current.CoinReward, easy.CoinReward);
        extraRewardsPanel?.SetActive(true);
    }

    static int Ratio(int value, int divisor) => divisor == 0 ? 0 : value / divisor;

    /// <summary>Asks for the power rush panel while the feature is active; it arrives after <see cref="InitData"/>.</summary>
    public void UpdatePowerRushTier()
    {
        if (InLevelData.User is not { } user || !user.IsPowerRushActive() || powerRushHolder == null) return;
        AddressableAssetLoader.GetObjectFromAssetRef(AddressableAssetsManager.PowerRushPanelAssetRef(), powerRushHolder, OnPowerRushPanel);
    }

    /// <summary>The retry form shows the tier being lost, without the info button; the normal form the tier held, the chef proud at the top.</summary>
    void OnPowerRushPanel(GameObject? made)
    {
        if (made?.GetComponent<PowerRushPanel>() is not { } panel) return;
        powerRushPanel = panel;
        if (baseRect != null) baseRect.sizeDelta += new Vector2(0, PowerRushRoom);
        if (isRetryPopup)
        {
            panel.HideInfoButton();
            panel.ShowTierLoss(oldPowerRushTier);
            return;
        }
        int tier = InLevelData.User?.PowerRushCurrentTier ?? 0;
        panel.UpdatePanel(tier, this);
        if (tier == LoadedGameConfigurations.Instance?.PowerRushConfig?.TierRewards.Count) characterSkeletonGraphic?.Play("confident_open_smile_2", true);
    }

    /// <summary>
    /// Play, in both forms, with a life left or under infinite lives: the home screen knows a level is loading and
    /// the main UI takes no more input, the power rush tier goes to the bridge and to 0, and the level scene loads.
    /// Without either the lives refill opens above the popup, which stays for another try.
    /// </summary>
    public void OnPlay()
    {
        if (!HasLifeToPlay())
        {
            UiSounds.Play(UiSounds.PopupOpen);
            PopupManager.Instance?.OpenPopup(eGamePopups.LIVES_REFILL, forceOpen: true);
            return;
        }
        LoadTimings.PlayPressed();
        LoadingScreen.Instance?.UpdateDifficulty();
        if (HomeScene.HomePage is { } home)
        {
            home.goingToLoadLevel = true;
            HomeScene.MainUI?.StopTakingInput();
        }
        var user = InLevelData.User;
        if (user != null && user.IsPowerRushActive())
        {
            MetaIngameDataBridge.PowerRushTierBeforeLevel = user.PowerRushCurrentTier;
            user.DecreaseTier();
        }
        LoadingScreen.Instance?.LoadingAction(false, true);
        UiSounds.Play(UiSounds.Click);
        base.ClosePopup(false);
        if (user != null) MetaIngameDataBridge.PrevStackedOrders = user.StackedOrderRewards;
    }

    static bool HasLifeToPlay() =>
        InLevelData.User is not { } user || user.Lives.LivesCount > 0 || LivesManager.Instance?.IsInfiniteActive == true;

    /// <summary>Closing drops the picked boosters; the retry form goes home. A pinned free booster asks first.</summary>
    public override void ClosePopup(bool playSound)
    {
        if (CloseInitiated) return;
        if (MetaIngameDataBridge.FreeBooster != BoostType.None)
        {
            var sprite = InLevelData.BoosterSprite(MetaIngameDataBridge.FreeBooster);
            PopupManager.Instance?.OpenPopup(eGamePopups.ONE_ACTION_IMAGE_POPUP,
                ["strAreYouSure", "strBoosterLooseMsg", "strContinue", sprite, false, (Action)ConfirmLosingFreeBooster, null], false, true);
            return;
        }
        MetaIngameDataBridge.ClearPregameBoosterList();
        if (!isRetryPopup && powerRushPanel != null) Destroy(powerRushPanel.gameObject);
        base.ClosePopup(true);
        if (!isRetryPopup) return;
        LevelManager.THIS?.GotoMetaMainScreen();
        DailyQuestManager.Instance?.UpdateQuestTarget();
        LeaderboardDBManager.Instance.PushScore();
    }

    void ConfirmLosingFreeBooster()
    {
        MetaIngameDataBridge.ClearPregameBoosterList();
        MetaIngameDataBridge.FreeBooster = BoostType.None;
        if (isRetryPopup) ClosePopup(true);
        else PopupManager.Instance?.PopFromStack();
    }

    public override void OnDarkLayerClicked() => ClosePopup(true);

    static void SetId(TextBrambleknot? text, string id)
    {
        if (text != null) text.StringId = id;
    }
}

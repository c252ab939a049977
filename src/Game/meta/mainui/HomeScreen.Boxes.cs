using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>The order box and the star box of the home page: their panels and their taps.</summary>
public partial class HomeScreen
{
    /// <summary>The order box: its ready badge's first child is the count.</summary>
    public RectTransform? orderGiftBoxPanel;
    public GameObject? orderBoxBadge;
    public Image? orderBarFill;
    /// <summary>The stage panel's bar: the share of the restaurant built, its stage markers spaced evenly along it.</summary>
    public Image? xpBarFill;

    int totalSuppliesReq;
    int suppliesReqCompleted;

    /// <summary>One marker per stage of a restaurant along the stage bar; each one's second child is its completion mark.</summary>
    public List<RectTransform> stageMarkers = [];

    public RectTransform? OrderGiftBoxPanel => orderGiftBoxPanel;
    public RectTransform? StageMarker(int index) => stageMarkers.ElementAtOrDefault(index);
    public Transform? StarGiftBoxPanel => starsPanel;
    public (int completed, int total) OrderProgress => (suppliesReqCompleted, totalSuppliesReq);

    /// <summary>Refreshes the order box; a negative argument takes the player record's value.</summary>
    public void UpdateOrderSuppliesPanel(int forcedSupplies, int stacked)
    {
        if (Record is not { } record) return;
        int supplies = forcedSupplies < 0 ? record.SuppliesCount : forcedSupplies;
        int orders = stacked < 0 ? record.StackedOrderRewards : stacked;
        UpdateXp(supplies);
        var (world, stage) = RestaurantStages.Current(record);
        var (lower, upper) = RestaurantStages.OrderSpan(Worlds, world, stage);
        totalSuppliesReq = upper - lower;
        suppliesReqCompleted = supplies - lower;
        MainUiParts.ShowBadge(orderBoxBadge, orders);
        if (orders > 0)
        {
            SetText(suppliesText, LanguageManager.Instance.GetTextFromID("strDeliver"));
            ShowShare(orderBarFill, 1);
            return;
        }
        SetText(suppliesText, $"{GameNumber.Format(suppliesReqCompleted)}/{GameNumber.Format(totalSuppliesReq)}");
        ShowShare(orderBarFill, totalSuppliesReq > 0 ? suppliesReqCompleted / (float)totalSuppliesReq : 0);
    }

    /// <summary>The stage panel at <paramref name="forXp"/> supplies; -1 takes the record's supplies, which fill the stages.</summary>
    public void UpdateXp(int forXp)
    {
        if (Record is not { } record) return;
        int supplies = forXp == -1 ? record.SuppliesCount : forXp;
        var (world, stage) = RestaurantStages.Current(record);
        ShowShare(xpBarFill, RestaurantStages.RestaurantFraction(Worlds, world, stage, supplies));
        for (int i = 0; i < stageMarkers.Count; i++)
            if (stageMarkers[i].childCount > 1) stageMarkers[i].GetChild(1).gameObject.SetActive(i < stage);
    }

    /// <summary>
    /// Delivers one waiting order; with none the supplies explanation opens, and past the last stage
    /// of the last restaurant a coming-soon message does, keeping the order.
    /// </summary>
    public void OnOrderBoxClicked()
    {
        UiSounds.Play(UiSounds.Click);
        if (Record is not { } record) return;
        if (record.StackedOrderRewards <= 0)
        {
            PopupManager.Instance?.OpenPopup(eGamePopups.CORE_LOOP_POPUP);
            AddDevelopmentSupplies(record);
            return;
        }
        var worlds = Worlds;
        int stages = worlds.Count * (worlds.FirstOrDefault()?.StagesXpRequired.Count ?? 0);
        if (record.GoldenCandiesCount + 1 >= stages)
        {
            PopupManager.Instance?.OpenPopup(eGamePopups.ONE_ACTION_POPUP, ["strComingSoon", "strMoreWorldsComing", "strClose", null]);
            return;
        }
        int coins = LoadedGameConfigurations.Instance?.RewardConfig?.CoinRewardNewOrderDelivery ?? 0;
        record.SaveGoldenCandies(record.GoldenCandiesCount + 1, false);
        OpenOrderDelivery(coins);
        record.ConsumeOrderReward();
        record.AddCoins(coins, true);
        EventsManager.Instance?.RewardCollectionEvent("event_orderquest_opened", new GenericRewardData { CoinReward = coins }, null);
    }

    /// <summary>The order delivery's popup: [the stage progress, the coins].</summary>
    static void OpenOrderDelivery(int coins) => PopupManager.Instance?.OpenPopup(eGamePopups.ORDER_DELIVERY_POPUP, [1, coins]);

    /// <summary>Opens a waiting star box into one of its reward sets, drawn evenly; without one a toast says how many stars fill it.</summary>
    public void OnStarBoxClicked()
    {
        UiSounds.Play(UiSounds.Click);
        if (Record is not { } record) return;
        var sets = LoadedGameConfigurations.Instance?.RewardConfig?.StarGiftBoxRewards?.RewardSets;
        if (record.StackedStarBoxes <= 0 || sets is not { Count: > 0 })
        {
            TextFeedbackManager.Instance?.Init("strGiftBoxNotEnoughStars", [StarBoxSize]);
            return;
        }
        record.ConsumeStarBox();
        var set = sets[Bistro.Engine.Services.Random.Range(0, sets.Count)];
        PopupManager.Instance?.OpenPopup(eGamePopups.STARBOX_REWARD, [set, ""]);
        EventsManager.Instance?.EventObject(eEvents.event_starbox_opened)?.RaiseEvent(this, new EventStarboxOpenedEventArgs
        {
            CoinsEarned = set.CoinReward,
            BoosterRewards = set.Boosters,
            InifniteLives = Math.Max(0, set.InfiniteLivesDuration),
        });
    }

    /// <summary>A development build's shortcut to supplies; release builds have none.</summary>
    partial void AddDevelopmentSupplies(UserData record);

    static List<CandyWorldData> Worlds => LoadedGameConfigurations.Instance?.CandyWorldConfig?.CandyWorldList ?? [];

    /// <summary>Fills a bar to <paramref name="share"/>, never narrower than its rounded ends.</summary>
    static void ShowShare(Image? fill, float share)
    {
        if (fill == null) return;
        share = Math.Clamp(share, 0, 1);
        fill.gameObject.SetActive(share > 0);
        fill.rectTransform.anchorMax = fill.rectTransform.anchorMax with { X = Math.Max(share, MinimumShare) };
    }

    const float MinimumShare = 0.1f;
}

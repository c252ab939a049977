using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The lives refill: the lives count with the time to the next life, a refill to the maximum for
/// coins, and one life for a rewarded ad when one is ready. Follows the lives service while open.
/// Too few coins lead to the shop: above this popup in a level, as the home shop page before one.
/// </summary>
public class LivesRefillPopup : BasePopup
{
    public const string AdPlacement = "LivesRefill";
    /// <summary>The timer's text at the maximum; a fixed word, not a string id.</summary>
    public const string FullText = "FULL";

    public TextBrambleknot? refillValue;
    public Text? LiveCount;
    public Text? LiveTimer;
    public GameObject? AdsButton;
    public GameObject? AdsDetails;
    /// <summary>The coin refill's button with its label; it moves to the middle when no ad is offered.</summary>
    public RectTransform? refillRoute;

    LivesManager? lives;

    static UserData? Record => LocalDataManager.Instance?.UserData;
    static int MaxLives => UserData.Configuration.MaxLives;
    static int MaxLivesCost => LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.MaxLivesCost ?? 0;

    public override void OnOpen()
    {
        bool adReady = AdsManager.Instance?.isRewardedVideoAvailable(AdPlacement) == true;
        AdsDetails?.SetActive(adReady);
        AdsButton?.SetActive(adReady);
        if (refillRoute != null) refillRoute.anchoredPosition = refillRoute.anchoredPosition with { X = adReady ? 0 : RefillAloneShift };
        UpdateUI();
        lives = LivesManager.Instance;
        if (lives != null) lives.LivesUIUpdate += UpdateUI;
        base.OnOpen();
    }

    public override void InitData()
    {
        if (refillValue == null) return;
        refillValue.StringId = "strCoinValue";
        refillValue.LoadFormattedString(MaxLivesCost);
    }

    public void UpdateUI()
    {
        var manager = LivesManager.Instance;
        int count = manager?.LivesCount ?? Record?.Lives.LivesCount ?? 0;
        if (manager is { LivesTimeLeft.Length: > 0 }) SetText(LiveTimer, manager.LivesTimeLeft);
        else if (count >= MaxLives) SetText(LiveTimer, FullText);
        SetText(LiveCount, count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Lives at or above the maximum (gifted lives may pass it) only say so and spend nothing; enough
    /// coins refill to the maximum; too few lead to the shop.
    /// </summary>
    public void OnRefill()
    {
        if (Record is not { } record) return;
        if (MaxLivesCost <= 0)
        {
            Log.Warning("OnRefill ---- no refill price is configured; nothing is sold.");
            return;
        }
        if (record.Lives.LivesCount >= MaxLives) TextFeedbackManager.Instance?.Init("strFullLife", []);
        else if (record.AddCoins(-MaxLivesCost))
        {
            RaisePurchase(MaxLivesCost, MaxLives, 0);
            LivesManager.Instance?.CompleteLives();
        }
        else
        {
            OpenShopForCoins();
            if (PopupManager.LevelRunning()) return;
        }
        ClosePopup(true);
    }

    /// <summary>The way to more coins: the in-level shop above this popup, or the home shop page.</summary>
    public static void OpenShopForCoins()
    {
        if (PopupManager.LevelRunning())
        {
            PopupManager.Instance?.OpenPopup(eGamePopups.SHOP_INGAME, null, false, true);
            return;
        }
        HomeScene.MainUI?.RiderctToScreen(eGameScreens.SHOP, null);
        EventsManager.Instance?.LogEventShopVisit(eShopVisitReason.REFILL_LIVES, BoostType.None, NoOutOfMovesTier);
    }

    public void OnAdButton()
    {
        if (AdsManager.Instance is not { } ads) return;
        ads.ShowRewardedAd(error =>
        {
            if (error || this == null) return;
            LivesManager.Instance?.AddSingleLife();
            RaisePurchase(0, 1, 1);
            EventsManager.Instance?.EventObject(eEvents.event_adwatch)?.RaiseEvent(this, new EventAdWatchEventArgs { Placement = AdPlacement });
            ClosePopup(true);
        }, AdPlacement);
    }

    public override void OnClose(Action? cb)
    {
        if (lives != null) lives.LivesUIUpdate -= UpdateUI;
        lives = null;
        base.OnClose(cb);
    }

    protected override void OnDestroy()
    {
        if (lives != null) lives.LivesUIUpdate -= UpdateUI;
    }

    void RaisePurchase(int coins, int livesGained, int ads) =>
        EventsManager.Instance?.EventObject(eEvents.event_lives_purchased)?.RaiseEvent(this,
            new EventLivesBuyEventArgs { CoinSpent = coins, LivesGained = livesGained, AdWatch = ads });

    const int NoOutOfMovesTier = -10;
    const float RefillAloneShift = 210;

    static void SetText(Text? text, string value)
    {
        if (text != null) text.text = value;
    }
}

using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// Free coins for a rewarded ad on the home page: the panel shows while the daily cap allows one and an
/// ad is ready, and a poll once a second waits for one otherwise. The badge counts the reward widgets
/// that are showing.
/// </summary>
public partial class HomeScreen
{
    public const string FreeCoinsPlacement = "FreeCoinsAdsNew";

    public GameObject? FreeCoinsPanel;
    public Text? FreeCoinsValue;
    /// <summary>The free-coins badge; its first child is the count.</summary>
    public GameObject? freeCoinsNotif;

    int freeCoinsNotifCount;
    SecondsTimer? pollTimer;

    public int FreeCoinsNotifCount => freeCoinsNotifCount;

    /// <summary>Shows the amount and starts the poll, asking once at once so that an ad already loaded shows from the page's first frame.</summary>
    void StartFreeCoins()
    {
        FreeCoinsPanel?.SetActive(false);
        if (FreeCoinsValue != null) FreeCoinsValue.text = "+" + GameNumber.Format(FreeCoinsAmount);
        SubscribeFreeCoinsUpdate();
        FreeCoinsUpdate();
    }

    /// <summary>Once a second: keeps waiting while more ads are allowed but none is ready, else settles the panel and stops.</summary>
    public void FreeCoinsUpdate()
    {
        bool allowed = CanGetFreeCoins;
        if (allowed && !FreeCoinsAdReady) return;
        UnsubscribeFreeCoinsUpdate();
        FreeCoinsPanel?.SetActive(allowed);
    }

    public void OnFreeCoins()
    {
        if (FreeCoinsAdReady) AdsManager.Instance!.ShowRewardedAd(SuccessFreeCoins, FreeCoinsPlacement);
        else
        {
            SubscribeFreeCoinsUpdate();
            FreeCoinsPanel?.SetActive(false);
        }
    }

    public void SuccessFreeCoins(bool error)
    {
        if (!error && Record is { } record)
        {
            int amount = FreeCoinsAmount;
            record.AddFreeCoins(amount);
            PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [amount], false, true);
            EventsManager.Instance?.EventObject(eEvents.event_adwatch)?.RaiseEvent(this,
                new EventAdWatchEventArgs { Placement = FreeCoinsPlacement, CoinsEarned = amount });
        }
        bool allowed = CanGetFreeCoins;
        if (allowed && FreeCoinsAdReady) return;
        if (allowed) SubscribeFreeCoinsUpdate();
        FreeCoinsPanel?.SetActive(false);
    }

    /// <summary>A reward widget reports its panel shown or hidden.</summary>
    public void UpdateFreeCoinsCount(bool isVisible)
    {
        if (isVisible) freeCoinsNotifCount++;
        else if (freeCoinsNotifCount > 0) freeCoinsNotifCount--;
        MainUiParts.ShowBadge(freeCoinsNotif, freeCoinsNotifCount);
    }

    void SubscribeFreeCoinsUpdate()
    {
        UnsubscribeFreeCoinsUpdate();
        pollTimer = SecondsTimer.Instance;
        if (pollTimer != null) pollTimer.SecondUpdate += FreeCoinsUpdate;
    }

    void UnsubscribeFreeCoinsUpdate()
    {
        if (pollTimer != null) pollTimer.SecondUpdate -= FreeCoinsUpdate;
        pollTimer = null;
    }

    static bool FreeCoinsAdReady => AdsManager.Instance?.isRewardedVideoAvailable(FreeCoinsPlacement) == true;

    static bool TopTier => Record?.IsPlayerTopTierCountry() == true;

    static RewardsData? Rewards => LoadedGameConfigurations.Instance?.RewardConfig;

    static int FreeCoinsAmount => (TopTier ? Rewards?.TopTAdWatchFreeCoins : Rewards?.AdWatchFreeCoins) ?? 0;

    static bool CanGetFreeCoins => Record?.CanGetFreeCoins((TopTier ? Rewards?.TopTAdWatchFreeCoinsCap : Rewards?.AdWatchFreeCoinsCap) ?? 0) == true;
}

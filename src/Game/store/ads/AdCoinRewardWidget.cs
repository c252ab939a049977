/*
 * Runs the ad-to-coins path for widgets that supply an amount, a cooldown and a stamp. A tap
 * reaches Reward, which shows the ad, and the ad's closing callback stamps the use, pays and
 * redraws.
 */
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>A widget that pays coins for one rewarded ad; the coins fly from the widget to the shop's coin counter.</summary>
public abstract class AdCoinRewardWidget : AdRewardBase
{
    protected abstract int Amount { get; }

    protected override void Start()
    {
        if (coinReward != null) coinReward.text = GameNumber.Format(Amount);
        base.Start();
    }

    public override void Reward()
    {
        base.Reward();
        AdsManager.Instance?.ShowRewardedAd(OnAdClosed, adPlacement);
    }

    void OnAdClosed(bool error)
    {
        ShopScreen.Instance?.ForceUpdateAdPanels();
        // StampNow comes last because it stores the use: a failed ad, a destroyed widget or a
        // missing record must not start the cooldown. Without a known server time it returns false
        // and no coins are paid.
        if (error || IsDestroyed || Record is not { } record || !StampNow()) return;
        int amount = Amount;
        record.AddCoins(amount, true);
        EventsManager.Instance?.EventObject(eEvents.event_adwatch)?.RaiseEvent(this, new EventAdWatchEventArgs { Placement = adPlacement, CoinsEarned = amount });
        if (ShopFlights.Coins(this, transform, amount) is { } flight) StartCoroutine(flight);
        PanelStatus();
    }
}

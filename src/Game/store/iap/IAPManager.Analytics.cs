/*
 * Reports a purchase's outcome to analytics. On success the price is booked in the player record
 * first, then the user properties are refreshed, and the event is raised last; a failure only
 * raises its event and leaves the record alone. Both events take their offer details from the
 * shared initIAPdata, so it must still describe the purchase being reported.
 */
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>The purchase analytics: the spending total, the spender bracket and the success and failure events.</summary>
public partial class IAPManager
{
    public const string SpenderBracketKey = "spender_bracket";

    void AnalyticsEvents(StoreIAPItem item, string validationType)
    {
        var record = Record;
        // Read before AddIAPDetails books this purchase, because IsFirstIap tests the earlier
        // total; without a record it is 0 and the purchase counts as first.
        float before = record?.IAPCompleted.TotalIAPAmount ?? 0;
        record?.AddIAPDetails(Price(item));
        EventsManager.UpdateUserPropertyPlayerRevenue();
        var bracket = record?.GetSpenderBracket() ?? "non_spender";
        EventsManager.UpdateUserProperty(SpenderBracketKey, bracket);
        // A crash-reporting exception is only logged, so the success event below is still raised.
        try { AnalyticsSdk.CrashReporting.SetCustomKey(SpenderBracketKey, bracket); }
        catch (Exception e) { Log.Warning("IAPManager.AnalyticsEvents ---- " + e.Message); }

        // Combo and starter packs report coins and boosters from ComboRewardData; a coin pack
        // reports its first content entry's quantity, or 0 when empty.
        bool combo = item.PackType is eStoreIAPItemType.COMBO_PACK or eStoreIAPItemType.STARTER_PACK;
        EventsManager.Instance?.EventObject(eEvents.event_iap_successfull)?.RaiseEvent(this, new EventIapSuccessfulEventArgs
        {
            IapID = initIAPdata.IapId ?? "",
            StoreID = item.ProductIDAndroid,
            PricePoint = PricePoint(item),
            CoinsEarned = combo ? item.ComboRewardData.CoinReward
                : item.PackType == eStoreIAPItemType.COIN_PACK && item.ItemContent.Count > 0 ? item.ItemContent[0].Quantity : 0,
            BoostersEarned = combo ? item.ComboRewardData.Boosters : null,
            InfiniteLivesDuration = item.ComboRewardData.InfiniteLivesDuration,
            ValidationType = validationType,
            TimeLeftForOffer = initIAPdata.TimeLeftForOffer,
            Placement = initIAPdata.Placement ?? "",
            IsFirstIap = before <= 0,
        });
    }

    /// <summary>
    /// With a null item the IAP id and price go out blank, while productId still identifies the
    /// purchase.
    /// </summary>
    void AnalyticsFailEvent(StoreIAPItem? item, string productId, string reason) =>
        EventsManager.Instance?.EventObject(eEvents.event_iap_failed)?.RaiseEvent(this, new EventIapFailedEventArgs
        {
            StoreID = productId,
            Reason = reason,
            TimeLeftForOffer = initIAPdata.TimeLeftForOffer,
            Placement = initIAPdata.Placement ?? "",
            IapID = item != null ? initIAPdata.IapId ?? "" : "",
            PricePoint = item != null ? PricePoint(item) : "",
        });
}

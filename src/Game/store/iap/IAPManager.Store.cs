using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Store;

/// <summary>The store's answers: initialised, a paid purchase, a failed one and a deferred one.</summary>
public partial class IAPManager
{
    public const string ItemNotFoundReason = "StoreIAPItem not found";
    public const string DeferredValidation = "Deferred_Purchase";

    /// <summary>Deferred purchases still waiting from an earlier run reach no screen when they complete.</summary>
    void IStoreListener.OnInitialized()
    {
        isInitInProgress = false;
        deferredProductIds.UnionWith(store.DeferredProducts);
    }

    /// <summary>A failed initialisation is tried again by the next purchase or the next return to the app.</summary>
    void IStoreListener.OnInitializeFailed(string message)
    {
        isInitInProgress = false;
        Log.Warning("IAPManager.OnInitializeFailed ---- " + message);
    }

    /// <summary>
    /// Grants a paid purchase once its receipt checks out: through the waiting screen's callback
    /// when the receipt is for the product it started, else by the pack type; the receipt goes to
    /// the game server's record. The grant and the note that its transaction was granted are saved
    /// in one write, and a transaction already granted is only completed with the store, so a crash
    /// before the store marks the receipt used never grants it twice. A product missing from the
    /// catalogue, or a purchase before the player record is loaded, stays pending with the store.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StoreReceipt receipt)
    {
        if (!store.IsValid(receipt))
        {
            Log.Warning("IAPManager.ProcessPurchase ---- refused a receipt the store does not hold open: " + receipt.TransactionId);
            return PurchaseProcessingResult.Complete;
        }
        if (Record is not { } record)
        {
            Log.Warning("IAPManager.ProcessPurchase ---- no player record yet; " + receipt.TransactionId + " is kept for a later grant.");
            return PurchaseProcessingResult.Pending;
        }
        if (PurchaseGrants.Contains(record, receipt.TransactionId))
        {
            Log.Info("IAPManager.ProcessPurchase ---- " + receipt.TransactionId + " was granted before; the store marks it used.");
            return PurchaseProcessingResult.Complete;
        }
        var productId = receipt.ProductId;
        if (FindItem(productId) is not { } item)
        {
            Log.Error("IAPManager.ProcessPurchase ---- paid product " + productId + " is not in the catalogue; kept for a later grant.");
            AnalyticsFailEvent(null, productId, ItemNotFoundReason);
            return PurchaseProcessingResult.Pending;
        }
        bool screenWaits = initIAPdata.Callback != null && productId == purchasingProductId && !deferredProductIds.Contains(productId);
        using (record.SavesAsOne())
        {
            PurchaseGrants.Add(record, receipt.TransactionId);
            if (item.PackType == eStoreIAPItemType.OFFER_PACK && !screenWaits && !Offers.AddPendingPurchaseReward(productId, item.DefaultPrice))
            {
                PurchaseGrants.Remove(record, receipt.TransactionId);
                Log.Warning("IAPManager.ProcessPurchase ---- the offer of " + productId + " cannot be granted yet; kept for a later grant.");
                return PurchaseProcessingResult.Pending;
            }
            isPurchaseInProgress = false;
            PurchaseRecords.Add(receipt);
            if (screenWaits) ReportGranted(productId);
            else if (item.PackType != eStoreIAPItemType.OFFER_PACK) GrantByPackType(item);
        }
        AnalyticsEvents(item, deferredProductIds.Remove(productId) ? DeferredValidation : "");
        _ = PurchaseRecords.Send();
        return PurchaseProcessingResult.Complete;
    }

    /// <summary>The waiting screen grants what it sold; a failure of its handler after that is logged, and the grant stands.</summary>
    void ReportGranted(string productId)
    {
        try { Report(productId, true, PurchaseFailureReason.Unknown); }
        catch (Exception e) { Log.Exception(e, "IAPManager.ProcessPurchase ---- the screen's handler of " + productId + " failed"); }
    }

    static OffersManager Offers => OffersManager.Instance;

    /// <summary>Grants a coin, combo or starter pack to the player.</summary>
    public static void GrantByPackType(StoreIAPItem item)
    {
        if (Record is not { } record) return;
        switch (item.PackType)
        {
            case eStoreIAPItemType.COIN_PACK:
                if (item.ItemContent.Count > 0) record.AddCoins(item.ItemContent[0].Quantity, true);
                break;
            case eStoreIAPItemType.COMBO_PACK or eStoreIAPItemType.STARTER_PACK:
                GrantComboReward(item.ComboRewardData);
                break;
        }
    }

    /// <summary>What a combo or starter pack gives: its boosters in order, its coins, then its infinite lives.</summary>
    public static void GrantComboReward(GenericRewardData reward)
    {
        if (Record is not { } record) return;
        foreach (var booster in reward.Boosters ?? new()) record.AddBooster(booster.BoosterType, booster.Count);
        record.AddCoins(reward.CoinReward, true);
        if (reward.InfiniteLivesDuration > 0) LivesManager.Instance?.AddInfinityLives(reward.InfiniteLivesDuration);
    }

    public void OnPurchaseFailed(string productId, PurchaseFailureReason reason)
    {
        isPurchaseInProgress = false;
        Report(productId, false, reason);
        AnalyticsFailEvent(FindItem(productId), productId, reason.ToString());
    }

    /// <summary>Reported to the waiting screen on the next frame; it counts as revenue only once the store completes it.</summary>
    public void OnPurchaseDeferred(string productId)
    {
        Log.Info("[OnPurchaseDeferred] Purchase deferred : " + productId);
        isPurchaseInProgress = false;
        deferredPurchase = true;
        deferredPurchaseProductId = productId;
        deferredProductIds.Add(productId);
    }

    /// <summary>
    /// A refused deferral: no screen waits for it any more, so its offer's pending keys go here and
    /// automatic offers are no longer held back; nothing is granted or counted as revenue.
    /// </summary>
    public void OnDeferredPurchaseDeclined(string productId)
    {
        Log.Info("IAPManager.OnDeferredPurchaseDeclined ---- " + productId);
        deferredProductIds.Remove(productId);
        Offers.DeletePendingPurchase(productId);
        AnalyticsFailEvent(FindItem(productId), productId, PurchaseFailureReason.PaymentDeclined.ToString());
    }
}

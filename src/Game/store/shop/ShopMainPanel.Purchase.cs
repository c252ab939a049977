using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>Buying from the shop: a catalogue pack or the offer pack, granted only when the completed product is the pack's own.</summary>
public partial class ShopMainPanel
{
    public const string SuccessToast = "strPurchaseSuccessfull";

    /// <summary>Buys the catalogue pack of <paramref name="productId"/>.</summary>
    public void PurchaseIAP(string productId)
    {
        if (IAPManager.FindItem(productId) is not { } item || IAPManager.Instance is not { } iap) return;
        var context = new InitIAPData((id, ok, reason) => PurchaseResult(productId, id, ok, reason), 0, GetShopPlacementId(), item.InternalProductId);
        iap.OnPurchaseClicked(productId, context);
        IAPManager.LogPurchaseInitiated(productId, context);
    }

    /// <summary>The result of a catalogue pack; a success for another product than the one bought grants nothing.</summary>
    public void PurchaseResult(string boughtId, string productId, bool success, PurchaseFailureReason reason)
    {
        if (!success)
        {
            ShowFailure(reason);
            return;
        }
        if (productId != boughtId)
        {
            Log.Warning("ShopMainPanel.PurchaseResult ---- bought " + boughtId + " but " + productId + " completed; nothing is granted here.");
            return;
        }
        if (IAPManager.FindItem(productId) is not { } item) return;
        if (item.PackType is eStoreIAPItemType.COIN_PACK or eStoreIAPItemType.COMBO_PACK) IAPManager.GrantByPackType(item);
        TextFeedbackManager.Instance?.Init(SuccessToast, []);
        if (item.PackType == eStoreIAPItemType.COIN_PACK)
            ShownEntries<CoinPackItem>().FirstOrDefault(e => e.IAPData?.ProductIDAndroid == productId)?.ShowCollectFeedback();
        else if (item.PackType == eStoreIAPItemType.COMBO_PACK)
            ShownEntries<ComboPackItem>().FirstOrDefault(e => e.IAPData?.ProductIDAndroid == productId)?.ShowCollectFeedback();
        CheckAdsMsgPanel();
    }

    /// <summary>Buys the offer pack: online, the pending purchase is stored before the store is asked.</summary>
    public void PurchaseOfferIAP(string productId, OffersConfigurationData offer)
    {
        if (IAPManager.Instance is not { } iap || offer.OfferPacks.FirstOrDefault() is not { } pack) return;
        var context = new InitIAPData((id, ok, reason) => PurchaseOfferResult(productId, id, ok, reason), OfferClock.SecondsLeft(offer), GetShopPlacementId(), offer.Id);
        if (Utility.CheckInternet())
        {
            offerInPurchase = offer;
            OffersManager.Instance.StorePendingPurchase(productId, pack.PackItems, offer.Id);
        }
        iap.OnPurchaseClicked(productId, context);
        IAPManager.LogPurchaseInitiated(productId, context);
    }

    /// <summary>
    /// The offer's result: granted only for the offer's own product. The pending purchase is forgotten
    /// on every result but a deferral, whose later completion grants the offer from it.
    /// </summary>
    public void PurchaseOfferResult(string boughtId, string productId, bool success, PurchaseFailureReason reason)
    {
        var offer = offerInPurchase;
        offerInPurchase = null;
        if (!success) ShowFailure(reason);
        else if (productId != boughtId || offer == null)
            Log.Warning("ShopMainPanel.PurchaseOfferResult ---- bought " + boughtId + " but " + productId + " completed; nothing is granted here.");
        else
        {
            OffersManager.Instance.GrantOffer(offer);
            TextFeedbackManager.Instance?.Init(SuccessToast, []);
            ShownEntries<ComboPackItem>().FirstOrDefault(e => e.OfferData?.OfferPacks.FirstOrDefault()?.ProductIDAndroid == productId)?.ShowCollectFeedback();
        }
        if (reason != PurchaseFailureReason.ExistingPurchasePending) OffersManager.Instance.DeletePendingPurchase(boughtId);
    }

    static void ShowFailure(PurchaseFailureReason reason)
    {
        bool pending = reason == PurchaseFailureReason.ExistingPurchasePending;
        PopupManager.Instance?.OpenPopup(eGamePopups.ONE_ACTION_POPUP,
            [pending ? "strDeferredPurchase" : "strFailed", pending ? "strDeferredPurchaseMsg" : "strIapFailed", "strOkay", null], forceOpen: true);
    }
}

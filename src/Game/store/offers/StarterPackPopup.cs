using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The starter-pack popup: the catalogue's starter pack with its contents, price and the time left
/// of the starter pack. Bought, it grants the pack's contents and ends the starter pack; once the
/// time is up it can no longer be bought, and closing it ends the starter pack.
/// </summary>
public class StarterPackPopup : SalePopup
{
    public OfferPackView? view;

    StoreIAPItem? pack;
    bool purchasing;
    bool ended;

    public StoreIAPItem? Pack => pack;

    /// <summary>The first catalogue item sold as the starter pack.</summary>
    public static StoreIAPItem? StarterPackItem =>
        LoadedGameConfigurations.Instance?.StoreIAPConfig?.IAPItemsList.FirstOrDefault(i => i?.PackType == eStoreIAPItemType.STARTER_PACK);

    public override void InitData()
    {
        pack = StarterPackItem;
        if (pack == null || view == null)
        {
            Log.Error("StarterPackPopup.InitData ---- the catalogue has no starter pack; closing.");
            CloseOnOpen();
            return;
        }
        view.ShowReward(pack.ComboRewardData);
        view.ShowBanner(pack.PackTag.Length > 0 ? LanguageManager.Instance.GetTextFromID(pack.PackTag) : "");
        view.ShowPrice(pack.ProductIDAndroid);
        var left = StarterPackPanel.SecondsLeft();
        if (left <= 0) ShowExpired();
        else if (view.timer != null)
        {
            view.timer.AddListner(ShowExpired);
            view.timer.SetTime(left);
        }
    }

    /// <summary>The time is up: the countdown says so and the pack is no longer for sale.</summary>
    void ShowExpired()
    {
        ended = true;
        if (view == null) return;
        view.StopCountdown();
        if (view.countdown != null) view.countdown.text = LanguageManager.Instance.GetTextFromID("strExpired");
        if (!purchasing) view.SetBuyable(false);
    }

    public void OnBuy()
    {
        if (pack == null || purchasing || ended || IAPManager.Instance is not { } iap) return;
        UiSounds.Play(UiSounds.Click);
        var context = new InitIAPData(PurchaseResult, StarterPackPanel.SecondsLeft(), OfferPopup.ManualPlacement, pack.InternalProductId);
        if (Utility.CheckInternet())
        {
            purchasing = true;
            view?.SetBuyable(false);
        }
        iap.OnPurchaseClicked(pack.ProductIDAndroid, context);
        IAPManager.LogPurchaseInitiated(pack.ProductIDAndroid, context);
    }

    /// <summary>Success for the starter pack's own product grants its contents and ends the starter pack; a failure shows its message.</summary>
    public void PurchaseResult(string productId, bool success, PurchaseFailureReason reason)
    {
        if (!purchasing || pack == null) return;
        if (productId != pack.ProductIDAndroid)
        {
            Log.Warning("StarterPackPopup.PurchaseResult ---- an answer for " + productId + " while " + pack.ProductIDAndroid + " is bought; ignored.");
            return;
        }
        purchasing = false;
        if (success)
        {
            IAPManager.GrantComboReward(pack.ComboRewardData);
            TextFeedbackManager.Instance?.Init(PurchaseMessages.Success, []);
            EndStarterPack();
            view?.ShowBought();
            if (view != null) Invoke(view.ShowTick, OfferPopup.TickDelay);
            return;
        }
        view?.SetBuyable(!ended);
        PurchaseMessages.ShowFailure(reason);
    }

    void EndStarterPack()
    {
        ended = true;
        if (StarterPackPanel.Instance is { } badge) badge.OnExpire();
        else LocalDataManager.Instance?.UserData?.ExpireStarterPack();
    }

    public override void OnClose(Action? cb)
    {
        if (ended) EndStarterPack();
        base.OnClose(cb);
    }
}

using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The offer popup: one offer's picture or built-in backdrop, title, countdown, contents, banner,
/// footer and price, with a buy button that runs the purchase and grants the offer once the store
/// reports its own product paid. Opened for a placement it records the showing for the cooldown.
/// While it is open the top bar's lives and coins are drawn above it.
/// </summary>
public class OfferPopup : SalePopup
{
    public const string ManualPlacement = "OFFER_MANUAL";
    /// <summary>The header of an offer without a title in the current language.</summary>
    public const string DefaultHeaderId = "strOfferTitle";
    public const float TickDelay = 1;

    public Text? header;
    public Image? bgImage;
    public RectTransform? bgPanelParent;
    public RectTransform? offerPanel1Parent;

    OffersConfigurationData? configData;
    OfferPackItem? itemInPurchase;
    OfferPackView? offerPanel1;
    bool isAutoOpened;
    ePlacementForOffer placement;
    eOfferType offerType;

    public OffersConfigurationData? ConfigData => configData;
    public OfferPackView? OfferPanel => offerPanel1;
    public bool IsAutoOpened => isAutoOpened;
    public string PlacementName => isAutoOpened ? placement.ToString() : ManualPlacement;

    public override void InitData()
    {
        if (additionalData is not [OffersConfigurationData offer, ..])
        {
            Log.Error("OfferPopup.InitData ---- opened without an offer; closing.");
            CloseOnOpen();
            return;
        }
        configData = offer;
        if (additionalData is [_, ePlacementForOffer shownAt, ..])
        {
            isAutoOpened = true;
            placement = shownAt;
            OfferPlacementManager.OfferShown(offer.Id, shownAt);
        }
        Fill(offer);
        OfferSurfacing.LogSurfaced(offer, PlacementName);
    }

    void Fill(OffersConfigurationData offer)
    {
        ShowBackground(offer);
        if (header != null) header.text = LanguageKeyValue.InCurrentLanguage(offer.Title, LanguageManager.Instance.GetTextFromID(DefaultHeaderId));
        offerPanel1 = ShowOnly(offerPanel1Parent, offer.PopupLayout)?.gameObject.GetComponent<OfferPackView>();
        if (offerPanel1 == null || offer.OfferPacks.FirstOrDefault() is not { } pack) return;
        offerType = OfferClock.ClockOf(offer);
        StartCountdown(offer, offerPanel1);
        offerPanel1.ShowFooter(LanguageKeyValue.InCurrentLanguage(offer.FooterText, ""));
        offerPanel1.ShowBanner(LanguageKeyValue.InCurrentLanguage(pack.BannerText, ""));
        offerPanel1.ShowReward(pack.PackItems);
        offerPanel1.ShowPrice(pack.ProductIDAndroid);
    }

    void ShowBackground(OffersConfigurationData offer)
    {
        var picture = string.IsNullOrEmpty(offer.BgImageUrl) ? null : Util.GetSprFromPath(OffersManager.GetBgImagePath(offer.Id));
        if (bgImage != null)
        {
            bgImage.sprite = picture;
            bgImage.gameObject.SetActive(picture != null);
        }
        bgPanelParent?.gameObject.SetActive(picture == null);
        if (picture == null) ShowOnly(bgPanelParent, offer.PopupLayout);
    }

    /// <summary>Shows only the child named <paramref name="layout"/>, or the built-in layout when none has that name.</summary>
    static Transform? ShowOnly(RectTransform? parent, string layout)
    {
        if (parent == null) return null;
        var chosen = parent.Find(layout);
        if (chosen == null)
        {
            Log.Warning("OfferPopup.ShowOnly ---- no popup layout named \"" + layout + "\"; the built-in one is shown.");
            chosen = parent.Find(OfferPopupTemplate.DefaultLayout);
        }
        for (int i = 0; i < parent.childCount; i++) parent.GetChild(i).gameObject.SetActive(parent.GetChild(i) == chosen);
        return chosen;
    }

    /// <summary>Counts down to the offer's end on its clock and closes then; an offer already ended closes at once.</summary>
    void StartCountdown(OffersConfigurationData offer, OfferPackView view)
    {
        if (OfferClock.SecondsLeft(offer) <= 0 || view.timer == null)
        {
            view.StopCountdown();
            CloseOnOpen();
            return;
        }
        view.timer.AddListner(() => ClosePopup(true));
        if (offerType == eOfferType.UNIVERSAL) view.timer.SetPstTime(offer.LocalEndTime, null);
        else view.timer.SetTime(offer.LocalEndTime, null);
    }

    /// <summary>
    /// Starts the purchase of the offer's pack. Offline only the no-internet popup opens and the
    /// button stays buyable; otherwise the pending-purchase keys are written first.
    /// </summary>
    public void OnBuyOffer1()
    {
        if (configData?.OfferPacks.FirstOrDefault() is not { } pack || IAPManager.Instance is not { } iap || itemInPurchase != null) return;
        UiSounds.Play(UiSounds.Click);
        var productId = pack.ProductIDAndroid;
        var context = new InitIAPData(PurchaseResult, OfferClock.SecondsLeft(configData), PlacementName, configData.Id);
        bool online = Utility.CheckInternet();
        if (online)
        {
            itemInPurchase = pack;
            OffersManager.Instance.StorePendingPurchase(productId, pack.PackItems, configData.Id);
            offerPanel1?.SetBuyable(false);
        }
        iap.OnPurchaseClicked(productId, context);
        IAPManager.LogPurchaseInitiated(productId, context);
    }

    /// <summary>
    /// The store's answer. Success for the pack's own product grants the offer and shows the tick;
    /// a failure makes the pack buyable again under its message. A deferred purchase keeps its
    /// pending keys, so its later completion grants the offer.
    /// </summary>
    public void PurchaseResult(string productId, bool success, PurchaseFailureReason reason)
    {
        if (itemInPurchase is not { } pack) return;
        if (productId != pack.ProductIDAndroid)
        {
            Log.Warning("OfferPopup.PurchaseResult ---- an answer for " + productId + " while " + pack.ProductIDAndroid + " is bought; ignored.");
            return;
        }
        itemInPurchase = null;
        if (success && configData != null)
        {
            OffersManager.Instance.GrantOffer(configData);
            TextFeedbackManager.Instance?.Init(PurchaseMessages.Success, []);
            offerPanel1?.ShowBought();
            if (offerPanel1 != null) Invoke(offerPanel1.ShowTick, TickDelay);
            return;
        }
        offerPanel1?.SetBuyable(true);
        PurchaseMessages.ShowFailure(reason);
        if (reason != PurchaseFailureReason.ExistingPurchasePending) OffersManager.Instance.DeletePendingPurchase(productId);
    }
}

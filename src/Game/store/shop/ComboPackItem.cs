using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// One combo pack of the shop, or the current offer as a pack: its name, picture, coins, the further
/// items (infinite lives and boosters) and the price.
/// </summary>
public class ComboPackItem : Component
{
    public const string OFFER_COMBO_DEF_PACK_IMG = "ExternalSystem/ShopPackImage/combo_pack_5";
    const float CollectSeconds = 0.7f;

    /// <summary>The coins block; its child 1 is the coins text.</summary>
    public RectTransform? rewardPanel;
    public TextBrambleknot? packName;
    public GameObject? popularBanner;
    public Text? packPriceText;
    /// <summary>The further items, each built by <see cref="itemTemplate"/> with an "Icon" image and an "Amount" text.</summary>
    public RectTransform? otherRewardPanel;
    public Func<Transform, GameObject>? itemTemplate;
    public RectTransform? packImage;
    public ShopMainPanel? shopPanel;
    StoreIAPItem? iapData;
    OffersConfigurationData? offerData;

    public StoreIAPItem? IAPData => iapData;
    public OffersConfigurationData? OfferData => offerData;

    public void InitData(StoreIAPItem item, ShopMainPanel shop)
    {
        iapData = item;
        shopPanel = shop;
        if (packName != null) packName.StringId = item.TitleStringId;
        ShopPackText.Banner(popularBanner, item.PackTag);
        Fill(item.ComboRewardData, item.SpritePath, item.ProductIDAndroid);
    }

    /// <summary>Fills the entry from the offer's first pack, titled in the current language (the general offer title without one).</summary>
    public void InitSpecialPackData(OffersConfigurationData offer, ShopMainPanel shop)
    {
        offerData = offer;
        shopPanel = shop;
        var language = LanguageManager.Instance.CurrentLanguage.ToString();
        if (packName != null) packName.StringId = offer.Title.FirstOrDefault(t => t.Language == language)?.StringList ?? OfferPopup.DefaultHeaderId;
        ShopPackText.Banner(popularBanner, "");
        var pack = offer.OfferPacks.FirstOrDefault();
        Fill(pack?.PackItems ?? new GenericRewardData(), OFFER_COMBO_DEF_PACK_IMG, pack?.ProductIDAndroid ?? "");
    }

    void Fill(GenericRewardData reward, string spritePath, string productId)
    {
        if (rewardPanel != null && rewardPanel.childCount > 1 && rewardPanel.GetChild(1).gameObject.GetComponent<Text>() is { } coins)
            coins.text = GameNumber.Format(reward.CoinReward);
        if (packImage != null) ShopPackArt.ComboBox(packImage, ShopPackArt.Tier(spritePath));
        if (reward.InfiniteLivesDuration > 0) AddItem(ArtKit.Ui("life"), Utility.FormatTimeToRound(reward.InfiniteLivesDuration));
        foreach (var booster in reward.Boosters ?? new())
            if (ArtKit.HasIcon(booster.BoosterType)) AddItem(ArtKit.Icon(booster.BoosterType), "x" + booster.Count);
        if (packPriceText != null) packPriceText.text = ShopPackText.Price(productId);
    }

    void AddItem(Sprite icon, string amount)
    {
        if (otherRewardPanel == null || itemTemplate == null) return;
        var copy = itemTemplate(otherRewardPanel);
        if (copy.transform.Find("Icon")?.gameObject.GetComponent<Image>() is { } image) image.sprite = icon;
        if (copy.transform.Find("Amount")?.gameObject.GetComponent<Text>() is { } text) text.text = amount;
        copy.SetActive(true);
    }

    /// <summary>Removes the further items.</summary>
    public void ClearOldItems()
    {
        if (otherRewardPanel == null) return;
        for (int i = otherRewardPanel.childCount - 1; i >= 0; i--) DestroyImmediate(otherRewardPanel.GetChild(i).gameObject);
    }

    public void OnPurchase()
    {
        UiSounds.Play(UiSounds.Click);
        if (shopPanel == null) return;
        if (offerData?.OfferPacks.FirstOrDefault() is { } pack) shopPanel.PurchaseOfferIAP(pack.ProductIDAndroid, offerData);
        else if (iapData != null) shopPanel.PurchaseIAP(iapData.ProductIDAndroid);
    }

    /// <summary>
    /// The bought pack's items rise and fade from the entry while its coins fly to the shop's coin
    /// counter; a bought offer pack leaves the list once its items are gone.
    /// </summary>
    public void ShowCollectFeedback()
    {
        if (shopPanel != null) shopPanel.StartCoroutine(Collect(shopPanel));
    }

    IEnumerator Collect(ShopMainPanel shop)
    {
        yield return new WaitForSecondsRealtime(0.1f);
        if (IsDestroyed) yield break;
        ShopPackArt.Pop(transform);
        var items = otherRewardPanel != null ? ShopPackArt.RiseAndFade(otherRewardPanel, shop.transform, CollectSeconds) : null;
        int coins = offerData?.OfferPacks.FirstOrDefault()?.PackItems.CoinReward ?? iapData?.ComboRewardData.CoinReward ?? 0;
        if (rewardPanel != null && ShopFlights.Coins(this, rewardPanel, coins) is { } flight) shop.StartCoroutine(flight);
        if (offerData == null) yield break;
        while (items != null && !items.IsDestroyed) yield return null;
        if (shop.offerPack == this) shop.DeleteOfferPack();
    }
}

using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>One coin pack of the shop: its coin pile, coin count, banner and price.</summary>
public class CoinPackItem : Component
{
    public RectTransform? packImg;
    public Text? coinCount;
    public GameObject? popularBanner;
    public Text? packPriceText;
    public ShopMainPanel? shopPanel;
    StoreIAPItem? iapData;

    public StoreIAPItem? IAPData => iapData;

    int Coins => iapData?.ItemContent.FirstOrDefault()?.Quantity ?? 0;

    public void InitData(StoreIAPItem item, ShopMainPanel shop)
    {
        iapData = item;
        shopPanel = shop;
        ShopPackText.Banner(popularBanner, item.PackTag);
        if (coinCount != null) coinCount.text = GameNumber.Format(Coins);
        if (packImg != null) ShopPackArt.CoinPile(packImg, ShopPackArt.Tier(item.SpritePath));
        if (packPriceText != null) packPriceText.text = ShopPackText.Price(item.ProductIDAndroid);
    }

    public void OnPurchase()
    {
        UiSounds.Play(UiSounds.Click);
        if (iapData != null) shopPanel?.PurchaseIAP(iapData.ProductIDAndroid);
    }

    /// <summary>The bought pack's coins fly from the entry to the shop's coin counter.</summary>
    public void ShowCollectFeedback()
    {
        ShopPackArt.Pop(transform);
        if (ShopFlights.Coins(this, transform, Coins) is { } flight) StartCoroutine(flight);
    }
}

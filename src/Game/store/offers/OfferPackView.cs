using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// One pack on sale inside a popup frame: the countdown chip, the reward card with the pack's
/// picture, its coins, its further items and the banner, the buy button with the price, the
/// footer, and the tick that replaces the button once the pack is bought.
/// </summary>
public class OfferPackView : Component
{
    /// <summary>The tile of one further item, smaller than a reward popup's.</summary>
    public static readonly RewardItemView.Layout ItemLayout = new(new Vector2(170, 190), 120, 12, 60, 10);

    public Text? countdown;
    public CountDownTimer? timer;
    public RectTransform? rewardBlock;
    public Image? picture;
    public Text? coinsText;
    public RectTransform? itemList;
    public Text? banner;
    public Button? buyButton;
    public Text? priceText;
    public Text? footer;
    public GameObject? tick;

    /// <summary>The further items shown, in order: infinite lives first, then each booster.</summary>
    public IEnumerable<Text> ItemTexts =>
        itemList == null ? [] : Enumerable.Range(0, itemList.childCount).Select(i => RewardItemView.AmountOf(itemList.GetChild(i))).OfType<Text>();

    /// <summary>Shows the reward: the coins, then infinite lives, then each booster with its count.</summary>
    public void ShowReward(GenericRewardData reward)
    {
        if (coinsText != null) coinsText.text = GameNumber.Format(reward.CoinReward);
        if (itemList == null) return;
        for (int i = itemList.childCount - 1; i >= 0; i--) EngineObject.DestroyImmediate(itemList.GetChild(i).gameObject);
        if (reward.InfiniteLivesDuration > 0) AddItem(ArtKit.Ui("life"), Utility.FormatTimeToRound(reward.InfiniteLivesDuration), "InfiniteLives");
        foreach (var booster in reward.Boosters ?? new())
            AddItem(ArtKit.HasIcon(booster.BoosterType) ? ArtKit.Icon(booster.BoosterType) : null,
                "x" + booster.Count.ToString(CultureInfo.InvariantCulture), booster.BoosterType.ToString());
        itemList.gameObject.SetActive(itemList.childCount > 0);
    }

    void AddItem(Sprite? icon, string text, string name) => RewardItemView.Build(itemList!, name, text, icon, ItemLayout);

    public void ShowBanner(string text)
    {
        if (banner == null) return;
        banner.text = text;
        banner.transform.parent!.gameObject.SetActive(text.Length > 0);
    }

    public void ShowFooter(string text)
    {
        if (footer != null) footer.text = text;
    }

    /// <summary>The store's price text of the product, or "Buy" while the store has none.</summary>
    public void ShowPrice(string productId)
    {
        var price = IAPManager.Instance?.GetProductPriceString(productId) ?? "";
        if (priceText != null) priceText.text = price.Length > 0 ? price : LanguageManager.Instance.GetTextFromID("strBuy");
    }

    public void SetBuyable(bool buyable)
    {
        if (buyButton != null) buyButton.interactable = buyable;
    }

    /// <summary>The countdown stops and clears, the card bounces as it is collected, and the footer and tick hide until <see cref="ShowTick"/>.</summary>
    public void ShowBought()
    {
        StopCountdown();
        if (rewardBlock != null)
        {
            var block = rewardBlock;
            Tween.KillTweensOf(block);
            block.TweenScale(CollectScale, 0.15f).SetTarget(block).OnComplete(() => block.TweenScale(1f, 0.2f).SetTarget(block));
        }
        footer?.gameObject.SetActive(false);
        tick?.SetActive(false);
    }

    /// <summary>The tick takes the buy button's place.</summary>
    public void ShowTick()
    {
        buyButton?.gameObject.SetActive(false);
        tick?.SetActive(true);
    }

    public void StopCountdown()
    {
        if (timer == null) return;
        timer.AddListner(null);
        timer.StopAllCoroutines();
        timer.IsActive = false;
        if (countdown != null) countdown.text = "";
    }

    const float CollectScale = 1.08f;
}

/*
 * Assembles the cards of the shop's lists in code and wires their parts into the CoinPackItem or
 * ComboPackItem on the card. The cards come back without pack data; InitData or
 * InitSpecialPackData fills them later. Both combo variants share Combo, and the small helpers
 * place one part each. Child order and object names matter here, because ComboPackItem looks parts
 * up by index and by name.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>Builds the shop's pack entries: a coin pack card for the grid and a wide combo pack card.</summary>
public static class ShopPackBuilder
{
    public static readonly Vector2 CoinCardSize = new(316, 450);
    public const float ComboCardHeight = 420;

    public static CoinPackItem CoinPack(Transform list)
    {
        var card = MainUiParts.Card(list, CoinCardSize, "CoinPack");
        var entry = card.gameObject.AddComponent<CoinPackItem>();
        // Measured from the card's top, the picture takes 38 to 238, the count 246 to 310 and the
        // button 324 to 424 of the 450.
        entry.packImg = Picture(card.transform, 200, new Vector2(0, -38));
        entry.coinCount = ShellUi.Label(card.transform, "0", TypeScale.Heading, name: "CoinCount");
        MainUiParts.AtTop(entry.coinCount.rectTransform, new Vector2(290, 64), 246);
        entry.popularBanner = Banner(card.transform, new Vector2(250, 64), new Vector2(0, 22));
        // Can be bound before the entry has data, since OnPurchase reads the pack only when
        // pressed.
        entry.packPriceText = PriceButton(card.transform, new Vector2(260, 100), new Vector2(0, 26), new Vector2(0.5f, 0), entry.OnPurchase);
        return entry;
    }

    public static ComboPackItem ComboPack(Transform list) => Combo(list, "ComboPack");

    public static ComboPackItem OfferPack(Transform list)
    {
        var entry = Combo(list, "OfferPack");
        entry.GetComponent<Image>()!.color = Palette.butter;
        return entry;
    }

    static ComboPackItem Combo(Transform list, string name)
    {
        var card = MainUiParts.Card(list, new Vector2(960, ComboCardHeight), name);
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = ComboCardHeight;
        var entry = card.gameObject.AddComponent<ComboPackItem>();
        entry.packName = ShellUi.Localized(card.transform, "", TypeScale.Heading, TextAnchor.MiddleLeft, name: "PackName");
        // Anchored across the card's width, so the negative width is a margin: 960 - 340 = 620,
        // from 44 to 664, which ends before the banner's left edge at 675.
        entry.packName.TextObj!.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(-340, 80), new Vector2(44, -26));
        entry.popularBanner = Banner(card.transform, new Vector2(270, 64), new Vector2(0, 22), new Vector2(1, 1), new Vector2(-150, 0));
        entry.packImage = Picture(card.transform, 250, Vector2.Zero);
        // Replaces the top placement made by Picture: centred 170 from the left edge, it spans 45
        // to 295, clear of the coins at 320. ShopPackArt.ComboBox scales its box from this height.
        entry.packImage.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(250, 250), new Vector2(170, -24));
        entry.rewardPanel = Coins(card.transform);
        entry.otherRewardPanel = Items(card.transform);
        // The method itself is the template; ComboPackItem.AddItem calls it once per item with the
        // row as parent.
        entry.itemTemplate = Item;
        entry.packPriceText = PriceButton(card.transform, new Vector2(260, 110), new Vector2(-36, -104), Vector2.One, entry.OnPurchase);
        return entry;
    }

    static RectTransform Picture(Transform card, float size, Vector2 fromTop)
    {
        var picture = (RectTransform)UI.CreateObject("PackImage", card).transform;
        // The sign flips because AtTop takes a distance downwards: -38 becomes 38.
        MainUiParts.AtTop(picture, new Vector2(size, size), -fromTop.Y, fromTop.X);
        return picture;
    }

    /// <summary>The pack's tag on a ribbon over the card's top edge.</summary>
    static GameObject Banner(Transform card, Vector2 size, Vector2 overTop, Vector2? anchor = null, Vector2? offset = null)
    {
        var banner = MainUiParts.Tag(card, "", Palette.tomato, size, "PopularBanner");
        // Without an anchor the banner centres on the top edge; raised by 22 and 64 high, it
        // reaches 54 above the edge and 10 below.
        var at = anchor ?? new Vector2(0.5f, 1);
        ((RectTransform)banner.transform).Place(at, at, new Vector2(0.5f), size, (offset ?? Vector2.Zero) + overTop);
        return banner;
    }

    /// <summary>The buy button, whose label the entry sets to the price.</summary>
    static Text PriceButton(Transform card, Vector2 size, Vector2 offset, Vector2 anchor, Action onPress)
    {
        var button = ShellUi.Button(card, "button_primary", "strBuy", size, "BuyButton");
        ((RectTransform)button.transform).Place(anchor, anchor, anchor, size, offset);
        button.onClick.AddListener(onPress);
        // The text is taken first, then only the component tying it to a string ID is destroyed,
        // leaving the entry to write the price directly.
        var label = button.GetComponentInChildren<TextBrambleknot>()!;
        var text = label.TextObj!;
        EngineObject.DestroyImmediate(label);
        return text;
    }

    /// <summary>The coins block: a coin icon (child 0) and the coins text (child 1).</summary>
    static RectTransform Coins(Transform card)
    {
        var block = (RectTransform)UI.CreateObject("RewardPanel", card).transform;
        block.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(330, 90), new Vector2(320, -110));
        var icon = ShellUi.Picture(block, "coin", 84, "Icon");
        icon.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(84, 84), Vector2.Zero);
        // Must be created after the icon, as ComboPackItem.Fill writes the amount to child 1.
        var coins = ShellUi.Label(block, "0", TypeScale.Title, TextAnchor.MiddleLeft, name: "Coins");
        coins.rectTransform.Stretch(100, 0, 0, 0);
        return block;
    }

    /// <summary>The row of further items under the coins.</summary>
    static RectTransform Items(Transform card)
    {
        var row = UI.Create<HorizontalLayoutGroup>("OtherRewardPanel", card);
        // Six items at their preferred width need 6 × 96 + 5 × 8 = 616 of the row's 620.
        row.spacing = 8;
        row.childForceExpandWidth = false;
        row.childAlignment = TextAnchor.UpperLeft;
        row.rectTransform.Place(new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 0), new Vector2(620, 140), new Vector2(316, 30));
        return row.rectTransform;
    }

    /// <summary>One further item: its "Icon" and its "Amount".</summary>
    static GameObject Item(Transform row)
    {
        var item = UI.CreateObject("Item", row);
        item.AddComponent<LayoutElement>().preferredWidth = 96;
        // AddItem finds "Icon" and "Amount" by these names, and RiseAndFade copies only images
        // named "Icon"; a renamed child would silently stay unfilled.
        var icon = UI.Create<Image>("Icon", item.transform);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        MainUiParts.AtTop(icon.rectTransform, new Vector2(84, 84), 0);
        var amount = ShellUi.Label(item.transform, "", TypeScale.Label, name: "Amount");
        MainUiParts.AtTop(amount.rectTransform, new Vector2(120, 44), 88);
        return item;
    }
}

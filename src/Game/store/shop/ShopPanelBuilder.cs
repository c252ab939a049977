/*
 * Lays out the shop as one vertical column under a given holder, so the same shop can stand on a
 * page with ad widgets or without them. Build makes the scroll view, puts the panel component on
 * the holder, then calls one helper per section; the order of those calls is the order from top to
 * bottom. The helpers return the objects the panel needs, and Build stores them in its fields. No
 * packs are created here: the panel receives empty containers and the ShopPackBuilder factories to
 * fill them with.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// Builds the shop's scroll view inside a holder: a place for the ad widgets, the ads notice, the coin
/// pack grid, the combo list (its first child the list's heading) and the more-offers button.
/// </summary>
public static class ShopPanelBuilder
{
    const int CoinColumns = 3;

    /// <summary>The panel and the row where a page puts its ad widgets (null without <paramref name="withAdRow"/>).</summary>
    public static (ShopMainPanel panel, RectTransform? adRow) Build(RectTransform holder, bool withAdRow)
    {
        var scroll = DefaultControls.CreateScrollView(holder, horizontal: false, vertical: true, "ShopScroll");
        scroll.GetComponent<Image>()!.color = Color.clear;
        scroll.rectTransform.Stretch();
        var content = scroll.content!;
        // Stacks the sections 26 apart, with 30 free above the first and 60 below the last.
        var items = content.gameObject.AddComponent<VerticalLayoutGroup>();
        items.spacing = 26;
        items.padding = new RectOffset(0, 0, 30, 60);
        items.childForceExpandHeight = false;
        // Sections keep the width they set themselves (900, 960 or 520) and are centred, so a new
        // section must set its own sizeDelta.
        items.childControlWidth = false;
        items.childAlignment = TextAnchor.UpperCenter;
        // The content takes its height from the sections' preferred heights, so a section that
        // reports none would add nothing to the scroll range.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        // The panel has to exist before the sections, because the more-offers button binds to one
        // of its methods.
        var panel = holder.gameObject.AddComponent<ShopMainPanel>();
        panel.scrollItemsLayoutGroup = items;
        RectTransform? adRow = null;
        if (withAdRow)
        {
            Heading(content, "strShopFreeRewards");
            // Reserves 170 * 2 + 60 = 400 units of height; the row stays empty here and is
            // returned for the caller to fill.
            adRow = Row(content, 170 * 2 + 60, "AdRow");
        }
        panel.adsMsgObj = Notice(content);
        Heading(content, "strShopCoinPacks");
        panel.coinPacksPanel = CoinGrid(content);
        panel.comboPacksPanel = ComboList(content);
        panel.moreOffersBttn = MoreOffers(content, panel);
        // The panel gets the card factories as delegates, so it can make cards later without this
        // builder.
        panel.coinPackTemplate = ShopPackBuilder.CoinPack;
        panel.comboPackTemplate = ShopPackBuilder.ComboPack;
        panel.offerPackTemplate = ShopPackBuilder.OfferPack;
        return (panel, adRow);
    }

    /// <summary>
    /// The text is sized to 900 by 70 and the same 70 is repeated as preferred height, which is the
    /// figure the surrounding vertical group reads. Keep the two equal when changing either.
    /// </summary>
    static void Heading(Transform content, string stringId)
    {
        var heading = ShellUi.Localized(content, stringId, TypeScale.Heading, TextAnchor.MiddleLeft, color: Palette.textDark, name: "Heading");
        heading.TextObj!.rectTransform.sizeDelta = new Vector2(900, 70);
        heading.gameObject.AddComponent<LayoutElement>().preferredHeight = 70;
    }

    /// <summary>
    /// Children keep their own width and height and sit centred with gaps of 24; the row neither
    /// stretches nor shrinks them, so they must fit into 960.
    /// </summary>
    static RectTransform Row(Transform content, float height, string name)
    {
        var row = UI.Create<HorizontalLayoutGroup>(name, content);
        row.spacing = 24;
        row.childForceExpandWidth = false;
        row.childControlWidth = false;
        row.childControlHeight = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.rectTransform.sizeDelta = new Vector2(960, height);
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        return row.rectTransform;
    }

    /// <summary>
    /// Returns the whole inset, not just its text, so the panel can handle background and message
    /// as one object.
    /// </summary>
    static GameObject Notice(Transform content)
    {
        var notice = ShellUi.Sliced(content, "panel_inset", new Vector2(900, 100), "AdsNotice");
        notice.color = Palette.creamDeep;
        notice.gameObject.AddComponent<LayoutElement>().preferredHeight = 100;
        ShellUi.Localized(notice.transform, "strShopAdsNotice", TypeScale.Body, color: Palette.textDark).TextObj!.rectTransform.Stretch(30, 8, 30, 8);
        return notice.gameObject;
    }

    static RectTransform CoinGrid(Transform content)
    {
        var grid = UI.Create<GridLayoutGroup>("CoinPacks", content);
        grid.cellSize = ShopPackBuilder.CoinCardSize;
        // The horizontal gap is what three cards leave of 960, shared by the two gaps between
        // them: cards 280 wide, for example, would give (960 - 840) / 2 = 60. Cards wider than 320
        // would make it negative and overlap.
        grid.spacing = new Vector2((960 - CoinColumns * ShopPackBuilder.CoinCardSize.X) / (CoinColumns - 1), 46);
        grid.padding = new RectOffset(0, 0, 30, 0);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = CoinColumns;
        grid.childAlignment = TextAnchor.UpperCenter;
        // The height starts at 0 and the fitter below raises it to fit the rows, so the grid grows
        // as packs are added.
        grid.rectTransform.sizeDelta = new Vector2(960, 0);
        grid.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return grid.rectTransform;
    }

    /// <summary>The combo list; its heading is child 0, so the offer pack goes to position 1.</summary>
    static RectTransform ComboList(Transform content)
    {
        var list = UI.Create<VerticalLayoutGroup>("ComboPacks", content);
        list.spacing = 46;
        list.childForceExpandHeight = false;
        list.childControlWidth = false;
        list.childAlignment = TextAnchor.UpperCenter;
        list.rectTransform.sizeDelta = new Vector2(960, 0);
        // Like the coin grid, the list starts at height 0 and grows with its heading and cards.
        list.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Heading(list.transform, "strShopComboPacks");
        return list.rectTransform;
    }

    /// <summary>
    /// The click is bound to the panel instance passed in, so this needs the panel that Build has
    /// just added.
    /// </summary>
    static GameObject MoreOffers(Transform content, ShopMainPanel panel)
    {
        var button = ShellUi.Button(content, "button_secondary", "strMoreOffers", new Vector2(520, 130), "MoreOffersButton");
        button.gameObject.AddComponent<LayoutElement>().preferredHeight = 130;
        button.onClick.AddListener(panel.OnMoreOffers);
        return button.gameObject;
    }
}

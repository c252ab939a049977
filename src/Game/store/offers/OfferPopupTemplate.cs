/*
 * Builds the object trees of the offer popup and the starter-pack popup from shared pieces. Each
 * build method creates the frame, puts a backdrop holder in before the panel holder, fills both,
 * connects the buy and close buttons and returns the root. PackView hands its parts to an
 * OfferPackView, through which the offer popup later writes texts and switches the button and
 * tick. Texts are mostly empty here and wait for the popup's data.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The templates of the offer popup and the starter-pack popup: a tall kit frame with the title
/// ribbon, a backdrop variant per popup layout (or the offer's own picture) behind the reward card,
/// and one pack view named after its layout.
/// </summary>
public static class OfferPopupTemplate
{
    public const string OfferPath = "Popups/OfferSinglePopup";
    public const string StarterPackPath = "Popups/StarterPackPopup";
    /// <summary>The built-in popup layout; an offer naming no built-in layout falls back to it.</summary>
    public const string DefaultLayout = "default";

    static readonly Vector2 FrameSize = new(940, 1320);
    static readonly Vector2 CardSize = new(820, 720);
    /// <summary>
    /// The offer's own picture, the backdrop card and the pack content all use this offset with
    /// CardSize, so the rewards sit on whichever background is shown.
    /// </summary>
    const float CardTop = 250;

    public static GameObject BuildOffer()
    {
        var layout = PopupLayout.Create("OfferSinglePopup", FrameSize, "");
        var popup = layout.Attach<OfferPopup>(eGamePopups.OFFER_SINGLE_POPUP);
        popup.header = layout.title.TextObj;
        popup.bgImage = OwnPicture(layout.frame);
        popup.bgPanelParent = Holder(layout.frame, "Backgrounds");
        // OfferPopup.ShowOnly picks a backdrop and a panel by child name and falls back to
        // DefaultLayout. Both holders therefore need a child of that name: without it an unknown
        // layout hides every child, and the offer has no panel to fill.
        Backdrop(popup.bgPanelParent, DefaultLayout, "gift_box");
        popup.offerPanel1Parent = Holder(layout.frame, "OfferPanels");
        var view = PackView(popup.offerPanel1Parent, DefaultLayout);
        // Connects this one view's button; a pack view added for another layout needs its own
        // listener.
        view.buyButton!.onClick.AddListener(popup.OnBuyOffer1);
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    public static GameObject BuildStarterPack()
    {
        var layout = PopupLayout.Create("StarterPackPopup", FrameSize, "strStarterPack");
        var popup = layout.Attach<StarterPackPopup>(eGamePopups.STARTER_PACK_POPUP);
        Backdrop(Holder(layout.frame, "Backgrounds"), DefaultLayout, "gift_box");
        // The view is assigned directly here, not looked up by layout name as in the offer popup.
        popup.view = PackView(Holder(layout.frame, "Panels"), DefaultLayout);
        popup.view.buyButton!.onClick.AddListener(popup.OnBuy);
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    static RectTransform Holder(RectTransform frame, string name)
    {
        var holder = (RectTransform)UI.CreateObject(name, frame).transform;
        // Filling the frame lets the children's offsets be measured from the frame's own edges.
        holder.Stretch();
        return holder;
    }

    /// <summary>The offer's downloaded picture over the reward card's place; hidden until an offer has one.</summary>
    static Image OwnPicture(RectTransform frame)
    {
        var image = UI.Create<Image>("BgImage", frame);
        image.preserveAspect = true;
        image.raycastTarget = false;
        MainUiParts.AtTop(image.rectTransform, CardSize, CardTop);
        image.gameObject.SetActive(false);
        return image;
    }

    /// <summary>A built-in backdrop: the warm card with a glow and the pack's picture at its top.</summary>
    static void Backdrop(RectTransform parent, string name, string sprite)
    {
        var card = MainUiParts.Card(parent, CardSize, name);
        card.raycastTarget = false;
        MainUiParts.AtTop(card.rectTransform, CardSize, CardTop);
        var glow = UI.Create<Image>("Glow", card.transform);
        glow.sprite = ArtKit.Effect("glow");
        glow.raycastTarget = false;
        // Starts 40 above the card's top edge. The glow's middle is at -40 + 210 = 170 and the
        // picture's at 20 + 150 = 170, so the glow stays centred behind the picture.
        MainUiParts.AtTop(glow.rectTransform, new Vector2(560, 420), -40);
        var art = ShellUi.Picture(card.transform, sprite, 300, "PackArt");
        MainUiParts.AtTop(art.rectTransform, new Vector2(300, 300), 20);
    }

    /// <summary>The pack view: countdown, content (reward block, banner), buy button, footer and tick, in that order.</summary>
    static OfferPackView PackView(RectTransform parent, string name)
    {
        var panel = (RectTransform)UI.CreateObject(name, parent).transform;
        panel.Stretch();
        // The component belongs on the named panel itself, because OfferPopup calls GetComponent
        // on the child it found by name.
        var view = panel.gameObject.AddComponent<OfferPackView>();

        var chip = ShellUi.Sliced(panel, "panel_inset", new Vector2(440, 84), "Countdown");
        MainUiParts.AtTop(chip.rectTransform, new Vector2(440, 84), 146);
        var clock = ShellUi.Picture(chip.transform, "timer", 70, "Icon");
        clock.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(14, 0));
        view.countdown = ShellUi.Label(chip.transform, "", TypeScale.Number, color: Palette.textDark, name: "Time");
        view.countdown.rectTransform.Stretch(90, 4, 20, 4);
        // OfferPopup closes on opening when the view has no timer, so this component is required
        // even though the label could show text without it.
        view.timer = view.countdown.gameObject.AddComponent<CountDownTimer>();
        view.timer.timerTxt = view.countdown;

        var content = (RectTransform)UI.CreateObject("Content", panel).transform;
        MainUiParts.AtTop(content, CardSize, CardTop);
        view.rewardBlock = RewardBlock(content, view);
        // The banner is a child of the content, not of the reward block, so the bounce in
        // ShowBought scales the rewards and leaves the banner still.
        view.banner = Banner(content);

        var buy = ShellUi.Button(panel, "button_primary", "", new Vector2(560, 150), "BuyButton");
        MainUiParts.AtBottom((RectTransform)buy.transform, new Vector2(560, 150), 64);
        InLevelLayout.FitLabel(buy);
        view.buyButton = buy;
        view.priceText = buy.GetComponentInChildren<Text>();

        view.footer = ShellUi.Label(panel, "", TypeScale.Body, color: Palette.textMuted, name: "Footer");
        // The buy button reaches from 64 to 64 + 150 = 214, which leaves 22 below the footer.
        MainUiParts.AtBottom(view.footer.rectTransform, new Vector2(820, 70), 236);

        var tick = ShellUi.Picture(panel, "check", 150, "Tick");
        // Same height and bottom offset as the buy button, so ShowTick can swap one for the other
        // without a shift.
        MainUiParts.AtBottom(tick.rectTransform, new Vector2(150, 150), 64);
        tick.gameObject.SetActive(false);
        view.tick = tick.gameObject;
        return view;
    }

    /// <summary>The coins row in the card's middle and the row of further items below it.</summary>
    static RectTransform RewardBlock(RectTransform content, OfferPackView view)
    {
        var block = (RectTransform)UI.CreateObject("RewardBlock", content).transform;
        block.Stretch();
        var coins = UI.Create<HorizontalLayoutGroup>("Coins", block);
        coins.spacing = 16;
        coins.childAlignment = TextAnchor.MiddleCenter;
        // The group only positions its children and leaves their sizes alone, which is why the
        // amount label gets an explicit size below.
        coins.childControlWidth = coins.childControlHeight = false;
        coins.childForceExpandWidth = coins.childForceExpandHeight = false;
        MainUiParts.AtTop((RectTransform)coins.transform, new Vector2(700, 120), 330);
        ShellUi.Picture(coins.transform, "coin", 110, "Icon");
        view.coinsText = ShellUi.Label(coins.transform, "0", TypeScale.Title, TextAnchor.MiddleLeft, name: "Amount");
        view.coinsText.rectTransform.sizeDelta = new Vector2(300, 110);

        var items = UI.Create<HorizontalLayoutGroup>("Items", block);
        items.spacing = 16;
        items.childAlignment = TextAnchor.MiddleCenter;
        items.childControlWidth = items.childControlHeight = false;
        items.childForceExpandWidth = items.childForceExpandHeight = false;
        view.itemList = (RectTransform)items.transform;
        // The coins row ends at 330 + 120 = 450, 30 above this row. Tiles are 170 wide with gaps
        // of 16: four take 728 and fit into 780, five take 914 and run past the card.
        MainUiParts.AtTop(view.itemList, new Vector2(780, OfferPackView.ItemLayout.Size.Y), 480);
        return block;
    }

    /// <summary>A red ribbon across the card's upper right corner carrying the banner text.</summary>
    static Text Banner(RectTransform content)
    {
        var pill = ShellUi.Sliced(content, "badge_pill", new Vector2(260, 80), "Banner");
        pill.color = Palette.tomato;
        pill.raycastTarget = false;
        // Anchored to the upper right corner with its pivot in the middle, so the tilt of -0.2
        // radians, about 11 degrees clockwise, turns the ribbon around its own centre.
        pill.rectTransform.Place(Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(260, 80), new Vector2(-70, -40));
        pill.rectTransform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.2f);
        var text = ShellUi.Label(pill.transform, "", TypeScale.Label, color: Palette.textLight, name: "Text");
        text.rectTransform.Stretch(14, 6, 14, 6);
        pill.gameObject.SetActive(false);
        // ShowBanner switches the text's direct parent on or off, so the text must stay an
        // immediate child of the ribbon.
        return text;
    }
}

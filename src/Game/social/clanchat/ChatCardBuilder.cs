/*
 * Assembles the rows of the clan chat that are not plain messages, in code, on a root object the
 * caller supplies. Each row method adds its panel component to that root, creates the visible
 * children below it, and stores in the panel's fields the ones that change later. The two request
 * rows share one card with icon, name and line, while a notice gets its own pill. No message is
 * read here, so names and notice texts start empty. The class keeps no state: a second call on the
 * same root would add a second component and set of children.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>Builds the chat's card rows: life requests, join requests, and the notices of members and leaders.</summary>
public static class ChatCardBuilder
{
    const float Side = 30, TextLeft = 184, BarWidth = 360, BarHeight = 44;
    /// <summary>
    /// Each serves as anchor and as pivot. With Right as both, an x offset of -34 leaves 34 units
    /// between the element and its parent's right edge.
    /// </summary>
    static readonly Vector2 Left = new(0, 0.5f), Right = new(1, 0.5f), Centre = new(0.5f);

    public static RequestLifePanel LifeRequest(GameObject root)
    {
        // The component comes first because the card's name text goes straight into its field and
        // the button's listener is bound to it.
        var row = root.AddComponent<RequestLifePanel>();
        (var card, row.playerNameText) = Card(root.transform, "LifeRequestCard", "life", "strLifeRequest");

        var bar = ShellUi.Sliced(card.transform, "progress_bg", new Vector2(BarWidth, BarHeight), "ReceivedBar");
        bar.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(BarWidth, BarHeight), new Vector2(TextLeft, 26));
        row.receivedBar = bar.rectTransform;
        var mask = (RectTransform)UI.CreateObject("ReceivedMask", bar.transform).transform;
        mask.gameObject.AddComponent<RectMask2D>();
        // The mask starts at width 0, so no fill shows until it is widened. Its left pivot keeps
        // the left edge fixed as the width grows.
        mask.Place(Left, Left, Left, new Vector2(0, BarHeight), Vector2.Zero);
        row.receivedMask = mask;
        var fill = ShellUi.Sliced(mask, "progress_fill", new Vector2(BarWidth, BarHeight), "Fill");
        // The fill keeps the full bar width inside the mask, so progress is cut off rather than
        // squashed: a mask 144 wide uncovers two fifths of the 360.
        fill.rectTransform.Place(Left, Left, Left, new Vector2(BarWidth, BarHeight), Vector2.Zero);
        var count = ShellUi.Label(bar.transform, "0/5", TypeScale.Label, color: Palette.textLight, name: "ReceivedCount");
        KitTextFills.Outlined(count, 2).rectTransform.Stretch(0, 2, 0, 0);
        row.receivedCountText = count;

        row.helpButton = ShellUi.Button(card.transform, "button_primary", "strHelp", new Vector2(230, 110), "HelpButton");
        row.helpButton.rectTransform.Place(Right, Right, Right, new Vector2(230, 110), new Vector2(-34, -4));
        row.helpButton.onClick.AddListener(row.HelpBtnDelegate);
        row.helpDisabledButton = Disabled(card.transform, "strHelped", new Vector2(230, 110), "HelpDisabledButton");
        // Same rectangle as the live help button, so swapping the two moves nothing; only one
        // should be active at a time.
        row.helpDisabledButton.rectTransform.Place(Right, Right, Right, new Vector2(230, 110), new Vector2(-34, -4));

        var reward = ShellUi.Label(card.transform, "+10", TypeScale.Number, color: Palette.gold, name: "HelpReward");
        KitTextFills.Outlined(reward, 3).rectTransform.Place(Right, Right, Centre, new Vector2(140, 70), new Vector2(-340, 0));
        reward.gameObject.SetActive(false);
        row.helpRewardText = reward;
        // An object without a picture, centred on the same point as the reward text; the row
        // receives only its transform.
        var coin = UI.CreateObject("Coin", card.transform);
        ((RectTransform)coin.transform).Place(Right, Right, Centre, new Vector2(60, 60), new Vector2(-340, 0));
        row.coinObject = coin.transform;
        // Both buttons start hidden, so a new row offers no help until one of them is activated.
        row.helpButton.gameObject.SetActive(false);
        row.helpDisabledButton.gameObject.SetActive(false);
        return row;
    }

    public static JoinRequestPanel JoinRequest(GameObject root)
    {
        var row = root.AddComponent<JoinRequestPanel>();
        (var card, row.playerNameText) = Card(root.transform, "JoinRequestCard", "tab_team", "strWantsToJoin");
        var yes = ShellUi.Button(card.transform, "button_primary", "strYes", new Vector2(170, 100), "YesButton");
        yes.rectTransform.Place(Right, Right, Right, new Vector2(170, 100), new Vector2(-34, 0));
        yes.onClick.AddListener(row.YesBtnDelegate);
        var no = ShellUi.Button(card.transform, "button_secondary", "strNo", new Vector2(170, 100), "NoButton");
        // The offset follows from the yes button: its margin of 34 plus its width of 170 is 204,
        // and 18 more leaves a gap, giving 222. Widening either button means recomputing it.
        no.rectTransform.Place(Right, Right, Right, new Vector2(170, 100), new Vector2(-222, 0));
        no.onClick.AddListener(row.NoBtnDelegate);
        return row;
    }

    /// <summary>A notice on a pill across the middle; an announcement's pill is gold with a star.</summary>
    public static ClanNoticePanel Notice(GameObject root, bool announcement)
    {
        var row = root.AddComponent<ClanNoticePanel>();
        // Size, colours and text scale are fixed here by the flag, so a row built for one kind of
        // notice cannot show the other by a change of text alone.
        var size = new Vector2(announcement ? 820 : 720, announcement ? 76 : 56);
        var pill = ShellUi.Sliced(root.transform, "panel_inset", size, announcement ? "AnnouncementPill" : "NoticePill");
        pill.color = announcement ? Palette.Hex(0xFFE7A6) : Palette.creamDeep;
        pill.rectTransform.Place(Centre, Centre, Centre, size, Vector2.Zero);
        float textLeft = 24;
        if (announcement)
        {
            var star = ShellUi.Picture(pill.transform, "star", 64, "Star");
            // Centred at 46 and 64 wide, the star covers 14 to 78, which is why the text then
            // starts at 84 instead of 24.
            star.rectTransform.Place(Left, Left, Centre, new Vector2(64, 64), new Vector2(46, 2));
            textLeft = 84;
        }
        var text = ShellUi.Label(pill.transform, "", announcement ? TypeScale.Label : TypeScale.Caption, color: announcement ? Palette.textDark : Palette.textMuted, name: "JoinLeaveClanMessage");
        text.rectTransform.Stretch(textLeft, 4, 24, 4);
        row.messageText = text;
        return row;
    }

    /// <summary>A card over the row with an icon at its left, the player's name and a line under it; answers the card and the name's text.</summary>
    static (Image card, Text name) Card(Transform root, string name, string icon, string lineId)
    {
        var card = MainUiParts.Card(root, new Vector2(900, 180), name);
        card.rectTransform.Stretch(Side, 4, Side, 4);
        var picture = ShellUi.Picture(card.transform, icon, 120, "Icon");
        // The icon covers 36 to 156 from the card's left edge, clear of the texts that start at
        // 184.
        picture.rectTransform.Place(Left, Left, Centre, new Vector2(120, 120), new Vector2(96, 0));
        var player = ShellUi.Label(card.transform, "", TypeScale.Heading, TextAnchor.MiddleLeft, name: "PlayerName");
        // The anchors span the card's width, so the negative size is subtracted from it: the text
        // starts at 184 and ends 300 before the right edge. On a card 840 wide that leaves 356.
        player.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0, 1), new Vector2(-TextLeft - 300, 60), new Vector2(TextLeft, -16));
        var line = ShellUi.Localized(card.transform, lineId, TypeScale.Body, TextAnchor.MiddleLeft, Palette.textMuted, "Line");
        line.TextObj!.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0, 1), new Vector2(-TextLeft - 300, 50), new Vector2(TextLeft, -72));
        return (card, player);
    }

    /// <summary>A greyed button that takes no taps: the state after the player acted.</summary>
    public static Button Disabled(Transform parent, string stringId, Vector2 size, string name)
    {
        var button = ShellUi.Button(parent, "button_secondary", stringId, size, name);
        button.GetComponent<Image>()!.color = Palette.silver;
        button.interactable = false;
        return button;
    }
}

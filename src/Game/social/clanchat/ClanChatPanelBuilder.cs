/*
 * Builds the clan chat's object tree in code and hands back the panel component that runs it.
 * Build creates the root, switches it off, adds the panel, then lets the three section builders
 * fill the panel's fields and connect its button handlers before the root is switched on. The
 * sections share no state but the panel and the size constants, which keep header, list and bar
 * from overlapping. The sticker tray is a child of the bar and is clipped by it, so the bar's
 * height decides how much of the tray shows.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// Builds the chat panel over its parent: the header with the clan's badge, name, members online and the ask-for-lives
/// button, the chat list, and the options bar with the input, the sticker button and the sticker tray below them.
/// </summary>
public static class ClanChatPanelBuilder
{
    /// <summary>
    /// Chat insets the list by these same values, so a new header or bar height moves the list with
    /// it. BarHeight also sets the closed height given to the panel and the depth at which the tray
    /// begins.
    /// </summary>
    public const float HeaderHeight = 150, BarHeight = 150, Margin = 24;
    const float StickerCell = 124;
    /// <summary>
    /// Used both as anchors and as pivots, with y running upwards: Left is the middle of the left
    /// edge, Top the middle of the top edge.
    /// </summary>
    static readonly Vector2 Left = new(0, 0.5f), Right = new(1, 0.5f), Centre = new(0.5f), Top = new(0.5f, 1);

    public static ClanChatPanel Build(Transform parent)
    {
        var root = UI.CreateObject("ClanChatPanel", parent);
        ((RectTransform)root.transform).Stretch();
        // The root stays inactive until the sections are built, so the panel becomes active with
        // its fields already set. Activating it earlier would expose a panel whose references are
        // still null.
        root.SetActive(false);
        var panel = root.AddComponent<ClanChatPanel>();
        Header(root.transform, panel);
        Chat(root.transform, panel);
        Bar(root.transform, panel);
        root.SetActive(true);
        return panel;
    }

    static void Header(Transform root, ClanChatPanel panel)
    {
        var header = MainUiParts.Card(root, new Vector2(0, HeaderHeight), "Header");
        // The anchors span the parent's width, so the size's x is a difference from that width:
        // -48 leaves 24 free on each side. The header starts 12 below the top and ends at 162.
        header.rectTransform.Place(new Vector2(0, 1), Vector2.One, Top, new Vector2(-2 * Margin, HeaderHeight), new Vector2(0, -Margin / 2));
        var badge = ShellUi.Picture(header.transform, ClanIconsSO.BadgePrefix + "1", 118, "ClanBadge");
        badge.rectTransform.Place(Left, Left, Centre, new Vector2(118, 118), new Vector2(86, 0));
        panel.clanBadgeImage = badge;
        var name = ShellUi.Label(header.transform, "", TypeScale.Heading, TextAnchor.MiddleLeft, name: "ClanName");
        // Starts at 160, clear of the badge, which ends at 86 + 59 = 145. The width stops 390
        // short of the right edge, because the ask button takes 360 + 22 = 382 there. The online
        // count below uses the same columns.
        name.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0, 1), new Vector2(-160 - 390, 64), new Vector2(160, -20));
        panel.clanNameText = name;
        var online = ShellUi.Label(header.transform, "", TypeScale.Caption, TextAnchor.MiddleLeft, Palette.basilDark, "OnlineCount");
        online.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0, 1), new Vector2(-160 - 390, 44), new Vector2(160, -86));
        panel.onlineCountText = online;
        AskButton(header.transform, panel);
    }

    /// <summary>The ask-for-lives button with a heart, and its disabled twin counting down the wait.</summary>
    static void AskButton(Transform header, ClanChatPanel panel)
    {
        // Shared by the button and its disabled twin, which also get the same position, so
        // swapping one for the other moves nothing.
        var size = new Vector2(360, 110);
        var ask = ShellUi.Button(header, "button_primary", "strAskLives", size, "AskLivesButton");
        ask.rectTransform.Place(Right, Right, Right, size, new Vector2(-22, -2));
        ((RectTransform)ask.transform.Find("Label")!).Stretch(98, 14, 14, 0);
        ShellUi.Picture(ask.transform, "life", 84, "Heart").rectTransform.Place(Left, Left, Centre, new Vector2(84, 84), new Vector2(56, 4));
        ask.onClick.AddListener(panel.AskLivesBtnDelegate);
        panel.askLivesButton = ask;

        var waiting = ChatCardBuilder.Disabled(header, "strAskLives", size, "AskLivesDisabled");
        waiting.rectTransform.Place(Right, Right, Right, size, new Vector2(-22, -2));
        // The lookup relies on the helper naming its caption "Label"; renaming that child would
        // break this line.
        var label = (RectTransform)waiting.transform.Find("Label")!;
        // Moves the caption up to leave room for the countdown. A width of -112 shifted by 40
        // gives insets of 96 on the left and 16 on the right, which clears the timer picture
        // ending at 54 + 39 = 93.
        label.Place(new Vector2(0, 1), Vector2.One, Top, new Vector2(-112, 52), new Vector2(40, -10));
        ShellUi.Picture(waiting.transform, "timer", 78, "Timer").rectTransform.Place(Left, Left, Centre, new Vector2(78, 78), new Vector2(54, 2));
        var countdown = ShellUi.Label(waiting.transform, "", TypeScale.Label, color: Palette.textDark, name: "Countdown");
        countdown.rectTransform.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-112, 44), new Vector2(40, 16));
        // The timer component sits on the label it is given as its text, so hiding the twin hides
        // both.
        panel.askLivesTimer = countdown.gameObject.AddComponent<CountDownTimer>();
        panel.askLivesTimer.timerTxt = countdown;
        panel.askLivesDisabled = waiting.gameObject;
        // The twin starts hidden, leaving the active button as the first state.
        waiting.gameObject.SetActive(false);
    }

    static void Chat(Transform root, ClanChatPanel panel)
    {
        var scroll = DefaultControls.CreateScrollView(root, horizontal: false, vertical: true, "ChatView");
        var well = scroll.GetComponent<Image>()!;
        well.sprite = ArtKit.Ui("panel_inset");
        well.type = Image.Type.Sliced;
        well.color = Color.white;
        // The insets run left, bottom, right, top. The bottom one is 150 + 12 = 162 and the top
        // one 150 + 24 = 174, so 12 stays free between the list and both the bar and the header.
        scroll.rectTransform.Stretch(Margin, BarHeight + Margin / 2, Margin, HeaderHeight + Margin);
        scroll.movementType = ScrollRect.MovementType.Clamped;
        scroll.viewport!.Stretch(4, 8, 4, 8);
        panel.chatView = scroll.rectTransform;

        var list = scroll.gameObject.AddComponent<ChatList>();
        list.scroll = scroll;
        list.panel = panel;
        var content = scroll.content!;
        // The list asks for rows by kind, and the closure puts each new one under the scroll's
        // content, so the list needs no knowledge of how rows are built.
        list.makeRow = kind => ChatRowBuilder.Make(kind, content);
        panel.chatList = list;
        panel.heights = new ChatRowHeights(root);
        // Parented to the scroll view and not to its content, so the notice neither scrolls nor
        // counts among the rows.
        panel.noMessagesObject = NoMessages(scroll.transform);
    }

    static GameObject NoMessages(Transform view)
    {
        var group = (RectTransform)UI.CreateObject("NoMessages", view).transform;
        MainUiParts.AtCentre(group, new Vector2(800, 400), Vector2.Zero);
        var picture = ShellUi.Picture(group, "tab_team", 200, "Icon");
        picture.color = Color.white.WithAlpha(0.5f);
        MainUiParts.AtTop(picture.rectTransform, new Vector2(200, 200), 0);
        var message = ShellUi.Localized(group, "strNoChatMessages", TypeScale.Body, color: Palette.textMuted, name: "Message");
        MainUiParts.AtTop(message.TextObj!.rectTransform, new Vector2(800, 140), 220);
        group.gameObject.SetActive(false);
        return group.gameObject;
    }

    /// <summary>The options bar at the bottom: its top row holds the input and the buttons; the tray lies below, shown as the bar grows.</summary>
    static void Bar(Transform root, ClanChatPanel panel)
    {
        var bar = ShellUi.Sliced(root, "panel", new Vector2(0, BarHeight), "OptionsBar");
        // The pivot is on the bottom edge, so a greater height makes the bar grow upwards while
        // its foot stays in place.
        bar.rectTransform.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-2 * Margin, BarHeight), new Vector2(0, 0));
        // Clips the tray. At the closed height of 150 the tray's top lies exactly on the bar's
        // lower edge, so nothing of it shows; as the bar grows, its top-anchored children rise and
        // the tray comes into view.
        bar.gameObject.AddComponent<RectMask2D>();
        panel.optionsBar = bar.rectTransform;
        panel.closedBarHeight = BarHeight;

        var field = DefaultControls.CreateInputField(bar.transform, "", "ChatInput");
        field.GetComponent<Image>()!.color = Palette.warmWhite;
        field.characterLimit = 256;
        field.placeholder!.gameObject.AddComponent<TextBrambleknot>().StringId = "strTypeMessage";
        ((RectTransform)field.transform).Place(new Vector2(0, 1), Vector2.One, new Vector2(0, 1), new Vector2(-30 - 320, 100), new Vector2(30, -25));
        field.onSubmit.AddListener(panel.OnChatSubmit);
        panel.chatInput = field;

        var send = ShellUi.Button(bar.transform, "button_primary", "strSend", new Vector2(180, 100), "SendButton");
        // Offsets count from the bar's top right corner. The sticker button covers 18 to 118 from
        // the right, this button 124 to 304, and the input stops at 320.
        send.rectTransform.Place(TopRightCorner, TopRightCorner, TopRightCorner, new Vector2(180, 100), new Vector2(-124, -25));
        // Reads the field at the moment of the click, so the button submits the current text
        // through the same handler as the field's own submit.
        send.onClick.AddListener(() => panel.OnChatSubmit(field.text));

        var stickers = ShellUi.Picture(bar.transform, "chat_avatar", 100, "StickersButton");
        stickers.color = Palette.butter;
        // The picture serves as a button here, so it has to receive pointer hits.
        stickers.raycastTarget = true;
        stickers.rectTransform.Place(TopRightCorner, TopRightCorner, TopRightCorner, new Vector2(100, 100), new Vector2(-18, -25));
        var button = stickers.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        button.onClick.AddListener(panel.StickersBtnDelegate);
        panel.trayClosedIndicator = ShellUi.Picture(stickers.transform, "sticker_yum", 78, "TrayClosed").gameObject;
        panel.trayOpenIndicator = ShellUi.Picture(stickers.transform, "button_close", 78, "TrayOpen").gameObject;
        // Matches the bar's closed start; the two indicators lie on the same button and stand for
        // opposite states.
        panel.trayOpenIndicator.SetActive(false);
        Tray(bar.transform, panel);
    }

    static readonly Vector2 TopRightCorner = Vector2.One;

    /// <summary>The stickers in two rows of four, below the bar's top row.</summary>
    static void Tray(Transform bar, ClanChatPanel panel)
    {
        var tray = (RectTransform)UI.CreateObject("StickerTray", bar).transform;
        tray.Place(new Vector2(0, 1), Vector2.One, Top, new Vector2(0, ClanChatPanel.TrayHeight), new Vector2(0, -BarHeight));
        var names = ChatStickers.Names;
        // Rounds up so that two rows hold all names: 8 names give 4 columns, and 7 also give 4,
        // with the last cell empty. With no names the loop is skipped, so the division by zero
        // columns is not reached.
        int columns = (names.Count + 1) / 2;
        for (int i = 0; i < names.Count; i++)
        {
            // Declared inside the loop so that each click handler captures its own sticker and not
            // a variable shared by all.
            string sticker = names[i];
            var picture = ShellUi.Picture(tray, ChatStickers.PictureName(sticker), StickerCell, "Sticker" + i);
            picture.raycastTarget = true;
            // Centres the columns on the tray's middle with a step of 124 + 70 = 194. For 4
            // columns, x runs from -1.5 * 194 = -291 to 291, and index 4 wraps back to -291.
            float x = (i % columns - (columns - 1) / 2f) * (StickerCell + 70);
            // The integer division gives the row, so with 4 columns indexes 0 to 3 sit at -10 and
            // 4 to 7 at -10 - 140 = -150.
            picture.rectTransform.Place(Top, Top, Top, new Vector2(StickerCell, StickerCell), new Vector2(x, -10 - i / columns * (StickerCell + 16)));
            var button = picture.gameObject.AddComponent<Button>();
            button.pressedScale = 0.9f;
            button.onClick.AddListener(() => panel.SelectStickerDelegate(sticker));
        }
    }
}

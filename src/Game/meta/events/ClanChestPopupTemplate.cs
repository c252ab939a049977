/*
 * Builds the object tree of the team chest popup and hands its parts to a ClanChestEventPopup,
 * which fills them from the fetched event. Build runs once from top to bottom and leaves the texts
 * that depend on the event empty. InitData and UpdateTimer set them later and choose between
 * countdown, finished pill and open button. MemberRow is only passed on here; the popup calls it
 * for each member after it has opened.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The team chest popup's template: the team's badge and name, the chest beside the stars bar with the countdown or
/// the finished pill under it, the status line, the members' list, and the open button along the lower edge.
/// </summary>
public static class ClanChestPopupTemplate
{
    public const string Path = "Popups/ClanChestEventPopup";
    static readonly Vector2 FrameSize = new(980, 1560), PillSize = new(420, 72);
    const float BarWidth = 520;

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("ClanChestEventPopup", FrameSize, "strTeamChest");
        var popup = layout.Attach<ClanChestEventPopup>(eGamePopups.CLAN_CHEST_EVENT_POPUP);
        var frame = layout.frame;

        // The first badge is a placeholder until InitData sets the icon of the player's own team.
        popup.clanBadge = ShellUi.Picture(frame, ClanIconsSO.BadgePrefix + "1", 110, "ClanBadge");
        MainUiParts.AtTop(popup.clanBadge.rectTransform, new Vector2(110, 110), 140, -330);
        // The badge ends 275 left of the centre and this 620 wide text, centred at 70, starts 240
        // left of it, which leaves a gap of 35.
        popup.clanNameTxt = ShellUi.Label(frame, "", TypeScale.Heading, TextAnchor.MiddleLeft, name: "ClanName");
        MainUiParts.AtTop(popup.clanNameTxt.rectTransform, new Vector2(620, 110), 140, 70);

        var chest = ShellUi.Picture(frame, "team_chest", 230, "Chest");
        MainUiParts.AtTop(chest.rectTransform, new Vector2(230, 230), 270, -290);
        (popup.starsBar, popup.starsCountTxt) = StarsBar(frame);
        (popup.timerPanel, popup.timer) = EventPopupParts.Countdown(frame, 420, PillSize, 110);
        // Takes the same place and size as the countdown pill. The two can overlap because no
        // ClanChestStatus shows both.
        var (finish, finishText) = EventPopupParts.Pill(frame, "timer", "FinishPanel", 420, PillSize, 110);
        finishText.gameObject.AddComponent<TextBrambleknot>().StringId = "strFinished";
        popup.finishPanel = finish;

        // Has no text id yet: UpdateTimer sets it from the status and formats the target into it
        // while stars are still being collected.
        popup.clanChestStatusTxt = ShellUi.Localized(frame, "", TypeScale.Body, name: "StatusText");
        MainUiParts.AtTop(popup.clanChestStatusTxt.TextObj!.rectTransform, new Vector2(860, 110), 525);
        popup.listContents = EventPopupParts.List(frame, top: 650, bottom: 200, "Members");
        popup.memberRowTemplate = MemberRow;

        var open = layout.BottomButton("button_primary", "strOpen", width: 420, name: "OpenButton");
        // OpenChestDelegate checks the target and the collected flag again, so the button's
        // visibility is not the only guard.
        open.onClick.AddListener(popup.OpenChestDelegate);
        popup.openBtnObj = open.gameObject;
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }

    /// <summary>
    /// Makes the track itself the slider and returns it with the count; InitData sets the maximum,
    /// the value and the text.
    /// </summary>
    static (Slider bar, Text count) StarsBar(RectTransform frame)
    {
        var track = ShellUi.Sliced(frame, "progress_bg", new Vector2(BarWidth, 64), "StarsBar");
        MainUiParts.AtTop(track.rectTransform, new Vector2(BarWidth, 64), 320, 110);
        var fill = ShellUi.Sliced(track.transform, "progress_fill_gold", Vector2.Zero, "Fill");
        fill.rectTransform.Stretch();
        var bar = track.gameObject.AddComponent<Slider>();
        // The bar only displays progress, so the player must not be able to drag it.
        bar.interactable = false;
        bar.fillRect = fill.rectTransform;
        var star = ShellUi.Picture(track.transform, "star", 96, "StarIcon");
        // Centred on the bar's left end, so 48 of its 96 units lie over the bar; the count's left
        // inset of 40 shifts the text away from it.
        star.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(96, 96), new Vector2(0, 0));
        var count = KitTextFills.Outlined(ShellUi.Label(track.transform, "", TypeScale.Label, color: Palette.textLight, name: "StarsCount"), 2);
        count.rectTransform.Stretch(40, 0, 0, 0);
        return (bar, count);
    }

    /// <summary>One member: the place, the name and the stars given; the player's own row in butter.</summary>
    public static ClanChestMemberPanel MemberRow(Transform list)
    {
        var (card, rank, gold, silver, bronze) = EventPopupParts.Row(list, "Member");
        var row = card.gameObject.AddComponent<ClanChestMemberPanel>();
        row.panelBg = card;
        row.rankTxt = rank;
        (row.goldBadge, row.silverBadge, row.bronzeBadge) = (gold, silver, bronze);
        row.nameTxt = ShellUi.Label(card.transform, "", TypeScale.Body, TextAnchor.MiddleLeft, name: "Name");
        // The rank ends 115 from the left edge and the star icon begins 200 from the right, so
        // insets of 140 and 260 keep the name clear of both, 440 wide in a row of 840.
        row.nameTxt.rectTransform.Stretch(140, 10, 260, 10);
        row.starsTxt = EventPopupParts.Stars(card.transform, 30);
        // Every row carries this sprite, but FillDetail applies it only where the member's ID is
        // the player's.
        row.highlighted = ArtKit.Ui("panel_highlight");
        return row;
    }
}

/*
 * Builds the star tournament popup's object tree once for both of its forms, running and finished,
 * and hands the parts to StarTournamentPopup, which decides what to show. Build creates the frame,
 * wires the parts into the popup's fields and returns the root. The popup does the rest after
 * opening: FillData picks the form, and AddMembers calls MemberRow through tournamentPlayerPanel
 * for each ranked player. A tap on a row leads to the one team button they share, which the popup
 * passes on only while the tournament runs.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The star tournament popup's template: the running or finished caption, the countdown pill or the player's
/// place with its reward, the group's list, the claim or close button along the lower edge, the team button the
/// rows share and the loading text.
/// </summary>
public static class StarTournamentPopupTemplate
{
    public const string Path = "Popups/StarTournamentPopup";
    static readonly Vector2 FrameSize = new(980, 1640), RewardSize = new(250, 96);
    /// <summary>
    /// The list starts 30 below the reward panel, whose lower edge lies at 290 + 150 = 440. With
    /// 200 kept free at the bottom for the buttons, it is 1640 - 470 - 200 = 970 tall.
    /// </summary>
    const float ListTop = 470;

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("StarTournamentPopup", FrameSize, "strStarTournament");
        var popup = layout.Attach<StarTournamentPopup>(eGamePopups.STAR_TOURNAMENT_POPUP);
        var frame = layout.frame;

        // Both captions take the same spot, so only one may be active at a time; FillData switches
        // them once the form is known.
        popup.collectStarsText = Caption(frame, "strTournamentCollectStars", "CollectStarsText");
        popup.tournamentFinishedText = Caption(frame, "strTournamentFinished", "TournamentFinishedText");
        popup.tournamentFinishedText.SetActive(false);
        (popup.timerPanel, popup.timer) = EventPopupParts.Countdown(frame, 300, new Vector2(420, 80));
        RewardPanel(frame, popup);

        popup.listContents = EventPopupParts.List(frame, top: ListTop, bottom: 200, "Group");
        // The popup gets the method, not a finished row: AddMembers calls it with the list as
        // parent and then fills the new row.
        popup.tournamentPlayerPanel = MemberRow;
        // Needed only when the popup opens without data: SetDefaultValues shows it during the
        // request and OnRequestResponse hides it again.
        popup.loadingObj = ShellUi.Localized(frame, "strLoading", TypeScale.Heading, color: Palette.textMuted, name: "Loading").gameObject;
        MainUiParts.AtTop((RectTransform)popup.loadingObj.transform, new Vector2(700, 100), ListTop + 200);
        popup.loadingObj.SetActive(false);

        // Claim and close share the lower edge, so both start hidden and AddMembers shows exactly
        // one, for a finished tournament only. With three rewards, place 2 gets the claim, while
        // place 5, or 0 for a player not in the group, gets the close button.
        var claim = layout.BottomButton("button_primary", "strClaim", width: 420, name: "ClaimButton");
        claim.onClick.AddListener(popup.ClaimReward);
        popup.claimButton = claim.gameObject;
        claim.gameObject.SetActive(false);
        var close = layout.BottomButton("button_secondary", "strClose", width: 420, name: "TournamentCloseButton");
        close.onClick.AddListener(popup.OnClose);
        popup.tournamentCloseBtn = close.gameObject;
        close.gameObject.SetActive(false);
        var cross = layout.CloseButton();
        // The popup's override ignores this call for a finished tournament, and FillData hides the
        // cross then, so the claim or close button has to settle it.
        cross.onClick.AddListener(() => popup.ClosePopup(true));
        popup.closeBtn = cross.gameObject;
        popup.viewClan = ViewClanButton(frame);
        return layout.root;
    }

    static GameObject Caption(RectTransform frame, string stringId, string name)
    {
        var caption = ShellUi.Localized(frame, stringId, TypeScale.Body, name: name);
        MainUiParts.AtTop(caption.TextObj!.rectTransform, new Vector2(840, 130), 150);
        return caption.gameObject;
    }

    /// <summary>The player's final place and its reward, where the countdown shows while the tournament runs.</summary>
    static void RewardPanel(RectTransform frame, StarTournamentPopup popup)
    {
        var panel = MainUiParts.Card(frame, new Vector2(840, 150), "RewardPanel");
        MainUiParts.AtTop(panel.rectTransform, new Vector2(840, 150), 290);
        var label = ShellUi.Localized(panel.transform, "strYourPlace", TypeScale.Label, TextAnchor.MiddleLeft, Palette.textMuted, "PlaceLabel");
        // The insets run left, bottom, right, top: in a card 840 wide the label spans 40 to 300.
        label.TextObj!.rectTransform.Stretch(40, 20, 540, 20);
        popup.rewardRankText = ShellUi.Label(panel.transform, "", TypeScale.Title, name: "Rank");
        // Centred at 380 and 160 wide, the place spans 300 to 460, between the label's end and the
        // reward slot, which starts at 840 - 30 - 250 = 560.
        popup.rewardRankText.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(160, 120), new Vector2(380, 0));
        var (slot, amount, picture) = EventPopupParts.RewardSlot(panel.transform, RewardSize, "RewardSlot");
        ((RectTransform)slot.transform).Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), RewardSize, new Vector2(-30, 0));
        (popup.rewardSlot, popup.rewardAmountText, popup.rewardPicture) = (slot, amount, picture);
        popup.rewardPanel = panel.gameObject;
        // FillData and AddMembers show the panel for a finished tournament; a running one leaves
        // it hidden.
        panel.gameObject.SetActive(false);
    }

    /// <summary>One player: the place, the name over the team, the stars and the place's reward; the player's own row in butter.</summary>
    public static TournamentMemberPanel MemberRow(Transform list)
    {
        var (card, rank, gold, silver, bronze) = EventPopupParts.Row(list, "Player");
        // FillDetail skips a field that is null without any error, so a part not wired here would
        // just stay empty or hidden.
        var row = card.gameObject.AddComponent<TournamentMemberPanel>();
        row.panelBg = card;
        row.rankTxt = rank;
        (row.goldBadge, row.silverBadge, row.bronzeBadge) = (gold, silver, bronze);
        row.nameTxt = ShellUi.Label(card.transform, "", TypeScale.Body, TextAnchor.MiddleLeft, name: "Name");
        // The right inset of 420 keeps long names clear of the stars and of the reward slot, which
        // alone takes 18 + 190 = 208 from the right edge.
        row.nameTxt.rectTransform.Stretch(140, 52, 420, 8);
        row.memberTypeTxt = ShellUi.Label(card.transform, "", TypeScale.Caption, TextAnchor.MiddleLeft, name: "ClanName");
        row.memberTypeTxt.rectTransform.Stretch(140, 8, 420, 66);
        row.starsTxt = EventPopupParts.Stars(card.transform, 220);
        var (slot, amount, picture) = EventPopupParts.RewardSlot(card.transform, new Vector2(190, 80), "Reward");
        ((RectTransform)slot.transform).Place(new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(190, 80), new Vector2(-18, 0));
        (row.rewardPanel, row.rewardAmountText, row.rewardPicture) = (slot, amount, picture);
        // FillDetail puts this sprite on panelBg only when the entry's id is the player's own.
        row.highlighted = ArtKit.Ui("panel_highlight");
        // The tap does nothing for a player without a team, or in a finished tournament, where the
        // row gets no team button.
        card.gameObject.AddComponent<Button>().onClick.AddListener(row.ViewClanDelegate);
        return row;
    }

    /// <summary>The team button the rows share, shown beside the tapped row.</summary>
    static ContextButton ViewClanButton(RectTransform frame)
    {
        var button = ShellUi.Button(frame, "button_primary", "strViewTeam", new Vector2(320, 110), "ViewClanButton");
        var context = button.gameObject.AddComponent<ContextButton>();
        // The click goes to the context component because the action differs by row:
        // ViewClanDelegate hands it over through Show on each tap.
        button.onClick.AddListener(context.BtnDelegate);
        return context;
    }
}

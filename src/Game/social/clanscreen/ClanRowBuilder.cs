/*
 * Builds one card per call and returns the row component on it, with its texts, badges and groups
 * already assigned. ClanRows.Add calls these methods as its template, passing the list container
 * as parent, so a row comes out blank and its data is filled in afterwards, for member rows by
 * ClanMemberPanel.FillDetail. Clan rows get their layout from ClanParts.Summary, while member rows
 * are laid out here with the help of RankBadge and Group.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The row templates of the clan lists: a clan with its view button, and a clan member.</summary>
public static class ClanRowBuilder
{
    const float ClanRowHeight = 170, MemberRowHeight = 150;

    public static ClanListItemPanel ClanRow(Transform list)
    {
        var card = MainUiParts.Card(list, new Vector2(ClanScreenBuilder.RowWidth, ClanRowHeight), "ClanRow");
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = ClanRowHeight;
        // Added before the summary is built, because the view button's listener is bound to this
        // very instance.
        var row = card.gameObject.AddComponent<ClanListItemPanel>();
        (row.badgeImage, row.nameText, row.memberCountText) = ClanParts.Summary(card.transform, 136, "button_primary", "strClanView", row.JoinBtnDelegate);
        return row;
    }

    /// <summary>A member row; rows of the member panel take taps (the leader's kick), the popup's rows only show.</summary>
    public static ClanMemberPanel MemberRow(Transform list, float width, MyClanPanel? panel)
    {
        var card = MainUiParts.Card(list, new Vector2(width, MemberRowHeight), "MemberRow");
        card.gameObject.AddComponent<LayoutElement>().preferredHeight = MemberRowHeight;
        var row = card.gameObject.AddComponent<ClanMemberPanel>();
        row.background = card;
        // FillDetail recolours the card for the player's own row and returns to this colour for
        // others, so it is taken from the card as built.
        row.normalColor = card.color;
        row.highlightColor = Palette.caramelLight;
        row.goldBadge = RankBadge(card.transform, Color.white, "GoldBadge");
        row.silverBadge = RankBadge(card.transform, Palette.silver, "SilverBadge");
        row.bronzeBadge = RankBadge(card.transform, Palette.caramelLight, "BronzeBadge");
        row.rankText = ShellUi.Label(card.transform, "", TypeScale.Number, color: Palette.textDark, name: "Rank");
        ClanParts.AtLeft(row.rankText.rectTransform, new Vector2(90, 90), 24);
        row.nameText = ClanLook.PlainLabel(card.transform, TypeScale.Label, TextAnchor.MiddleLeft, name: "MemberName");
        // Insets run left, bottom, right, top: of the 150 height the name gets 150 - 72 - 12 = 66,
        // above the role line. The right inset of 590 clears the helps group, which reaches 400 +
        // 170 = 570 from the right edge.
        row.nameText.rectTransform.Stretch(134, 72, 590, 12);
        row.memberTypeText = ShellUi.Label(card.transform, "", TypeScale.Label, TextAnchor.MiddleLeft, Palette.textMuted, "MemberType");
        row.memberTypeText.fontSize = 28;
        row.memberTypeText.rectTransform.Stretch(134, 16, 590, 76);
        // Groups are 170 wide and start 30, 215 and 400 from the right, which leaves 15 between
        // neighbours.
        row.helpsText = Group(card.transform, "life", 400, out row.helpsGroup, "Helps");
        row.levelText = Group(card.transform, "map", 215, out row.levelGroup, "Level");
        row.starsText = Group(card.transform, "star", 30, out row.starsGroup, "Stars");
        // Shares the right side with the three groups; FillDetail shows either them or this
        // marker.
        var inactive = MainUiParts.Tag(card.transform, "strClanInactive", Palette.silverDark, new Vector2(240, 70), "InactiveMarker");
        ClanParts.AtRight((RectTransform)inactive.transform, new Vector2(240, 70), 40);
        row.inactiveMarker = inactive;
        if (panel != null) card.gameObject.AddComponent<Button>().onClick.AddListener(row.ItemClickDelegate);
        else card.raycastTarget = false;
        return row;
    }

    /// <summary>
    /// The 110 star at 14 and the 90 rank text at 24 both centre on x = 69, so the number sits in
    /// the star. It stays hidden until FillDetail matches rank 1, 2 or 3.
    /// </summary>
    static GameObject RankBadge(Transform card, Color color, string name)
    {
        var badge = ShellUi.Picture(card, "star", 110, name);
        badge.color = color;
        ClanParts.AtLeft(badge.rectTransform, new Vector2(110, 110), 14);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    static Text Group(Transform card, string icon, float fromRight, out GameObject group, string name)
    {
        var value = ClanParts.IconNumber(card, icon, new Vector2(170, 56), name);
        // IconNumber answers only the text; its parent holds the icon too, so switching the group
        // hides both.
        group = value.transform.parent!.gameObject;
        ClanParts.AtRight((RectTransform)group.transform, new Vector2(170, 56), fromRight);
        return value;
    }
}

/*
 * Builds and fills the clan header and the grid of stats for popups that show a clan. ClanHeader
 * and ClanStats create the labels under a given frame and return them in small holder objects,
 * which the popup keeps. Once it has a clan, the popup passes the holder to the matching Fill,
 * which can be repeated with newer data because it just overwrites the texts and badge.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The parts the clan popups share: the clan's header and its stats.</summary>
public static class ClanPopupParts
{
    /// <summary>
    /// The fields are nullable because a popup may have no description, or may add its own after
    /// the header is built.
    /// </summary>
    public sealed class Header
    {
        public Image? badge;
        public Text? name, description;
    }

    public sealed class Stats
    {
        public Text? members, score, weeklyHelps, requiredLevel, type;
    }

    /// <summary>The badge, the name and, when <paramref name="withDescription"/>, the description under it, from <paramref name="top"/> down.</summary>
    public static Header ClanHeader(RectTransform frame, float top, bool withDescription)
    {
        var header = new Header { badge = ClanParts.Badge(frame, 210) };
        // Offsets within the header, from top: badge 0 to 210, name 220 to 300, description 300 to
        // 410. Callers place what follows by these numbers.
        MainUiParts.AtTop(header.badge.rectTransform, new Vector2(210, 210), top);
        header.name = ClanLook.PlainLabel(frame, TypeScale.Heading, name: "ClanName");
        // Takes sizeDelta as the frame's width, which holds for a frame of fixed size but not for
        // one stretched to its parent. A 980 wide frame gives a name 860 wide.
        MainUiParts.AtTop(header.name.rectTransform, new Vector2(frame.sizeDelta.X - 120, 80), top + 220);
        if (!withDescription) return header;
        header.description = ClanLook.PlainLabel(frame, TypeScale.Body, color: Palette.textMuted, name: "Description");
        MainUiParts.AtTop(header.description.rectTransform, new Vector2(frame.sizeDelta.X - 140, 110), top + 300);
        return header;
    }

    /// <summary>Two columns of stats <paramref name="width"/> wide from <paramref name="top"/> down: members, score, weekly helps, required level and type.</summary>
    public static Stats ClanStats(RectTransform frame, float top, float width)
    {
        var grid = UI.Create<GridLayoutGroup>("Stats", frame);
        // Five stats in two columns need three rows: 3 * 96 + 2 * 14 = 316, which fits in the 330
        // reserved.
        MainUiParts.AtTop(grid.rectTransform, new Vector2(width, 3 * 110), top);
        // Takes off the 20 gap before halving: a width of 880 gives cells of 430, and 430 + 20 +
        // 430 fills it exactly.
        grid.cellSize = new Vector2((width - 20) / 2, 96);
        grid.spacing = new Vector2(20, 14);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        var size = grid.cellSize;
        // The grid places its children in the order they are created here, so reordering these
        // lines moves the cells; the type ends up alone in the third row.
        return new Stats
        {
            members = ClanParts.Stat(grid.transform, "strClanTabMembers", "tab_team", size, "Members"),
            score = ClanParts.Stat(grid.transform, "strClanScore", "star", size, "Score"),
            weeklyHelps = ClanParts.Stat(grid.transform, "strClanWeeklyHelps", "life", size, "WeeklyHelps"),
            requiredLevel = ClanParts.Stat(grid.transform, "strClanRequiredLevel", "map", size, "RequiredLevel"),
            type = ClanParts.Stat(grid.transform, "strClanType", "padlock", size, "Type"),
        };
    }

    public static void Fill(Header header, ClanInfo clan)
    {
        ClanLook.ShowBadge(header.badge, clan.m_clanBadge);
        ClanLook.SetText(header.name, clan.m_clanName);
        // The label is null for a header built without a description, so SetText has to accept
        // null.
        ClanLook.SetText(header.description, clan.m_clanDesc);
    }

    /// <summary>
    /// The caller supplies the wording of the type; the other values are formatted here from the
    /// clan.
    /// </summary>
    public static void Fill(Stats stats, ClanInfo clan, string typeText)
    {
        ClanLook.SetText(stats.members, ClanLook.MemberCount(clan.m_memberCount));
        ClanLook.SetText(stats.score, ClanLook.Number(clan.m_score));
        ClanLook.SetText(stats.weeklyHelps, ClanLook.Number(clan.m_weeklyHelp));
        ClanLook.SetText(stats.requiredLevel, ClanLook.Number(clan.m_requiredLevel));
        ClanLook.SetText(stats.type, typeText);
    }
}

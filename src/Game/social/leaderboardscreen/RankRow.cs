using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>What every board row shows alike: the top-three badges, the player's name line and whether a row is the player's own.</summary>
public static class RankRow
{
    const string ClanLine = "{0}\n<size=40><color=#D2877A><i>{1}</i></color></size>";

    /// <summary>
    /// The name alone for a player without a clan, else the name over the clan's name in small italics. Both names
    /// are escaped, so a name another player chose prints as typed and never as markup.
    /// </summary>
    public static string NameLine(LeaderboardUserData data) => data.ClanId.Length == 0
        ? Text.Escape(data.UserName)
        : string.Format(CultureInfo.InvariantCulture, ClanLine, Text.Escape(data.UserName), Text.Escape(data.ClanName));

    /// <summary>Whether the row's backend user is the signed-in player; no row is while the player has no backend id.</summary>
    public static bool IsOwn(LeaderboardUserData data)
    {
        long own = BackendManager.Instance?.BackendUserId ?? 0;
        return own > 0 && Util.ParseLong(data.GSUserID) == own;
    }

    /// <summary>Places 1 to 3 show their own badge and hide the other two, a place past 3 none; a rank of 0 or less changes nothing.</summary>
    public static void ShowOnlyBadgeOf(GameObject?[] badges, long rank)
    {
        if (rank <= 0) return;
        for (int i = 0; i < badges.Length; i++) badges[i]?.SetActive(rank == i + 1);
    }

    /// <summary>Places 1 to 3 show their badge; nothing is hidden.</summary>
    public static void ShowBadgeOf(GameObject?[] badges, long rank)
    {
        if (rank >= 1 && rank <= badges.Length) badges[rank - 1]?.SetActive(true);
    }

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}

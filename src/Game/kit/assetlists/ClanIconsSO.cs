using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>A clan badge's name ("clan_badge_" and its number) and its picture (drawn on first use).</summary>
public sealed record ClanIconPair(string ImageName, Func<Sprite> picture)
{
    public Sprite Sprite => picture();
}

/// <summary>The built-in "ClanIconsSO" list: the clan badges of the art kit in badge-number order.</summary>
public static class ClanIconsSO
{
    public const string AssetName = "ClanIconsSO";
    public const string BadgePrefix = ClanBadgeArt.Prefix;

    static ref IReadOnlyList<ClanIconPair>? clanIconList => ref clanIconListSlot.Ref;
    static readonly ContextLocal<IReadOnlyList<ClanIconPair>?> clanIconListSlot = new();

    public static IReadOnlyList<ClanIconPair> ClanIcons => clanIconList ??= Enumerable.Range(1, ClanBadgeArt.Count)
        .Select(n => new ClanIconPair(BadgePrefix + n.ToString(CultureInfo.InvariantCulture), () => ArtKit.Ui(BadgePrefix + n.ToString(CultureInfo.InvariantCulture))))
        .ToList();

    /// <summary>
    /// The badge a clan's badge name shows: "clan_badge_" + n is entry n − 1; 0, no number, a name of another form or a
    /// number past the list is the first. The name is only looked up, never used as a path.
    /// </summary>
    public static ClanIconPair IconFor(string? badgeName)
    {
        var icons = ClanIcons;
        if (badgeName == null || !badgeName.StartsWith(BadgePrefix, StringComparison.Ordinal)) return icons[0];
        bool numbered = int.TryParse(badgeName.AsSpan(BadgePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n);
        return numbered && n >= 1 && n <= icons.Count ? icons[n - 1] : icons[0];
    }
}

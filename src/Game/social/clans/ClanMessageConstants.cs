using Bistro.Platform;

namespace Bistro.Game.Social;

/// <summary>
/// The markers of clan chat texts, the game server's own, and how a text is read and built.
/// A marker counts anywhere in a text; '¤' appears only in markers, so a typed text may not hold it.
/// </summary>
public static class ClanMessageConstants
{
    public const char MARKER_CHAR = ClanMarkers.Sign;
    public const string ASK_LIVES = ClanMarkers.AskLives;
    public const string SEND_LIFE = ClanMarkers.SendLife;
    public const string JOIN_REQUEST = ClanMarkers.JoinRequest;
    public const string JOINED_CLAN = ClanMarkers.JoinedClan;
    public const string LEFT_CLAN = ClanMarkers.LeftClan;
    public const string KICKED_CLAN_MEMBER = ClanMarkers.KickedMember;
    public const string ANNOUNCEMENT = ClanMarkers.Announcement;
    public const string DELETE_MSG = ClanMarkers.DeleteMessage;

    /// <summary>The kind of a text: the first marker of the list that it holds decides.</summary>
    public static eClanMessageType Classify(string text) =>
        Has(text, ASK_LIVES) ? eClanMessageType.AskLives
        : Has(text, SEND_LIFE) ? eClanMessageType.SendLife
        : Has(text, JOIN_REQUEST) ? eClanMessageType.JoinRequest
        : Has(text, JOINED_CLAN) ? eClanMessageType.JoinedClan
        : Has(text, LEFT_CLAN) || Has(text, KICKED_CLAN_MEMBER) ? eClanMessageType.LeftClan
        : Has(text, ANNOUNCEMENT) ? eClanMessageType.Announcement
        : Has(text, DELETE_MSG) ? eClanMessageType.DeleteMessage
        : eClanMessageType.TextMsg;

    public static bool Has(string text, string marker) => text.Contains(marker, StringComparison.Ordinal);

    /// <summary>The part behind the last '#', or the whole text without one.</summary>
    public static string Payload(string text) => text[(text.LastIndexOf('#') + 1)..];

    /// <summary>The ids a tombstone names: a comma-separated list without its empty entries, or the one id.</summary>
    public static IReadOnlyList<string> TombstoneIds(string text)
    {
        var payload = Payload(text);
        if (!payload.Contains(',', StringComparison.Ordinal)) return payload.Length == 0 ? [] : [payload];
        return payload.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The request to join a closed clan; the name loses the characters that would change how the text reads.</summary>
    public static string JoinRequestText(string playerId, string playerName) =>
        $"{JOIN_REQUEST}{playerId}#{string.Concat(playerName.Where(c => c != '#' && c != MARKER_CHAR))}";

    /// <summary>The tombstone of the ids text, or an empty text when there are no ids.</summary>
    public static string DeleteText(string ids) => ids.Length == 0 ? "" : $"{DELETE_MSG}{ids}";

    /// <summary>Whether a text a player typed may be sent: not empty and free of the marker character.</summary>
    public static bool IsSendableTypedText(string text) => text.Length > 0 && !text.Contains(MARKER_CHAR, StringComparison.Ordinal);
}

namespace Bistro.Platform;

/// <summary>The marker texts of the clan chat's system messages and the clan rooms' id prefix, which the game reads too; ¤ is U+00A4.</summary>
public static class ClanMarkers
{
    public const string RoomPrefix = "group.chat.";
    public const char Sign = '\u00A4';
    public const string AskLives = "#ASK\u00A4LIVES#";
    public const string SendLife = "#SEND\u00A4LIFE#";
    public const string JoinRequest = "#JOIN\u00A4REQUEST#";
    public const string JoinedClan = "#JOINED\u00A4CLAN#";
    public const string LeftClan = "#LEFT\u00A4CLAN#";
    public const string KickedMember = "#KICKED\u00A4MEMBER#";
    public const string Announcement = "#ANNOUNCE\u00A4MENT#";
    public const string DeleteMessage = "#DELETE\u00A4MSG#";

    /// <summary>The tombstone of the messages: one id, or a comma before each of several.</summary>
    internal static string Delete(IReadOnlyList<string> ids) =>
        DeleteMessage + (ids.Count == 1 ? ids[0] : string.Concat(ids.Select(id => "," + id)));
}

namespace Bistro.Platform;

/// <summary>
/// What a player may type into a clan room: at most <see cref="MaxTextLength"/> characters, at most
/// <see cref="MaxTextsPerWindow"/> texts in any <see cref="WindowMs"/>, and no marker sign (¤), which
/// only the server's own messages carry. The one marked text a member may post is a tombstone that
/// names messages of the same room; every client of a clan posts those for the same requests, so
/// they have a window of their own, <see cref="MaxTombstonesPerWindow"/>.
/// </summary>
static class ChatRules
{
    public const int MaxTextLength = 256;
    public const int MaxTextsPerWindow = 10;
    public const long WindowMs = 60_000;
    public const int MaxTombstonesPerWindow = 60;
    public const int MaxDeletedPerText = 50;

    public static int MaxPerWindow(ChatStore.Kind kind) => kind == ChatStore.Kind.Tombstone ? MaxTombstonesPerWindow : MaxTextsPerWindow;

    /// <summary>The message ids of a tombstone text, or null when the text is no tombstone.</summary>
    public static IReadOnlyList<string>? DeletedIds(string text)
    {
        if (!text.StartsWith(ClanMarkers.DeleteMessage, StringComparison.Ordinal)) return null;
        var ids = text[ClanMarkers.DeleteMessage.Length..].Split(',', StringSplitOptions.RemoveEmptyEntries);
        return ids.Length is > 0 and <= MaxDeletedPerText && ids.All(id => id.Length > 0 && id.All(char.IsAsciiLetterOrDigit)) ? ids : null;
    }
}

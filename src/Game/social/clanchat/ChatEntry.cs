namespace Bistro.Game.Social;

/// <summary>
/// One row of the clan chat: the message it shows, its kind, and where it lies in the list. Rows are
/// entries, not objects: the list draws the entries in view with a few pooled row objects.
/// </summary>
public sealed class ChatEntry
{
    public ChatEntry(ChatMessageInfo message, ChatRowKind kind)
    {
        Message = message;
        Kind = kind;
    }

    public ChatMessageInfo Message { get; set; }
    public ChatRowKind Kind { get; }
    /// <summary>The row's height in canvas units, measured when the row is made.</summary>
    public float Height { get; set; }
    /// <summary>The width of a message's bubble, measured with its height.</summary>
    public float Width { get; set; }
    /// <summary>The distance from the list's top to the row's top.</summary>
    public float Top { get; set; }
    /// <summary>A life request the player has just helped, before the chat brings the help back.</summary>
    public bool HelpedHere { get; set; }
    /// <summary>A help for this request is on its way to the server: its button waits.</summary>
    public bool HelpInProgress { get; set; }
}

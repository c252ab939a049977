using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Social;

/// <summary>A pooled row object of the clan chat: it shows whichever entry the list binds it to, and is bound again as the list scrolls.</summary>
public abstract class ChatRowView : Component
{
    public ChatEntry? Entry { get; private set; }
    /// <summary>The kind of row this object was made for; it is only ever bound to entries of that kind.</summary>
    public ChatRowKind Kind { get; set; }
    protected ClanChatPanel? ChatPanel { get; private set; }

    public RectTransform Rect => (RectTransform)transform;

    /// <summary>Shows <paramref name="entry"/>: everything the row shows comes from it, nothing from the entry bound before.</summary>
    public void Bind(ChatEntry entry, ClanChatPanel panel)
    {
        Entry = entry;
        ChatPanel = panel;
        FillDetail(entry.Message);
    }

    /// <summary>Shows the message again: its age, a life request's helps.</summary>
    public void Refresh()
    {
        if (Entry != null) UpdatePanel(Entry.Message);
    }

    public void Unbind() => Entry = null;

    public abstract void FillDetail(ChatMessageInfo msg);

    public virtual void UpdatePanel(ChatMessageInfo msg) { }

    /// <summary>Whole seconds from the message's time to <paramref name="now"/>, never below 0.</summary>
    protected static long SecondsSince(ChatMessageInfo msg, DateTime now) => Math.Max(0, (long)(now - msg.m_dateTime).TotalSeconds);
}

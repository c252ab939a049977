using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Social;

/// <summary>
/// The chat's scrolling list. It keeps every row as an entry with its measured height and shows only the entries
/// in view, on row objects taken from a pool per kind and given back when they scroll out, so a chat of hundreds
/// of messages holds about a screenful of row objects.
/// </summary>
public sealed class ChatList : Component
{
    public const float Spacing = 16, PaddingTop = 24, PaddingBottom = 28;
    /// <summary>How far beyond the view rows are kept bound, so a quick scroll shows no gap.</summary>
    const float Margin = 400;

    public ScrollRect? scroll;
    public Func<ChatRowKind, ChatRowView>? makeRow;
    public ClanChatPanel? panel;

    readonly List<ChatEntry> entries = new();
    readonly Dictionary<ChatEntry, ChatRowView> bound = new();
    readonly Dictionary<ChatRowKind, Stack<ChatRowView>> pools = new();
    readonly List<ChatEntry> leaving = new();

    public IReadOnlyList<ChatEntry> Entries => entries;
    /// <summary>The row objects made so far, bound or waiting in the pools.</summary>
    public int RowObjectCount => bound.Count + pools.Values.Sum(p => p.Count);
    public IEnumerable<ChatRowView> BoundRows => bound.Values;

    RectTransform? Content => scroll?.content;

    protected override void Start()
    {
        scroll?.onValueChanged.AddListener(_ => ShowVisible());
    }

    public void Append(ChatEntry entry) => entries.Add(entry);

    public void Remove(ChatEntry entry)
    {
        entries.Remove(entry);
        Release(entry);
    }

    public void Clear()
    {
        foreach (var entry in bound.Keys.ToList()) Release(entry);
        entries.Clear();
        Layout();
    }

    /// <summary>Lays the entries out top to bottom, sizes the content to them and binds the rows in view.</summary>
    public void Layout()
    {
        float top = PaddingTop;
        foreach (var entry in entries)
        {
            entry.Top = top;
            top += entry.Height + Spacing;
        }
        if (Content != null) Content.sizeDelta = new Vector2(Content.sizeDelta.X, entries.Count == 0 ? 0 : top - Spacing + PaddingBottom);
        foreach (var (entry, row) in bound) Place(row, entry);
        ShowVisible();
    }

    /// <summary>Shows every bound row's message again (ages, helps) without making or moving any.</summary>
    public void RefreshBound()
    {
        foreach (var (entry, row) in bound)
        {
            Place(row, entry);
            row.Refresh();
        }
    }

    /// <summary>Moves the view to the newest row.</summary>
    public void ScrollToBottom()
    {
        if (scroll == null) return;
        scroll.verticalNormalizedPosition = 0;
        ShowVisible();
    }

    /// <summary>Gives back the rows that left the view and binds a row to each entry that came into it.</summary>
    public void ShowVisible()
    {
        if (Content == null || scroll?.viewport == null) return;
        float from = Content.anchoredPosition.Y - Margin, to = Content.anchoredPosition.Y + scroll.viewport.rect.height + Margin;
        leaving.Clear();
        foreach (var entry in bound.Keys)
            if (!Overlaps(entry, from, to)) leaving.Add(entry);
        foreach (var entry in leaving) Release(entry);
        for (int i = FirstBelow(from); i < entries.Count && entries[i].Top <= to; i++)
        {
            var entry = entries[i];
            if (bound.ContainsKey(entry)) continue;
            var row = Take(entry.Kind);
            Place(row, entry);
            bound[entry] = row;
            if (panel != null) row.Bind(entry, panel);
        }
    }

    static bool Overlaps(ChatEntry entry, float from, float to) => entry.Top + entry.Height >= from && entry.Top <= to;

    /// <summary>The index of the first entry whose bottom lies below <paramref name="y"/>; the tops only grow.</summary>
    int FirstBelow(float y)
    {
        int low = 0, high = entries.Count;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (entries[mid].Top + entries[mid].Height < y) low = mid + 1;
            else high = mid;
        }
        return low;
    }

    static void Place(ChatRowView row, ChatEntry entry) =>
        row.Rect.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, entry.Height), new Vector2(0, -entry.Top));

    ChatRowView Take(ChatRowKind kind)
    {
        if (pools.TryGetValue(kind, out var pool) && pool.Count > 0)
        {
            var row = pool.Pop();
            row.gameObject.SetActive(true);
            return row;
        }
        return makeRow!(kind);
    }

    void Release(ChatEntry entry)
    {
        if (!bound.Remove(entry, out var row)) return;
        row.Unbind();
        row.gameObject.SetActive(false);
        if (!pools.TryGetValue(row.Kind, out var pool)) pools[row.Kind] = pool = new Stack<ChatRowView>();
        pool.Push(row);
    }
}

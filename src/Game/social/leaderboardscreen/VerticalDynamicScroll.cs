using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Social;

/// <summary>
/// A vertical list of board entries that shows only the rows in view, on a few <see cref="LBRankPanel"/> rows reused
/// as it scrolls, so a board of hundreds of players holds about a screenful of row objects.
/// </summary>
public sealed class VerticalDynamicScroll : Component
{
    const float PaddingTop = 6, PaddingBottom = 30;

    public ScrollRect? scroll;

    readonly List<LeaderboardUserData> items = new();
    readonly Dictionary<int, LBRankPanel> bound = new();
    readonly Stack<LBRankPanel> pool = new();
    Func<Transform, LBRankPanel>? template;
    float spacing, rowHeight;
    bool listening;

    /// <summary>The row objects made for the current list, bound or waiting for reuse.</summary>
    public int RowObjectCount => bound.Count + pool.Count;
    public IEnumerable<LBRankPanel> BoundRows => bound.OrderBy(b => b.Key).Select(b => b.Value);

    RectTransform? Content => scroll?.content;

    /// <summary>Shows <paramref name="entries"/> from <paramref name="startIndex"/> on; the rows the content held before are the caller's to destroy.</summary>
    public void Init(float rowSpacing, List<LeaderboardUserData> entries, int startIndex, Func<Transform, LBRankPanel> rowTemplate)
    {
        if (Content == null || scroll == null) return;
        if (!listening) scroll.onValueChanged.AddListener(_ => ShowVisible());
        listening = true;
        bound.Clear();
        pool.Clear();
        items.Clear();
        items.AddRange(entries);
        template = rowTemplate;
        spacing = rowSpacing;
        var first = rowTemplate(Content);
        rowHeight = first.Height;
        Release(first);
        float height = items.Count == 0 ? 0 : PaddingTop + items.Count * (rowHeight + spacing) - spacing + PaddingBottom;
        Content.sizeDelta = new Vector2(Content.sizeDelta.X, height);
        Content.anchoredPosition = new Vector2(Content.anchoredPosition.X, Math.Clamp(startIndex, 0, Math.Max(0, items.Count - 1)) * (rowHeight + spacing));
        ShowVisible();
    }

    /// <summary>Gives back the rows that left the view and shows each entry that came into it on a reused row.</summary>
    public void ShowVisible()
    {
        if (Content == null || scroll?.viewport == null || template == null) return;
        float step = rowHeight + spacing;
        float from = Content.anchoredPosition.Y - PaddingTop, to = from + scroll.viewport.rect.height;
        int first = Math.Max(0, (int)MathF.Floor(from / step) - 1), last = Math.Min(items.Count - 1, (int)MathF.Ceiling(to / step) + 1);
        foreach (var index in bound.Keys.Where(i => i < first || i > last).ToList())
        {
            Release(bound[index]);
            bound.Remove(index);
        }
        for (int i = first; i <= last; i++)
        {
            if (bound.ContainsKey(i)) continue;
            var row = pool.Count > 0 ? pool.Pop() : template(Content);
            row.gameObject.SetActive(true);
            ((RectTransform)row.transform).Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f),
                ((RectTransform)row.transform).sizeDelta, new Vector2(0, -(PaddingTop + i * step + rowHeight / 2)));
            bound[i] = row;
            row.updateScrollObject(items[i], i);
        }
    }

    void Release(LBRankPanel row)
    {
        row.gameObject.SetActive(false);
        pool.Push(row);
    }
}

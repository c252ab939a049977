namespace Bistro.Engine;

/// <summary>Draws the enabled renderers through a camera, sorted by layer, order and creation.</summary>
internal static class WorldRenderPass
{
    readonly record struct Entry(int Layer, int Order, long Sequence, Renderer Renderer);

    static readonly List<Renderer> renderers = new();
    static Entry[] entries = Array.Empty<Entry>();
    static readonly Comparison<Entry> BackToFront = (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    public static void Add(Renderer renderer) => renderers.Add(renderer);
    public static void Remove(Renderer renderer) => renderers.RemoveReference(renderer);

    public static void Draw(IRenderer renderer, Camera camera)
    {
        int count = renderers.Count;
        if (entries.Length < count) entries = new Entry[Math.Max(count, entries.Length * 2)];
        for (int i = 0; i < count; i++)
        {
            var r = renderers[i];
            entries[i] = new Entry(SortingLayers.SortIndex(r.sortingLayerName), r.sortingOrder, r.sequence, r);
        }
        var span = entries.AsSpan(0, count);
        span.Sort(BackToFront);
        foreach (var entry in span)
        {
            try { entry.Renderer.Draw(renderer, camera); }
            catch (Exception e) { Log.Exception(e, $"{entry.Renderer.GetType().Name}.Draw on '{entry.Renderer.name}'"); }
        }
        span.Clear();
    }

    public static void Reset() => renderers.Clear();
}

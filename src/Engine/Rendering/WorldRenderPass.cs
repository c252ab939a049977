/*
 * Keeps the enabled renderers in a list and paints them back to front. Renderers join through Add
 * and leave through Remove, in no drawing order. Draw copies them with their sort keys into a
 * reused array, sorts that and calls each one, inside its clip if it has one. The list and array
 * live in context-local slots.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Rendering;

/// <summary>Draws the enabled renderers through a camera, sorted by layer, order and creation; a renderer with a world clip draws inside it only.</summary>
internal static class WorldRenderPass
{
    readonly record struct Entry(int Layer, int Order, long Sequence, Renderer Renderer);

    static List<Renderer> renderers => renderersSlot.Value;
    static readonly ContextLocal<List<Renderer>> renderersSlot = new(() => new());
    static ref Entry[] entries => ref entriesSlot.Ref;
    static readonly ContextLocal<Entry[]> entriesSlot = new(() => Array.Empty<Entry>());
    static readonly Comparison<Entry> BackToFront = (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        // The sort is not stable, so the creation number settles ties and keeps equal renderers
        // from swapping between frames.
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
            // Keys are copied before drawing starts, so a renderer added, removed or reordered by
            // a Draw call counts from the next pass.
            entries[i] = new Entry(SortingLayers.SortIndex(r.sortingLayerName), r.sortingOrder, r.sequence, r);
        }
        var span = entries.AsSpan(0, count);
        span.Sort(BackToFront);
        foreach (var entry in span)
        {
            var r = entry.Renderer;
            Rect? clip = r.worldClip is { } world ? OnTarget(world, renderer, camera) : null;
            // A null clip matches neither pattern and draws unclipped; an empty one is skipped
            // before PushClip, keeping pushes and pops paired.
            if (clip is { width: <= 0 } or { height: <= 0 }) continue;
            if (clip is { } c) renderer.PushClip(c);
            try { r.Draw(renderer, camera); }
            catch (Exception e) { Log.Exception(e, $"{r.GetType().Name}.Draw on '{r.name}'"); }
            finally { if (clip != null) renderer.PopClip(); }
        }
        // Drops the references so the reused array does not keep removed renderers alive.
        span.Clear();
    }

    /// <summary>A world rectangle in the pixels of the current target, within the target.</summary>
    static Rect OnTarget(Rect world, IRenderer renderer, Camera camera)
    {
        var m = camera.worldToScreenMatrix;
        var a = Vector2.Transform(new Vector2(world.xMin, world.yMin), m);
        var b = Vector2.Transform(new Vector2(world.xMax, world.yMax), m);
        // The camera matrix may reverse an axis, so minimum and maximum are taken again.
        var screen = Rect.MinMaxRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        return screen.Intersect(new Rect(0, 0, renderer.width, renderer.height));
    }
}

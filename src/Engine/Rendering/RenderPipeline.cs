using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Rendering;

/// <summary>
/// Draws a frame: the main camera's background and world, then the overlay passes (the UI) in
/// their order. The engine runs it after LateUpdate.
/// </summary>
public static class RenderPipeline
{
    sealed record Overlay(int Order, Action<IRenderer> Draw);

    static List<Overlay> overlays => overlaysSlot.Value;
    static readonly ContextLocal<List<Overlay>> overlaysSlot = new(() => new());

    /// <summary>Adds a pass drawn after the world in screen pixels; lower orders draw first, equal orders as added.</summary>
    public static void AddOverlay(Action<IRenderer> draw, int order = 0)
    {
        int at = overlays.FindLastIndex(o => o.Order <= order) + 1;
        overlays.Insert(at, new Overlay(order, draw));
    }

    public static void RemoveOverlay(Action<IRenderer> draw) => overlays.RemoveAll(o => o.Draw == draw);

    public static void RenderFrame()
    {
        var renderer = Graphics.renderer;
        renderer.BeginFrame();
        try
        {
            var camera = Camera.main;
            renderer.Clear(camera?.backgroundColor ?? Color.black);
            if (camera != null) WorldRenderPass.Draw(renderer, camera);
            foreach (var overlay in overlays.ToArray())
            {
                try { overlay.Draw(renderer); }
                catch (Exception e) { Log.Exception(e, "Overlay pass"); }
            }
        }
        finally { renderer.EndFrame(); }
    }
}

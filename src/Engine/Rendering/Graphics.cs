/*
 * Gives drawing code static access to the running back end's renderer, resource factory and
 * default font. Use fills the three slots from a window back end; the public getters read them and
 * throw while theirs is null.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Window;

namespace Bistro.Engine.Rendering;

/// <summary>The drawing services of the running back end.</summary>
public static class Graphics
{
    /// <summary>
    /// Returns a ref into the slot, so Use can assign through this property.
    /// </summary>
    static ref IRenderer? currentRenderer => ref currentRendererSlot.Ref;
    static readonly ContextLocal<IRenderer?> currentRendererSlot = new();
    static ref IGraphicsFactory? currentFactory => ref currentFactorySlot.Ref;
    static readonly ContextLocal<IGraphicsFactory?> currentFactorySlot = new();
    static ref Font? currentFont => ref currentFontSlot.Ref;
    static readonly ContextLocal<Font?> currentFontSlot = new();

    public static IRenderer renderer => currentRenderer ?? throw NoBackend();
    public static IGraphicsFactory factory => currentFactory ?? throw NoBackend();
    /// <summary>The font used when none is chosen.</summary>
    public static Font defaultFont => currentFont ?? throw NoBackend();
    /// <summary>
    /// Tests the renderer slot alone and, unlike the getters, does not throw.
    /// </summary>
    public static bool isAvailable => currentRenderer != null;

    /// <summary>
    /// The default font is read only when font is null.
    /// </summary>
    public static Vector2 MeasureText(string text, float size, Font? font = null) =>
        renderer.MeasureText(font ?? defaultFont, text, size);

    /// <summary>
    /// A null backend sets all three slots to null, so the getters throw again.
    /// </summary>
    internal static void Use(IWindowBackend? backend)
    {
        currentRenderer = backend?.Renderer;
        currentFactory = backend?.Graphics;
        currentFont = backend?.DefaultFont;
    }

    /// <summary>
    /// Returns the exception so that each getter can throw it after ??.
    /// </summary>
    static InvalidOperationException NoBackend() => new("No back end is running; start a host first.");
}

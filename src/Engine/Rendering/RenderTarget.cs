namespace Bistro.Engine.Rendering;

/// <summary>An off-screen surface: draw into it between BeginRenderTarget and EndRenderTarget, then draw its texture.</summary>
public sealed class RenderTarget
{
    public Texture texture { get; }
    /// <summary>The back end's own object for this surface.</summary>
    public object Handle { get; }
    public int width => texture.width;
    public int height => texture.height;

    public RenderTarget(Texture texture, object handle)
    {
        this.texture = texture;
        Handle = handle;
    }

    public static RenderTarget Create(int width, int height) => Graphics.factory.CreateRenderTarget(width, height);
}

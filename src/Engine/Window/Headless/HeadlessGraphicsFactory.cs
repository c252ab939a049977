/*
 * Hands out size-only textures, render targets and fonts, numbering them from one shared counter
 * that is raised atomically, so factories shared between threads still give distinct ids.
 */
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Window;

/// <summary>Makes textures, render targets and fonts that have a size but no pixels; hosts on several threads may share one.</summary>
public sealed class HeadlessGraphicsFactory : IGraphicsFactory
{
    /// <summary>
    /// The first id given out is 1, which leaves 0 to the headless back end's default font.
    /// </summary>
    int nextId;

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
    {
        Texture.RequirePixels(width, height, rgba.Length);
        return new Texture(width, height, Interlocked.Increment(ref nextId), name);
    }

    /// <summary>
    /// Reads only the size from the bytes; when that fails the result is null and no id is used up.
    /// </summary>
    public Texture? LoadTexture(byte[] png, string name = "") =>
        PngHeader.TryReadSize(png, out var w, out var h) ? new Texture(w, h, Interlocked.Increment(ref nextId), name) : null;

    public RenderTarget CreateRenderTarget(int width, int height)
    {
        // One id serves both the target and the texture behind it.
        int id = Interlocked.Increment(ref nextId);
        return new(new Texture(width, height, id, "render target"), id);
    }

    public Font? LoadFont(string name, byte[] ttf) => new(name, Interlocked.Increment(ref nextId));

    public void SetWrapMode(Texture texture, TextureWrapMode mode) { }
    public void Release(Texture texture) { }
    public void Release(RenderTarget target) { }
}

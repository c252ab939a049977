/*
 * Wraps Raylib's GPU objects in engine handles that also record whether their rows run bottom-up,
 * which the renderer needs to pick texture coordinates. Fonts take two steps: PrepareFonts starts
 * worker tasks that need no GL context, and LoadFont later collects the result by name and uploads
 * it. A font that was not prepared, or whose preparation gave nothing, is rasterised on the spot
 * from the bytes passed in.
 */
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Font = Bistro.Engine.Rendering.Font;

namespace Bistro.Engine.Raylib;

/// <summary>Makes GPU textures, render targets and font atlases; needs the window's GL context.</summary>
internal sealed unsafe class RaylibGraphicsFactory : IGraphicsFactory
{
    /// <summary>
    /// Keyed by content path, so LoadFont finds an entry only when its name is that same path.
    /// Workers never touch the dictionary.
    /// </summary>
    readonly Dictionary<string, Task<FontAtlas?>> prepared = new();

    public Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name = "")
    {
        Texture.RequirePixels(width, height, rgba.Length);
        fixed (byte* pixels = rgba)
        {
            // The image only borrows the caller's pinned memory: the upload must finish inside the
            // fixed block, and the image must not be unloaded, since Raylib does not own the
            // pixels.
            var image = new Raylib_cs.Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Wrap(RL.LoadTextureFromImage(image), name);
        }
    }

    public Texture? LoadTexture(byte[] png, string name = "")
    {
        var image = RL.LoadImageFromMemory(".png", png);
        // Data that cannot be decoded gives null, while a texture the GPU refuses throws from
        // Wrap; the finally frees the decoded image in that case too.
        if (image.Data == null) return null;
        try { return Wrap(RL.LoadTextureFromImage(image), name); }
        finally { RL.UnloadImage(image); }
    }

    static Texture Wrap(Texture2D native, string name)
    {
        if (native.Id == 0) throw new InvalidOperationException($"The GPU refused texture '{name}'.");
        RL.SetTextureFilter(native, TextureFilter.Bilinear);
        // Raylib repeats by default; textures start clamped, as Texture.wrapMode reports.
        RL.SetTextureWrap(native, TextureWrap.Clamp);
        return new Texture(native.Width, native.Height, new RaylibTexture(native, RowsBottomUp: false), name);
    }

    public RenderTarget CreateRenderTarget(int width, int height)
    {
        var native = RL.LoadRenderTexture(width, height);
        if (native.Id == 0) throw new InvalidOperationException($"The GPU refused a {width}x{height} render target.");
        RL.SetTextureFilter(native.Texture, TextureFilter.Bilinear);
        var texture = new Texture(width, height, new RaylibTexture(native.Texture, RowsBottomUp: true), "render target");
        return new RenderTarget(texture, new RaylibTarget(native));
    }

    /// <summary>Starts rasterising fonts of the content folder on worker threads; loading one later only makes its texture.</summary>
    public void PrepareFonts(IEnumerable<string> contentPaths)
    {
        foreach (var path in contentPaths)
            prepared[path] = Task.Run(() => Assets.LoadBytes(path) is { } ttf ? FontAtlas.Rasterize(ttf) : null);
    }

    public Font? LoadFont(string name, byte[] ttf)
    {
        var atlas = TakePrepared(name) ?? FontAtlas.Rasterize(ttf);
        return atlas == null ? null : new Font(name, new RaylibFont(atlas.Upload()));
    }

    /// <summary>The atlas rasterised ahead under <paramref name="name"/>, waiting for it; null when there is none or it failed.</summary>
    FontAtlas? TakePrepared(string name)
    {
        // Taking the entry out matters because Upload frees the atlas image, so an atlas serves
        // one load; a second load of the same name rasterises again.
        if (!prepared.Remove(name, out var rasterising)) return null;
        // GetResult rethrows the task's own exception instead of an AggregateException, which lets
        // the filter below match it. Other exceptions reach the caller.
        try { return rasterising.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"RaylibGraphicsFactory.LoadFont ---- reading the font '{name}' ahead failed: {e.Message}");
            return null;
        }
    }

    public void SetWrapMode(Texture texture, TextureWrapMode mode)
    {
        if (texture.Handle is not RaylibTexture t) return;
        RL.SetTextureWrap(t.Native, mode switch
        {
            TextureWrapMode.Repeat => TextureWrap.Repeat,
            TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Clamp,
        });
    }

    public void Release(Texture texture)
    {
        // A render target's texture is skipped here because unloading the target frees it as well.
        if (texture.Handle is RaylibTexture { RowsBottomUp: false } t) RL.UnloadTexture(t.Native);
    }

    public void Release(RenderTarget target)
    {
        if (target.Handle is RaylibTarget t) RL.UnloadRenderTexture(t.Native);
    }
}

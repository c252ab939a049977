namespace Bistro.Engine.Rendering;

/// <summary>Creates the back end's drawing resources.</summary>
public interface IGraphicsFactory
{
    /// <summary>A texture from RGBA bytes, four per pixel, rows from the top of the image down.</summary>
    Texture CreateTexture(int width, int height, ReadOnlySpan<byte> rgba, string name = "");
    /// <summary>A texture from PNG file bytes, or null when they cannot be decoded.</summary>
    Texture? LoadTexture(byte[] png, string name = "");
    RenderTarget CreateRenderTarget(int width, int height);
    /// <summary>A font from TrueType file bytes, or null when they cannot be read.</summary>
    Font? LoadFont(string name, byte[] ttf);
    void SetWrapMode(Texture texture, TextureWrapMode mode);
    void Release(Texture texture);
    void Release(RenderTarget target);
}

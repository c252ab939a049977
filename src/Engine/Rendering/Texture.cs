using Bistro.Engine.Services;

namespace Bistro.Engine.Rendering;

/// <summary>
/// An image the back end can draw. The back end owns <see cref="Handle"/>; game code creates
/// textures through <see cref="FromPixels"/> or <see cref="FromPng"/>.
/// </summary>
public sealed class Texture
{
    public int width { get; }
    public int height { get; }
    public string name { get; set; }
    /// <summary>The back end's own object for this texture.</summary>
    public object Handle { get; }

    TextureWrapMode wrap;
    public TextureWrapMode wrapMode
    {
        get => wrap;
        set { wrap = value; Graphics.factory.SetWrapMode(this, value); }
    }

    public Texture(int width, int height, object handle, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has a positive size.");
        this.width = width;
        this.height = height;
        Handle = handle;
        this.name = name;
    }

    /// <summary>A texture from RGBA bytes, four per pixel, rows from the top of the image down.</summary>
    public static Texture FromPixels(int width, int height, ReadOnlySpan<byte> rgba, string name = "") =>
        Graphics.factory.CreateTexture(width, height, rgba, name);

    /// <summary>A texture decoded from PNG file bytes, or null when they are not a readable PNG.</summary>
    public static Texture? FromPng(byte[] png, string name = "") => Graphics.factory.LoadTexture(png, name);

    /// <summary>A built-in PNG from the content folder, or null when it is missing or unreadable.</summary>
    public static Texture? Load(string contentPath)
    {
        var bytes = Assets.LoadBytes(contentPath);
        return bytes == null ? null : FromPng(bytes, contentPath);
    }

    /// <summary>Throws unless <paramref name="byteCount"/> RGBA bytes exactly fill a texture of that positive size; for back ends.</summary>
    public static void RequirePixels(int width, int height, int byteCount)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has a positive size.");
        if (byteCount != (long)width * height * 4) throw new ArgumentException($"{width}x{height} RGBA pixels take {(long)width * height * 4} bytes, not {byteCount}.");
    }

    public override string ToString() => $"{name} ({width}x{height})";
}

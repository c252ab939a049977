using Bistro.Engine.Services;

namespace Bistro.Engine.Rendering;

/// <summary>A loaded typeface; sizes are chosen per draw call. The back end owns <see cref="Handle"/>.</summary>
public sealed class Font
{
    public string name { get; }
    public object Handle { get; }

    public Font(string name, object handle)
    {
        this.name = name;
        Handle = handle;
    }

    /// <summary>A TrueType font from the content folder ("fonts/DejaVuSans-Bold"), or null when it cannot be loaded.</summary>
    public static Font? Load(string contentPath)
    {
        var bytes = Assets.LoadBytes(contentPath);
        return bytes == null ? null : Graphics.factory.LoadFont(contentPath, bytes);
    }

    public override string ToString() => name;
}

using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>One sprite of the kit: its key, the sheet section it is shown under, and how to draw it.</summary>
public sealed record ArtEntry(string key, string section, Func<RasterCanvas> draw, float pixelsPerUnit, Vector4 border = default)
{
    /// <summary>Uploads <paramref name="drawn"/> (what <see cref="draw"/> made) as a sprite, pivot at its centre.</summary>
    public Sprite CreateSprite(RasterCanvas drawn)
    {
        var texture = drawn.ToTexture(key);
        return new Sprite(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, key) { border = border };
    }
}

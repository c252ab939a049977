using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>One step of the type scale: size in pixels on the 1080x1920 reference screen, weight and colour.</summary>
public sealed record TextStyle(string name, float size, bool bold, Color color)
{
    /// <summary>The content path of the style's font.</summary>
    public string fontPath => bold ? TypeScale.BoldFontPath : TypeScale.RegularFontPath;

    /// <summary>The size in pixels on a screen <paramref name="screenHeight"/> pixels high.</summary>
    public float SizeOn(float screenHeight) => size * screenHeight / TypeScale.ReferenceHeight;
}

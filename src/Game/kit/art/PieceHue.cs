using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>The four tones a glossy piece is painted in: highlight side, body, shade side and outline.</summary>
public readonly record struct PieceHue(Color light, Color main, Color dark, Color deep)
{
    /// <summary>A hue from its body and shade tones; the highlight is the body lifted towards warm white.</summary>
    public static PieceHue From(Color main, Color dark) =>
        new(Color.Lerp(main, Palette.warmWhite, 0.42f), main, dark, Color.Lerp(dark, Palette.ink, 0.45f));
}

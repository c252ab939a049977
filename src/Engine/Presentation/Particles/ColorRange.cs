using Bistro.Engine.Core;

namespace Bistro.Engine.Presentation;

/// <summary>A colour drawn between two colours; a single colour converts to a fixed one.</summary>
public readonly record struct ColorRange(Color min, Color max)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    internal Color Pick(System.Random random) => Color.Lerp(min, max, (float)random.NextDouble());
}

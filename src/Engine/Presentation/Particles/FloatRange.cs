namespace Bistro.Engine.Presentation;

/// <summary>A value drawn evenly between two bounds; a single float converts to a fixed value.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    internal float Pick(System.Random random) => min + (max - min) * (float)random.NextDouble();
}

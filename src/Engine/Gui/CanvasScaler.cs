using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>
/// Scales a root canvas so that layouts made for <see cref="referenceResolution"/> fit the screen.
/// By default (<see cref="ScreenMatchMode.Expand"/>) the whole reference area stays visible: a screen
/// taller than the reference scales by width, a wider one by height.
/// </summary>
public sealed class CanvasScaler : Component
{
    public enum ScreenMatchMode
    {
        /// <summary>Between width (0) and height (1) by <see cref="matchWidthOrHeight"/>, on a logarithmic scale.</summary>
        MatchWidthOrHeight,
        /// <summary>The smaller of the two ratios: the canvas is at least the reference size.</summary>
        Expand,
        /// <summary>The larger of the two ratios: the canvas is at most the reference size.</summary>
        Shrink,
    }

    public System.Numerics.Vector2 referenceResolution { get; set; } = new(1080, 1920);
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.Expand;

    public float matchWidthOrHeight
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Screen pixels per canvas unit on a screen of this size.</summary>
    public float ScaleFactorFor(float width, float height)
    {
        var reference = referenceResolution;
        if (reference.X <= 0 || reference.Y <= 0 || width <= 0 || height <= 0) return 1f;
        float byWidth = width / reference.X, byHeight = height / reference.Y;
        return screenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(byWidth, byHeight),
            ScreenMatchMode.Shrink => MathF.Max(byWidth, byHeight),
            _ => MathF.Pow(2, float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), matchWidthOrHeight)),
        };
    }
}

using Bistro.Engine.Window;

namespace Bistro.Game.Kit;

/// <summary>The shrink factor of a layout made for a reference size on the current screen.</summary>
public static class TallScreen
{
    /// <summary>Below 1 only when the screen is taller than the reference: the reference's height-to-width ratio over the screen's.</summary>
    public static float Factor(float referenceHeight, float referenceWidth)
    {
        float reference = referenceHeight / referenceWidth, screen = (float)Screen.height / Screen.width;
        return reference < screen ? reference / screen : 1;
    }
}

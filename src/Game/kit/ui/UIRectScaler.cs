/*
 * Computes the tall-screen factor once, in Awake, and scales the assigned rectangle by it; later
 * changes to the screen or the reference fields do not rescale it.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>Shrinks a rectangle on screens taller than the reference shape.</summary>
public class UIRectScaler : Component
{
    public RectTransform? transformToScale;
    public float referenceWidth = 1080;
    public float referenceHeight = 1920;
    public float scaleFactorTalldevices = 1;

    protected override void Awake()
    {
        // With the default reference, a 1080 x 2400 screen gives 1.778 / 2.222 = 0.8.
        scaleFactorTalldevices = GetScale(referenceHeight, referenceWidth);
        if (transformToScale != null) transformToScale.localScale = new Vector3(scaleFactorTalldevices, scaleFactorTalldevices, 0);
    }

    public float GetScale(float height, float width) => TallScreen.Factor(height, width);
}

using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Window;

namespace Bistro.Game.Level;

/// <summary>Sets the user interface's drag threshold in inches, so that it is the same on every screen density.</summary>
public sealed class DragThresholdFix : Component
{
    public float inchDragThresh = 0.1f;

    protected override void Start()
    {
        if ((GetComponent<EventSystem>() ?? EventSystem.current) is { } eventSystem) eventSystem.pixelDragThreshold = MathF.Ceiling(Screen.dpi * inchDragThresh);
    }
}

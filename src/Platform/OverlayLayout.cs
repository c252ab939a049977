namespace Bistro.Platform;

/// <summary>The rows of the stand-ins' window overlays: centred text lines and fixed-height elements of a column.</summary>
static class OverlayLayout
{
    public static Text Line(Transform parent, string text, float size, float height, string name)
    {
        var line = Sized(DefaultControls.CreateText(parent, text, size, name), height);
        line.alignment = TextAnchor.MiddleCenter;
        return line;
    }

    public static T Sized<T>(T component, float height) where T : Component
    {
        var element = component.gameObject.AddComponent<LayoutElement>();
        element.preferredHeight = height;
        element.flexibleHeight = 0;
        return component;
    }
}

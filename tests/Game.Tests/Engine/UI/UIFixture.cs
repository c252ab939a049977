namespace Bistro.Tests.Engine.UI;

/// <summary>UI objects for tests on the 540 x 960 headless screen: a canvas of one unit per pixel, and boxes placed by their lower-left corner.</summary>
public static class UIFixture
{
    public static Canvas NewCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = Bistro.Engine.Gui.UI.CreateObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An image at screen rectangle (x, y, w, h) when its parent is the canvas.</summary>
    public static Image Box(Transform parent, float x, float y, float w, float h, string name = "Box")
    {
        var image = Bistro.Engine.Gui.UI.Create<Image>(name, parent);
        image.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(w, h), new Vector2(x, y));
        return image;
    }

    public static T Add<T>(this Component c) where T : Component, new() => c.gameObject.AddComponent<T>();

    public static void AssertRect(Rect expected, Rect actual, int precision = 2)
    {
        Assert.Equal(expected.x, actual.x, precision);
        Assert.Equal(expected.y, actual.y, precision);
        Assert.Equal(expected.width, actual.width, precision);
        Assert.Equal(expected.height, actual.height, precision);
    }

    public static Rect ScreenRect(Component c) => RectTransformUtility.ScreenBounds((RectTransform)c.transform);
}

using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>Creating UI objects: game objects with a rect transform.</summary>
public static class UI
{
    /// <summary>A new UI object, under <paramref name="parent"/> (keeping its anchored layout) when given.</summary>
    public static GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(name, RectTransform.Factory);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    /// <summary>A new UI object with one component, which is returned.</summary>
    public static T Create<T>(string name, Transform? parent = null) where T : Component, new() =>
        CreateObject(name, parent).AddComponent<T>();

    /// <summary>A root overlay canvas scaled from the 1080 x 1920 reference resolution.</summary>
    public static Canvas CreateCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = CreateObject(name);
        go.AddComponent<CanvasScaler>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }
}

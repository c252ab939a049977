using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.App;

/// <summary>Places sprites and text in the world for the demo pages.</summary>
public static class DemoSprites
{
    public static SpriteRenderer Place(Transform? parent, Sprite sprite, Vector2 at, string layer, float degrees = 0, float scale = 1, int order = 0) =>
        SpriteRenderer.Create(parent, sprite, at, layer, order, degrees, scale);

    /// <summary>Places <paramref name="sprite"/> scaled to fit a <paramref name="box"/>-unit square, at most <paramref name="maxScale"/> times its size.</summary>
    public static SpriteRenderer Fit(Transform? parent, Sprite sprite, Vector2 at, float box, string layer, float maxScale = float.MaxValue) =>
        Place(parent, sprite, at, layer, scale: MathF.Min(maxScale, box / MathF.Max(sprite.size.X, sprite.size.Y)));

    public static WorldText Text(string text, Vector2 at, float size, Font? font, Color color, string layer, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var go = new GameObject("Text");
        go.transform.position = new Vector3(at, 0);
        var t = go.AddComponent<WorldText>();
        t.text = text;
        t.fontSize = size;
        t.font = font;
        t.color = color;
        t.anchor = anchor;
        t.sortingLayerName = layer;
        return t;
    }

    /// <summary>A camera over the world origin that shows <paramref name="width"/> units across the screen.</summary>
    public static Camera Camera(float width, Color background)
    {
        var cameraObject = new GameObject("Main Camera") { tag = Bistro.Engine.Rendering.Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = width / 2 / camera.aspect;
        camera.backgroundColor = background;
        cameraObject.AddComponent<QuitOnBackKey>();
        return camera;
    }
}

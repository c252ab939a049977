using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Window;

namespace Bistro.Game.Kit;

/// <summary>Moves the map camera while keeping its view inside <see cref="Bounds"/>.</summary>
public class MapCamera : Component
{
    Transform? _transform;
    public Camera? Camera;
    public Rect Bounds;

    /// <summary>Moves the camera to <paramref name="position"/>, clamped so the view stays inside the bounds; the upper limit wins when the bounds are narrower than the view.</summary>
    public void SetPosition(Vector2 position)
    {
        var camera = Camera ?? GetComponent<Camera>();
        if (camera == null) return;
        float hh = camera.orthographicSize, hw = hh * Screen.width / Screen.height;
        float x = MathF.Min(MathF.Max(position.X, Bounds.xMin + hw), Bounds.xMax - hw);
        float y = MathF.Min(MathF.Max(position.Y, Bounds.yMin + hh), Bounds.yMax - hh);
        _transform ??= camera.transform;
        _transform.position = new Vector3(x, y, _transform.position.Z);
    }
}

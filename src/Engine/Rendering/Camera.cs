using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Window;

namespace Bistro.Engine.Rendering;

/// <summary>
/// An orthographic camera looking down the z axis at its object's x/y position. It shows
/// <see cref="orthographicSize"/> world units from the centre of the screen to its top edge.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    static List<Camera> enabledCameras => enabledCamerasSlot.Value;
    static readonly ContextLocal<List<Camera>> enabledCamerasSlot = new(() => new());

    float size = 5f;

    /// <summary>Half the view height in world units.</summary>
    public float orthographicSize
    {
        get => size;
        set => size = value > 0 && float.IsFinite(value) ? value : size;
    }

    public Color backgroundColor { get; set; } = new(0.12f, 0.14f, 0.2f);
    public bool orthographic => true;
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;
    public float aspect => Screen.width / (float)Screen.height;
    /// <summary>Screen pixels per world unit.</summary>
    public float pixelsPerUnit => Screen.height / (2 * size);

    /// <summary>The enabled camera tagged "MainCamera", or else the first enabled camera; null when there is none.</summary>
    public static Camera? main => enabledCameras.Find(c => c.gameObject.CompareTag(MainCameraTag)) ?? enabledCameras.FirstOrDefault();

    public static IReadOnlyList<Camera> allCameras => enabledCameras;

    /// <summary>Maps world x/y to screen pixels (bottom-left origin).</summary>
    public Matrix3x2 worldToScreenMatrix
    {
        get
        {
            var p = transform.position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                 * Matrix3x2.CreateScale(pixelsPerUnit)
                 * Matrix3x2.CreateTranslation(Screen.width / 2f, Screen.height / 2f);
        }
    }

    /// <summary>A screen point in pixels to the world; z of the result is the camera's z plus <paramref name="screen"/>.Z.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var p = transform.position;
        float ppu = pixelsPerUnit;
        return new Vector3(p.X + (screen.X - Screen.width / 2f) / ppu, p.Y + (screen.Y - Screen.height / 2f) / ppu, p.Z + screen.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) => ScreenToWorldPoint(new Vector3(screen, 0));

    /// <summary>A world point to screen pixels; z of the result is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = Vector2.Transform(new Vector2(world.X, world.Y), worldToScreenMatrix);
        return new Vector3(s, world.Z - transform.position.Z);
    }

    /// <summary>A viewport point (0,0 the lower-left corner of the view, 1,1 the upper-right) in the world; z as for <see cref="ScreenToWorldPoint(Vector3)"/>.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * Screen.width, viewport.Y * Screen.height, viewport.Z));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / Screen.width, s.Y / Screen.height, s.Z);
    }

    protected internal override void OnEnable() => enabledCameras.Add(this);
    protected internal override void OnDisable() => enabledCameras.Remove(this);

}

using Bistro.Engine.Rendering;

namespace Bistro.Engine.Presentation;

/// <summary>Camera zooms and shakes.</summary>
public static class CameraTweens
{
    public static Tween TweenOrthoSize(this Camera camera, float size, float duration) =>
        Tween.To(() => camera.orthographicSize, s => camera.orthographicSize = s, size, duration).SetTarget(camera);

    /// <summary>Shakes the camera about its place and brings it back to rest.</summary>
    public static Tween Shake(this Camera camera, float duration, float strength, int vibrato = 10) =>
        camera.transform.TweenShakePosition(duration, strength, vibrato).SetTarget(camera);
}

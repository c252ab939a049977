using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Presentation;

/// <summary>Tweens of a transform: position, scale, rotation about the view axis, paths and shakes.</summary>
public static class TransformTweens
{
    const float GoldenAngle = 2.39996323f;

    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.position, v => t.position = v, end, duration).SetTarget(t);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.localPosition, v => t.localPosition = v, end, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Tween.To(() => t.localScale, v => t.localScale = v, end, duration).SetTarget(t);

    public static Tween TweenScale(this Transform t, float end, float duration) => t.TweenScale(new Vector3(end, end, end), duration);

    /// <summary>Turns the world rotation about z from its angle (0 to 360) to <paramref name="endDegrees"/>, the long way when asked (720 is two turns from 0).</summary>
    public static Tween TweenRotateZ(this Transform t, float endDegrees, float duration) =>
        Tween.To(() => t.eulerAngles.Z, z => t.eulerAngles = t.eulerAngles with { Z = z }, endDegrees, duration).SetTarget(t);

    public static Tween TweenLocalRotateZ(this Transform t, float endDegrees, float duration) =>
        Tween.To(() => t.localEulerAngles.Z, z => t.localEulerAngles = t.localEulerAngles with { Z = z }, endDegrees, duration).SetTarget(t);

    /// <summary>Moves the position along the curve, from its start to its end.</summary>
    public static Tween TweenPath(this Transform t, BezierPath path, float duration) =>
        Tween.Float(0, 1, duration, p => t.position = path.Evaluate(p)).SetTarget(t);

    /// <summary>Moves the position in straight lines at an even speed from where it is when the tween starts through the waypoints.</summary>
    public static Tween TweenPath(this Transform t, IReadOnlyList<Vector3> waypoints, float duration)
    {
        var points = waypoints.ToArray();
        PolylinePath? path = null;
        return Tween.Float(0, 1, duration, p =>
        {
            path ??= new PolylinePath([t.position, .. points]);
            t.position = path.Evaluate(p);
        }).SetTarget(t);
    }

    /// <summary>
    /// Jolts the local position about where it is when the tween starts, <paramref name="vibrato"/>
    /// times in changing directions, from up to <paramref name="strength"/> units away back to rest.
    /// </summary>
    public static Tween TweenShakePosition(this Transform t, float duration, float strength, int vibrato = 10)
    {
        Vector3? origin = null;
        return Tween.Float(0, 1, duration, p =>
        {
            origin ??= t.localPosition;
            t.localPosition = origin.Value + ShakeOffset(p, strength, Math.Max(1, vibrato));
        }).SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>Glides from jolt point to jolt point: each in a new direction, smaller the later it comes, the first and last at rest.</summary>
    static Vector3 ShakeOffset(float progress, float strength, int vibrato)
    {
        float phase = progress * vibrato;
        int jolt = (int)phase;
        return Vector3.Lerp(JoltPoint(jolt, strength, vibrato), JoltPoint(jolt + 1, strength, vibrato), phase - jolt);
    }

    static Vector3 JoltPoint(int jolt, float strength, int vibrato)
    {
        if (jolt <= 0 || jolt >= vibrato) return Vector3.Zero;
        float angle = jolt * GoldenAngle, reach = strength * (1 - jolt / (float)vibrato);
        return new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0);
    }
}

using System.Collections;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>The swap's movements: two pieces passing each other on an arc round their midpoint while they grow and shrink, and the straight slide of one piece onto another.</summary>
public static class SwapAnimation
{
    /// <summary>
    /// Moves <paramref name="first"/> from <paramref name="firstFrom"/> to <paramref name="firstTo"/> and
    /// <paramref name="second"/> (when present) the other way, in 1 / <paramref name="speed"/> seconds; each piece's
    /// scale is <paramref name="baseScale"/> times a curve through its peak at half way.
    /// </summary>
    public static IEnumerator Run(Item? first, Vector3 firstFrom, Vector3 firstTo, float firstPeak,
                                  Item? second, Vector3 secondFrom, Vector3 secondTo, float secondPeak, float speed, Vector3 baseScale)
    {
        var mid = (firstFrom + firstTo) / 2;
        for (float elapsed = 0; elapsed * speed < 1; elapsed += Time.deltaTime)
        {
            float progress = elapsed * speed;
            Place(first, mid, firstFrom, firstTo, progress, firstPeak, baseScale);
            Place(second, mid, secondFrom, secondTo, progress, secondPeak, baseScale);
            yield return null;
        }
        Place(first, mid, firstFrom, firstTo, 1, firstPeak, baseScale);
        Place(second, mid, secondFrom, secondTo, 1, secondPeak, baseScale);
    }

    static void Place(Item? piece, Vector3 mid, Vector3 from, Vector3 to, float progress, float peak, Vector3 baseScale)
    {
        if (piece == null) return;
        piece.transform.localPosition = progress >= 1 ? to : ArcPoint(mid, from - mid, to - mid, progress);
        piece.transform.localScale = baseScale * ScaleCurve(progress, peak);
    }

    /// <summary>The point at <paramref name="t"/> of the spherical interpolation of two offsets from the midpoint; opposite offsets turn about the view axis.</summary>
    public static Vector3 ArcPoint(Vector3 mid, Vector3 fromOffset, Vector3 toOffset, float t)
    {
        float fromLength = fromOffset.Length(), toLength = toOffset.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f) return mid + Vector3.Lerp(fromOffset, toOffset, t);
        var a = fromOffset / fromLength;
        var b = toOffset / toLength;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.UnitZ;
        var turned = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        return mid + turned * (fromLength + (toLength - fromLength) * t);
    }

    /// <summary>1 at both ends and <paramref name="peak"/> half way, straight in between.</summary>
    public static float ScaleCurve(float progress, float peak) =>
        progress < 0.5f ? 1 + (peak - 1) * progress * 2 : peak + (1 - peak) * (progress - 0.5f) * 2;

    /// <summary>Slides the piece in a straight line in 1 / <paramref name="speed"/> seconds.</summary>
    public static IEnumerator Slide(Item piece, Vector3 from, Vector3 to, float speed)
    {
        for (float elapsed = 0; elapsed * speed < 1; elapsed += Time.deltaTime)
        {
            if (piece != null) piece.transform.localPosition = Vector3.Lerp(from, to, elapsed * speed);
            yield return null;
        }
        if (piece != null) piece.transform.localPosition = to;
    }
}

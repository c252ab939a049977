namespace Bistro.Engine.Presentation;

/// <summary>
/// How close accumulated frame time must come to a mark to count as having reached it. Frame
/// deltas add up with rounding errors; without a tolerance, ten frames of 0.1 s may fall short of 1 s.
/// </summary>
internal static class TimeTolerance
{
    public const float Seconds = 1e-4f;

    public static bool Reached(float elapsed, float mark) => elapsed + Seconds >= mark;
}

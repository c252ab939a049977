namespace Bistro.Engine.Presentation;

/// <summary>
/// A curve through keys, cubic (Hermite) between neighbouring keys by their tangents. Before the
/// first key it holds the first value, after the last key the last value.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keyList = new();

    public AnimationCurve(params Keyframe[] keys)
    {
        foreach (var key in keys) AddKey(key);
    }

    public IReadOnlyList<Keyframe> keys => keyList;
    public int length => keyList.Count;

    /// <summary>Straight lines between the points: each key's tangents are the slopes of its segments.</summary>
    public static AnimationCurve Linear(params (float time, float value)[] points)
    {
        var sorted = points.OrderBy(p => p.time).ToArray();
        var keys = new Keyframe[sorted.Length];
        for (int i = 0; i < sorted.Length; i++)
        {
            float inSlope = i > 0 ? Slope(sorted[i - 1], sorted[i]) : 0;
            float outSlope = i < sorted.Length - 1 ? Slope(sorted[i], sorted[i + 1]) : 0;
            keys[i] = new Keyframe(sorted[i].time, sorted[i].value, inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>From one value to another with flat tangents at both ends: slow, fast, slow.</summary>
    public static AnimationCurve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    static float Slope((float time, float value) a, (float time, float value) b) =>
        b.time > a.time ? (b.value - a.value) / (b.time - a.time) : 0;

    /// <summary>Adds a key in time order; a key at the time of an existing one replaces it.</summary>
    public void AddKey(Keyframe key)
    {
        int at = keyList.FindIndex(k => k.time >= key.time);
        if (at < 0) keyList.Add(key);
        else if (keyList[at].time == key.time) keyList[at] = key;
        else keyList.Insert(at, key);
    }

    public void AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public float Evaluate(float time)
    {
        if (keyList.Count == 0) return 0;
        if (time <= keyList[0].time) return keyList[0].value;
        if (time >= keyList[^1].time) return keyList[^1].value;
        int next = 1;
        while (keyList[next].time < time) next++;
        var a = keyList[next - 1];
        var b = keyList[next];
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float span = b.time - a.time;
        float s = (time - a.time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.value
             + (s3 - 2 * s2 + s) * span * a.outTangent
             + (-2 * s3 + 3 * s2) * b.value
             + (s3 - s2) * span * b.inTangent;
    }

    /// <summary>The time of the last key: a curve used as an ease runs from 0 to there.</summary>
    internal float lastTime => keyList.Count == 0 ? 0 : keyList[^1].time;
}

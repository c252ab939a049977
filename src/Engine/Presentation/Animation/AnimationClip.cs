namespace Bistro.Engine.Presentation;

/// <summary>
/// A named animation of <see cref="length"/> seconds: property curves over its time and events at
/// times of it. A looping clip repeats; a clip that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipCurve> curveList = new();
    readonly List<AnimationEvent> eventList = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = Math.Max(0, length);
        this.loop = loop;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }
    public IReadOnlyList<ClipCurve> curves => curveList;
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Sets the curve of one property of one object, replacing an earlier one.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        curveList.RemoveAll(c => c.path == path && c.property == property);
        curveList.Add(new ClipCurve(path, property, curve));
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        int at = eventList.FindLastIndex(e => e.time <= animationEvent.time) + 1;
        eventList.Insert(at, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string eventName) => AddEvent(new AnimationEvent(time, eventName));

    /// <summary>The time within the clip after <paramref name="playTime"/> seconds of play.</summary>
    public float ClipTime(float playTime) => ClipTime(playTime, loop);

    /// <summary>The clip's time after some play, looping or not whatever the clip says (a skeleton's track decides).</summary>
    internal float ClipTime(float playTime, bool looping)
    {
        if (length <= 0) return 0;
        if (!looping) return Math.Clamp(playTime, 0, length);
        float t = playTime % length;
        return t < 0 ? t + length : t;
    }

    internal void Sample(float playTime, List<CurveValue> into) => Sample(playTime, loop, into);

    internal void Sample(float playTime, bool looping, List<CurveValue> into)
    {
        float t = ClipTime(playTime, looping);
        foreach (var c in curveList) into.Add(new CurveValue(c.path, c.property, c.curve.Evaluate(t)));
    }

    /// <summary>
    /// Adds the events that play passes from <paramref name="from"/> to <paramref name="to"/> seconds
    /// (after <paramref name="from"/>, or from it on when <paramref name="includeFrom"/>), once per loop.
    /// </summary>
    internal void CollectEvents(float from, float to, bool includeFrom, List<AnimationEvent> into) =>
        CollectEvents(from, to, includeFrom, loop, into);

    internal void CollectEvents(float from, float to, bool includeFrom, bool looping, List<AnimationEvent> into)
    {
        if (eventList.Count == 0 || to < from) return;
        if (!looping || length <= 0)
        {
            foreach (var e in eventList) if (InWindow(e.time)) into.Add(e);
            return;
        }
        int first = Math.Max(0, (int)MathF.Floor((from - TimeTolerance.Seconds) / length));
        int last = (int)MathF.Floor((to + TimeTolerance.Seconds) / length);
        for (int k = first; k <= last; k++)
            foreach (var e in eventList)
                if (e.time < length && InWindow(k * length + e.time)) into.Add(e);

        bool InWindow(float at) =>
            (includeFrom ? at >= from - TimeTolerance.Seconds : at > from + TimeTolerance.Seconds) && TimeTolerance.Reached(to, at);
    }
}

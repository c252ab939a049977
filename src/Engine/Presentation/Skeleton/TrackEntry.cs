namespace Bistro.Engine.Presentation;

/// <summary>
/// An animation set or queued on a track of a <see cref="SkeletonAnimation"/>. Its events:
/// <see cref="started"/> when its time begins to run, <see cref="completed"/> at the end of each
/// play through, <see cref="ended"/> when it is replaced or cleared, and <see cref="eventFired"/>
/// for the animation's events.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, AnimationClip animation, bool loop)
    {
        this.trackIndex = trackIndex;
        this.animation = animation;
        this.loop = loop;
    }

    public int trackIndex { get; }
    public AnimationClip animation { get; }
    public string animationName => animation.name;
    public bool loop { get; }
    /// <summary>
    /// While queued: the play time of the entry before at which this one takes over. While current:
    /// seconds still to wait before its time runs.
    /// </summary>
    public float delay { get; internal set; }
    /// <summary>Seconds played.</summary>
    public float trackTime { get; internal set; }
    public float timeScale { get; set; } = 1;
    public float animationEnd => animation.length;
    /// <summary>True once the animation has played through at least once.</summary>
    public bool isComplete => TimeTolerance.Reached(trackTime, animationEnd);
    /// <summary>The entry queued after this one.</summary>
    public TrackEntry? next { get; internal set; }

    public event Action<TrackEntry>? started;
    public event Action<TrackEntry>? completed;
    public event Action<TrackEntry>? ended;
    public event Action<TrackEntry, AnimationEvent>? eventFired;

    internal int setFrame;
    internal bool hasStarted;

    /// <summary>Seconds played when this entry ends its current play through; where an entry queued with no delay takes over.</summary>
    internal float NextCompletion =>
        !loop || animationEnd <= 0 ? animationEnd : animationEnd * (1 + MathF.Floor((trackTime + TimeTolerance.Seconds) / animationEnd));

    internal void RaiseStart() => started?.Invoke(this);
    internal void RaiseComplete() => completed?.Invoke(this);
    internal void RaiseEnd() => ended?.Invoke(this);
    internal void RaiseEvent(AnimationEvent e) => eventFired?.Invoke(this, e);
}

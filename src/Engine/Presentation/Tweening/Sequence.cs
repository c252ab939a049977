using Bistro.Engine.Services;

namespace Bistro.Engine.Presentation;

/// <summary>
/// Tweens, intervals and callbacks on one time line, run as one tween. A tween placed in a sequence
/// belongs to it: the sequence drives it, and its own time scale setting, pausing and target are
/// ignored (its delay still counts). Sequences run linear unless given an ease.
/// </summary>
public sealed class Sequence : Tween
{
    sealed class Entry(float at, Tween? tween, Action? callback)
    {
        public float At { get; } = at;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
        public float End => At + (Tween?.span ?? 0);
    }

    readonly List<Entry> entries = new();
    float intervalEnd, lastInsertAt, lastLocal;
    int shownLoop = -1;

    public Sequence() => ease = Ease.Linear;

    public override float duration
    {
        get
        {
            float end = intervalEnd;
            foreach (var e in entries) end = MathF.Max(end, e.End);
            return end;
        }
    }

    /// <summary>Places the tween at the end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Places the tween at the start of the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertAt, tween);

    public Sequence Insert(float atPosition, Tween tween)
    {
        if (!Adopt(tween)) return this;
        Add(new Entry(Math.Max(0, atPosition), tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastInsertAt = duration;
        intervalEnd = lastInsertAt + Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atPosition, Action callback)
    {
        Add(new Entry(Math.Max(0, atPosition), null, callback));
        return this;
    }

    bool Adopt(Tween tween)
    {
        if (tween == this || tween.parent != null || tween.hasStarted || !tween.IsActive())
        {
            Log.Error("Sequence ---- a tween that already runs, or belongs to a sequence, cannot be added.");
            return false;
        }
        if (tween.loops < 0)
        {
            Log.Warning("Sequence ---- a tween in a sequence cannot loop for ever; it plays once.");
            tween.loops = 1;
        }
        tween.parent = this;
        return true;
    }

    void Add(Entry entry)
    {
        int at = entries.FindLastIndex(e => e.At <= entry.At) + 1;
        entries.Insert(at, entry);
        lastInsertAt = entry.At;
    }

    private protected override void Render(int loop, float eased)
    {
        float length = duration;
        if (loop != shownLoop) BeginLoop(loop, length);
        Drive(eased * length);
    }

    bool IsBackward(int loop) => loopType == LoopType.Yoyo && loop % 2 == 1;

    void BeginLoop(int loop, float length)
    {
        if (shownLoop >= 0)
        {
            Drive(IsBackward(shownLoop) ? 0 : length);
            if (loopType == LoopType.Restart) RewindChildren();
        }
        shownLoop = loop;
        bool forward = !IsBackward(loop);
        if (forward) foreach (var e in entries) e.Fired = false;
        lastLocal = forward ? 0 : length;
    }

    /// <summary>Shows every entry at <paramref name="local"/> seconds into the loop; callbacks fire only on the way forward.</summary>
    void Drive(float local)
    {
        bool forward = local >= lastLocal;
        lastLocal = local;
        for (int n = 0; n < entries.Count; n++)
        {
            var e = entries[forward ? n : entries.Count - 1 - n];
            if (e.Tween != null)
            {
                if (e.Tween.IsActive() && !e.Tween.targetDestroyed) e.Tween.GoTo(local - e.At);
            }
            else if (forward && !e.Fired && TimeTolerance.Reached(local, e.At))
            {
                e.Fired = true;
                try { e.Callback!(); }
                catch (Exception ex) { Log.Exception(ex, "Sequence callback"); }
            }
        }
    }

    void RewindChildren()
    {
        for (int i = entries.Count - 1; i >= 0; i--) entries[i].Tween?.Rewind();
    }

    internal override void Rewind()
    {
        RewindChildren();
        shownLoop = -1;
        ResetPosition();
    }

    private protected override void OnDeactivated()
    {
        foreach (var e in entries)
            if (e.Tween is { } t && t.IsActive()) t.Deactivate(notify: false);
    }
}

using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Presentation;

/// <summary>
/// A value that changes over time. A tween counts its time from the frame after it was made, waits
/// its delay, then runs its loops; the tween pass advances it after Update (in scaled time unless
/// it was set to unscaled). It kills itself when it completes and when its target is destroyed.
/// Settings chain through <see cref="TweenSettings"/>; sequences (<see cref="Sequence"/>) combine tweens.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of new tweens (sequences run linear).</summary>
    public static Ease defaultEase { get => defaultEaseSlot.Value; set => defaultEaseSlot.Value = value; }
    static readonly ContextLocal<Ease> defaultEaseSlot = new(Ease.OutQuad);

    internal Ease ease;
    internal AnimationCurve? easeCurve;
    internal Action? onStart, onUpdate, onComplete, onKill;
    internal int createdFrame;
    /// <summary>The sequence that owns and drives this tween, if any.</summary>
    internal Sequence? parent;
    bool active = true, playing = true, completed;
    float position;

    private protected Tween()
    {
        ease = defaultEase;
        TweenManager.Add(this);
    }

    /// <summary>Seconds of one loop, without the delay.</summary>
    public abstract float duration { get; }
    public float delay { get; internal set; }
    /// <summary>Number of loops; -1 repeats for ever.</summary>
    public int loops { get; internal set; } = 1;
    public LoopType loopType { get; internal set; }
    /// <summary>True when the tween runs in real time, whatever the time scale.</summary>
    public bool unscaledTime { get; internal set; }
    /// <summary>The object the tween works on: it dies with it, and <see cref="KillTweensOf"/> finds it by it.</summary>
    public object? target { get; internal set; }

    internal bool hasStarted { get; private set; }

    /// <summary>Time from the tween's own start to its end, delay included (endless loops count once).</summary>
    internal float span => delay + duration * Math.Max(1, loops);

    /// <summary>False once the tween was killed or completed.</summary>
    public bool IsActive() => active;
    public bool IsPlaying() => active && playing && !completed;
    public bool IsComplete() => completed;

    public void Play() => playing = true;
    public void Pause() => playing = false;

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and fires OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!active) return;
        if (complete && !completed) GoTo(span, finish: true);
        if (active) Deactivate(notify: true);
    }

    /// <summary>A wait for routines: resumes once the tween has completed or been killed.</summary>
    public WaitForTween WaitForCompletion() => new(this);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new ValueTween<float>(getter, setter, endValue, duration, static (a, b, t) => a + (b - a) * t);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new ValueTween<Vector2>(getter, setter, endValue, duration, Vector2.Lerp);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new ValueTween<Vector3>(getter, setter, endValue, duration, Vector3.Lerp);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ValueTween<Color>(getter, setter, endValue, duration, Color.Lerp);

    /// <summary>A tween of no object: passes the value from <paramref name="from"/> to <paramref name="to"/> to <paramref name="onValue"/>.</summary>
    public static Tween Float(float from, float to, float duration, Action<float> onValue) => To(() => from, onValue, to, duration);

    /// <summary>Kills every running tween whose target is <paramref name="target"/>.</summary>
    public static void KillTweensOf(object target, bool complete = false) => TweenManager.KillOf(target, complete);

    public static void KillAll(bool complete = false) => TweenManager.Kill(_ => true, complete);

    public static bool IsTweening(object target) => TweenManager.AnyOf(target);

    /// <summary>The running tweens that no sequence owns.</summary>
    public static int activeCount => TweenManager.ActiveCount;

    internal bool targetDestroyed => target switch
    {
        EngineObject o => o.IsDestroyed,
        Transform t => t.gameObject.IsDestroyed,
        _ => false,
    };

    internal void Advance(float deltaTime) => GoTo(position + deltaTime);

    /// <summary>Shows the tween as it stands <paramref name="to"/> seconds after its start (delay included), firing the callbacks on the way.</summary>
    internal void GoTo(float to, bool finish = false)
    {
        if (completed && to >= position && !finish) return;
        float previous = position;
        position = to;
        if (!finish && !TimeTolerance.Reached(position, delay))
        {
            // A sequence running back (a yoyo) across the start shows the start value once.
            if (hasStarted && TimeTolerance.Reached(previous, delay)) Render(0, Eased(0));
            completed = false;
            return;
        }
        if (!hasStarted)
        {
            hasStarted = true;
            OnStarted();
            Call(onStart);
            if (!active) return;
        }
        float t = Math.Max(0, position - delay);
        finish |= duration <= 0 || loops >= 0 && TimeTolerance.Reached(t, duration * Math.Max(1, loops));
        int loop = finish ? Math.Max(1, loops) - 1 : (int)(t / duration);
        float progress = finish ? 1 : t / duration - loop;
        if (loopType == LoopType.Yoyo && loop % 2 == 1) progress = 1 - progress;
        Render(loop, Eased(progress));
        Call(onUpdate);
        if (!active || !finish || completed) return;
        completed = true;
        Call(onComplete);
        if (parent == null && active) Deactivate(notify: true);
    }

    float Eased(float progress) =>
        easeCurve != null ? easeCurve.Evaluate(progress * easeCurve.lastTime) : Easing.Evaluate(ease, progress);

    /// <summary>Back before the start, showing the start value, as a sequence restarting a loop needs it.</summary>
    internal virtual void Rewind()
    {
        if (hasStarted) Render(0, Eased(0));
        ResetPosition();
    }

    /// <summary>Before any time of the tween: going on from here it shows nothing until it reaches its start.</summary>
    private protected void ResetPosition()
    {
        position = float.NegativeInfinity;
        completed = false;
    }

    internal void Deactivate(bool notify)
    {
        active = false;
        OnDeactivated();
        if (notify) Call(onKill);
    }

    /// <summary>Runs when the delay is over, before the first value is shown: value tweens read their start here.</summary>
    private protected virtual void OnStarted() { }
    private protected virtual void OnDeactivated() { }

    /// <summary>Shows <paramref name="eased"/> progress (0 at the start, 1 at the end) of loop number <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, float eased);

    static void Call(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Exception(e, "Tween callback"); }
    }
}

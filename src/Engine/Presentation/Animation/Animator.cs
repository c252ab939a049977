using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip (its
/// curves pose the object and its children, its events go to the object's
/// <see cref="IAnimationEventReceiver"/> components) and takes transitions as parameters, triggers
/// and exit times allow, cross-fading poses between states. One layer. Enabling the animator starts
/// it afresh in the default state with the parameters' defaults.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    readonly Dictionary<string, float> values = new();
    readonly List<CurveValue> pose = new(), nextPose = new();
    readonly List<AnimationEvent> fired = new();
    ClipBinding? binding;
    AnimatorController? controller;
    StatePlayback? current, next;
    float fadeElapsed, fadeDuration;
    // The any-state transitions depend only on the parameters and the playing state unless one waits for an exit
    // time: once none holds, they are tried again only after a parameter or the state changed.
    int valuesVersion, settledVersion, settledAnyCount;
    StatePlayback? settledFor;

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            Restart();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed { get; set; } = 1;
    /// <summary>With true the animator runs in real time, also while the time scale is 0.</summary>
    public bool unscaledTime { get; set; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => controller?.parameters ?? [];
    public int parameterCount => parameters.Count;
    public bool HasParameter(string parameterName) => controller?.FindParameter(parameterName) != null;
    public bool HasState(string stateName) => controller?.FindState(stateName) != null;

    public void SetTrigger(string parameterName) => Set(parameterName, 1);
    public void ResetTrigger(string parameterName) => Set(parameterName, 0);
    public void SetBool(string parameterName, bool value) => Set(parameterName, value ? 1 : 0);
    public bool GetBool(string parameterName) => Get(parameterName) != 0;
    public void SetInteger(string parameterName, int value) => Set(parameterName, value);
    public int GetInteger(string parameterName) => (int)Get(parameterName);
    public void SetFloat(string parameterName, float value) => Set(parameterName, value);
    public float GetFloat(string parameterName) => Get(parameterName);

    public bool IsInTransition(int layerIndex = 0) => next != null;

    /// <summary>The playing state; during a cross-fade, the state being left.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex = 0) => current?.Info ?? default;

    /// <summary>The state a cross-fade goes to; empty when there is none.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex = 0) => next?.Info ?? default;

    /// <summary>Switches to the state at once, at a normalized time of its clip.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0)
    {
        var state = FindState(stateName);
        if (state == null) return;
        current = new StatePlayback(state, normalizedTime * state.clip.length);
        next = null;
    }

    /// <summary>Cross-fades from the playing state to the named one over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds)
    {
        var state = FindState(stateName);
        if (state == null) return;
        if (seconds <= 0 || current == null) { Play(stateName); return; }
        BeginFade(new StatePlayback(state, 0), seconds);
    }

    /// <summary>Cross-fades over a share of the playing state's length.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration) =>
        CrossFadeInFixedTime(stateName, normalizedTransitionDuration * (current?.Length ?? 0));

    protected internal override void OnEnable()
    {
        Restart();
        AnimationPass.Add(this);
    }

    protected internal override void OnDisable() => AnimationPass.Remove(this);

    void Restart()
    {
        valuesVersion++;
        values.Clear();
        var all = parameters;
        values.EnsureCapacity(all.Count);
        for (int i = 0; i < all.Count; i++) values[all[i].name] = all[i].defaultValue;
        var start = controller?.defaultState;
        current = start == null ? null : new StatePlayback(start, 0);
        next = null;
    }

    void IAnimated.AdvanceAnimation()
    {
        if (current == null) return;
        float delta = (unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        current.Advance(delta, fired);
        if (next != null)
        {
            next.Advance(delta, fired);
            fadeElapsed += delta;
            if (TimeTolerance.Reached(fadeElapsed, fadeDuration)) { current = next; next = null; }
        }
        else TakeTransition();
        ApplyPose();
        AnimationEvents.Deliver(gameObject, fired);
    }

    void TakeTransition()
    {
        var anyState = controller!.anyState;
        if (settledFor != current || settledVersion != valuesVersion || settledAnyCount != anyState.Count)
        {
            bool timed = false;
            foreach (var t in anyState)
            {
                if (t.destinationState != current!.State && Allows(t)) { Begin(t); return; }
                timed |= t.hasExitTime;
            }
            (settledFor, settledVersion, settledAnyCount) = (timed ? null : current, valuesVersion, anyState.Count);
        }
        foreach (var t in current!.State.transitionList)
            if (Allows(t)) { Begin(t); return; }
    }

    bool Allows(AnimatorTransition t)
    {
        if (t.hasExitTime && !current!.ReachedExitTime(t.exitTime)) return false;
        foreach (var c in t.conditionList)
            if (!values.TryGetValue(c.parameter, out var value) || !c.Holds(value)) return false;
        return true;
    }

    void Begin(AnimatorTransition t)
    {
        foreach (var c in t.conditionList)
            if (controller!.FindParameter(c.parameter)?.type == AnimatorControllerParameterType.Trigger) values[c.parameter] = 0;
        valuesVersion++;
        var entered = new StatePlayback(t.destinationState, 0);
        if (t.duration > 0) BeginFade(entered, t.duration);
        else current = entered;
        entered.Advance(0, fired);
    }

    void BeginFade(StatePlayback target, float seconds)
    {
        next = target;
        fadeElapsed = 0;
        fadeDuration = seconds;
    }

    void ApplyPose()
    {
        pose.Clear();
        current!.State.clip.Sample(current.PlayTime, pose);
        binding ??= ClipBinding.Below(this);
        if (next == null) { binding.Apply(pose); return; }
        nextPose.Clear();
        next.State.clip.Sample(next.PlayTime, nextPose);
        binding.ApplyBlend(pose, nextPose, Math.Clamp(fadeElapsed / fadeDuration, 0, 1));
    }

    AnimatorState? FindState(string stateName)
    {
        var state = controller?.FindState(stateName);
        if (state == null) Log.Warning($"Animator ---- no state '{stateName}' on '{name}'.");
        return state;
    }

    void Set(string parameterName, float value)
    {
        if (!values.ContainsKey(parameterName)) { Log.Warning($"Animator ---- no parameter '{parameterName}' on '{name}'."); return; }
        values[parameterName] = value;
        valuesVersion++;
    }

    float Get(string parameterName) => values.TryGetValue(parameterName, out var v) ? v : 0;
}

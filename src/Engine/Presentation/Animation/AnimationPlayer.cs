using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>
/// Plays clips by name on its object, one at a time, without a state machine. A clip that does not
/// loop stops at its end and leaves its last pose; events go to the object's
/// <see cref="IAnimationEventReceiver"/> components. A clip's time counts from the frame after it was played.
/// </summary>
public sealed class AnimationPlayer : Component, IAnimated
{
    readonly List<AnimationClipState> states = new();
    readonly List<CurveValue> pose = new();
    readonly List<AnimationEvent> fired = new();
    readonly ClipBinding binding;
    AnimationClipState? playing;
    AnimationClip? defaultClip;

    public AnimationPlayer() => binding = ClipBinding.Below(this);

    /// <summary>The clip <see cref="Play()"/> plays; setting it adds it under its own name.</summary>
    public AnimationClip? clip
    {
        get => defaultClip;
        set
        {
            defaultClip = value;
            if (value != null && this[value.name] == null) AddClip(value, value.name);
        }
    }

    public bool unscaledTime { get; set; }
    public bool isPlaying => playing != null;

    public AnimationClipState? this[string clipName] => states.Find(s => s.name == clipName);

    public int GetClipCount() => states.Count;
    public AnimationClip? GetClip(string clipName) => this[clipName]?.clip;
    public bool IsPlaying(string clipName) => playing?.name == clipName;

    /// <summary>Adds the clip under a name, replacing a clip of that name.</summary>
    public void AddClip(AnimationClip animationClip, string newName)
    {
        RemoveClip(newName);
        states.Add(new AnimationClipState(newName, animationClip));
    }

    public void RemoveClip(string clipName)
    {
        if (playing?.name == clipName) playing = null;
        states.RemoveAll(s => s.name == clipName);
    }

    public bool Play() => defaultClip != null && Play(defaultClip.name);

    /// <summary>Plays the named clip from its start; false when there is no clip of that name.</summary>
    public bool Play(string clipName)
    {
        var state = this[clipName];
        if (state == null)
        {
            Log.Warning($"AnimationPlayer ---- no clip '{clipName}' on '{name}'.");
            return false;
        }
        state.time = 0;
        state.startedFrame = Time.frameCount;
        state.fresh = true;
        playing = state;
        return true;
    }

    public void Stop() => playing = null;

    protected internal override void OnEnable() => AnimationPass.Add(this);
    protected internal override void OnDisable() => AnimationPass.Remove(this);

    void IAnimated.AdvanceAnimation()
    {
        var state = playing;
        if (state == null) return;
        float delta = state.startedFrame == Time.frameCount ? 0 : (unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * state.speed;
        float from = state.time;
        state.time += delta;
        state.clip.CollectEvents(from, state.time, state.fresh, fired);
        state.fresh = false;
        bool ended = !state.clip.loop && TimeTolerance.Reached(state.time, state.length);
        if (ended)
        {
            state.time = state.length;
            playing = null;
        }
        pose.Clear();
        state.clip.Sample(state.time, pose);
        binding.Apply(pose);
        AnimationEvents.Deliver(gameObject, fired);
    }
}

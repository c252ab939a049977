using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>
/// A stand-in for a skeletal-animation runtime: builds the parts of its <see cref="skeletonData"/>
/// as child objects with sprite renderers and poses them with named animations on tracks (higher
/// tracks apply over lower ones). Animations are set or queued per track; an entry's time counts
/// from the frame after it was set. Parts return to their rest pose when a track changes animation.
/// Callbacks fire at the end of the skeleton's step in the animation pass.
/// </summary>
public sealed class SkeletonAnimation : Component, IAnimated
{
    readonly List<TrackEntry?> tracks = new();
    readonly Dictionary<string, Transform> partTransforms = new();
    readonly Dictionary<string, SpriteRenderer> partRenderers = new();
    readonly List<CurveValue> pose = new();
    readonly List<AnimationEvent> fired = new();
    readonly List<Action> notices = new();
    readonly ClipBinding binding;
    SkeletonData? data;
    string layerName = SortingLayers.Default;
    int order;

    public SkeletonAnimation() => binding = new ClipBinding(part => partTransforms.GetValueOrDefault(part));

    /// <summary>Setting it rebuilds the parts and clears the tracks.</summary>
    public SkeletonData? skeletonData
    {
        get => data;
        set
        {
            data = value;
            ClearTracks();
            BuildParts();
        }
    }

    public float timeScale { get; set; } = 1;
    /// <summary>With true the skeleton runs in real time, also while the time scale is 0.</summary>
    public bool unscaledTime { get; set; }

    public string sortingLayerName
    {
        get => layerName;
        set { layerName = value; ApplySorting(); }
    }

    public int sortingOrder
    {
        get => order;
        set { order = value; ApplySorting(); }
    }

    /// <summary>The same events as every track entry's, for entries of any track.</summary>
    public event Action<TrackEntry>? animationStarted;
    public event Action<TrackEntry>? animationCompleted;
    public event Action<TrackEntry>? animationEnded;
    public event Action<TrackEntry, AnimationEvent>? animationEventFired;

    public Transform? FindPart(string partName) => partTransforms.GetValueOrDefault(partName);
    public bool HasAnimation(string animationName) => data?.FindAnimation(animationName) != null;
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Plays the animation on the track at once, ending the entry there and dropping the queue; null when there is no such animation.</summary>
    public TrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var animation = Find(animationName);
        if (animation == null || trackIndex < 0) return null;
        var entry = new TrackEntry(trackIndex, animation, loop) { setFrame = Time.frameCount };
        Replace(trackIndex, entry);
        return entry;
    }

    /// <summary>
    /// Queues the animation after the track's last entry. With <paramref name="delay"/> above 0 it
    /// takes over at that play time of the entry before; otherwise when that entry next completes,
    /// plus the delay. On an empty track it plays after the delay.
    /// </summary>
    public TrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0)
    {
        var animation = Find(animationName);
        if (animation == null || trackIndex < 0) return null;
        var entry = new TrackEntry(trackIndex, animation, loop) { setFrame = Time.frameCount };
        var last = GetCurrent(trackIndex);
        if (last == null)
        {
            entry.delay = Math.Max(0, delay);
            Replace(trackIndex, entry);
            return entry;
        }
        while (last.next != null) last = last.next;
        last.next = entry;
        entry.delay = delay > 0 ? delay : Math.Max(0, last.NextCompletion + delay);
        return entry;
    }

    public void ClearTrack(int trackIndex)
    {
        var entry = GetCurrent(trackIndex);
        if (entry == null) return;
        tracks[trackIndex] = null;
        Notify(entry.RaiseEnd, animationEnded, entry);
        FlushNotices();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    protected internal override void OnEnable() => AnimationPass.Add(this);
    protected internal override void OnDisable() => AnimationPass.Remove(this);

    void Replace(int trackIndex, TrackEntry entry)
    {
        while (tracks.Count <= trackIndex) tracks.Add(null);
        var old = tracks[trackIndex];
        tracks[trackIndex] = entry;
        if (old != null) Notify(old.RaiseEnd, animationEnded, old);
        RestPose();
        FlushNotices();
    }

    void IAnimated.AdvanceAnimation()
    {
        float delta = (unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * timeScale;
        for (int i = 0; i < tracks.Count; i++)
            if (tracks[i] is { } entry) Step(i, entry, entry.setFrame == Time.frameCount ? 0 : delta * entry.timeScale);
        pose.Clear();
        foreach (var entry in tracks)
            if (entry is { hasStarted: true }) entry.animation.Sample(entry.trackTime, entry.loop, pose);
        binding.Apply(pose);
        FlushNotices();
    }

    void Step(int trackIndex, TrackEntry entry, float delta)
    {
        if (entry.delay > 0)
        {
            entry.delay -= delta;
            if (entry.delay > TimeTolerance.Seconds) return;
            delta = Math.Max(0, -entry.delay);
            entry.delay = 0;
        }
        bool fresh = !entry.hasStarted;
        if (fresh)
        {
            entry.hasStarted = true;
            Notify(entry.RaiseStart, animationStarted, entry);
        }
        float from = entry.trackTime;
        entry.trackTime += delta;
        Passed(entry, from, fresh);
        var next = entry.next;
        if (next == null || !TimeTolerance.Reached(entry.trackTime, next.delay)) return;
        float leftover = Math.Max(0, entry.trackTime - next.delay);
        tracks[trackIndex] = next;
        Notify(entry.RaiseEnd, animationEnded, entry);
        RestPose();
        next.delay = 0;
        next.setFrame = -1;
        Step(trackIndex, next, leftover);
    }

    /// <summary>Notes the events and completions that play from <paramref name="from"/> to the entry's time passed.</summary>
    void Passed(TrackEntry entry, float from, bool includeFrom)
    {
        entry.animation.CollectEvents(from, entry.trackTime, includeFrom, entry.loop, fired);
        foreach (var e in fired) notices.Add(() => { entry.RaiseEvent(e); animationEventFired?.Invoke(entry, e); });
        fired.Clear();
        float end = entry.animationEnd;
        int before = Completions(from, end, entry.loop), after = Completions(entry.trackTime, end, entry.loop);
        for (int n = before; n < after; n++) Notify(entry.RaiseComplete, animationCompleted, entry);
    }

    static int Completions(float time, float end, bool loop)
    {
        if (!TimeTolerance.Reached(time, end)) return 0;
        return loop && end > 0 ? (int)MathF.Floor((time + TimeTolerance.Seconds) / end) : 1;
    }

    void Notify(Action raise, Action<TrackEntry>? shared, TrackEntry entry) =>
        notices.Add(() => { raise(); shared?.Invoke(entry); });

    void FlushNotices()
    {
        if (notices.Count == 0) return;
        var due = notices.ToArray();
        notices.Clear();
        foreach (var notice in due)
        {
            try { notice(); }
            catch (Exception e) { Log.Exception(e, $"Skeleton callback on '{name}'"); }
        }
    }

    AnimationClip? Find(string animationName)
    {
        var animation = data?.FindAnimation(animationName);
        if (animation == null) Log.Warning($"SkeletonAnimation ---- no animation '{animationName}' on '{name}'.");
        return animation;
    }

    void BuildParts()
    {
        foreach (var part in partTransforms.Values)
            if (part.parent == transform) Destroy(part.gameObject);
        partTransforms.Clear();
        partRenderers.Clear();
        if (data == null) return;
        foreach (var part in data.parts)
        {
            var parent = part.parent == null ? transform : partTransforms[part.parent];
            var go = new GameObject(part.name, parent);
            partTransforms[part.name] = go.transform;
            if (part.sprite == null) continue;
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = part.sprite;
            partRenderers[part.name] = sprite;
        }
        ApplySorting();
        RestPose();
    }

    void RestPose()
    {
        if (data == null) return;
        foreach (var part in data.parts)
        {
            var t = partTransforms[part.name];
            t.localPosition = part.localPosition;
            t.localScale = part.localScale;
            t.localEulerAngles = new Vector3(0, 0, part.rotation);
            if (partRenderers.TryGetValue(part.name, out var sprite)) sprite.color = part.color;
        }
    }

    void ApplySorting()
    {
        if (data == null) return;
        foreach (var part in data.parts)
        {
            if (!partRenderers.TryGetValue(part.name, out var sprite)) continue;
            sprite.sortingLayerName = layerName;
            sprite.sortingOrder = order + part.sortingOffset;
        }
    }
}

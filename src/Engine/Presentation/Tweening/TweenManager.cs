using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>The running tweens. The frame loop advances them once a frame, after Update.</summary>
internal static class TweenManager
{
    static List<Tween> tweens => tweensSlot.Value;
    static readonly ContextLocal<List<Tween>> tweensSlot = new(() => new());
    static readonly Predicate<Tween> Gone = static t => !t.IsActive() || t.parent != null;

    public static int ActiveCount => tweens.Count(t => t.IsActive() && t.parent == null);

    public static void Add(Tween tween)
    {
        tween.createdFrame = Time.frameCount;
        tweens.Add(tween);
    }

    /// <summary>Advances every playing tween made before this frame; tweens made during the pass wait for the next frame.</summary>
    public static void Update()
    {
        int frame = Time.frameCount, count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive() || tween.parent != null) continue;
            if (tween.targetDestroyed) { tween.Kill(); continue; }
            if (!tween.IsPlaying() || tween.createdFrame == frame) continue;
            try { tween.Advance(tween.unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime); }
            catch (Exception e)
            {
                Log.Exception(e, $"Tween on '{tween.target}'");
                tween.Kill();
            }
        }
        tweens.RemoveAll(Gone);
    }

    public static void Kill(Func<Tween, bool> which, bool complete)
    {
        foreach (var tween in tweens.Where(t => t.IsActive() && t.parent == null && which(t)).ToArray()) tween.Kill(complete);
    }

    /// <summary>Whether a running tween that no sequence owns moves <paramref name="target"/>: a plain loop, since pieces ask it every frame.</summary>
    public static bool AnyOf(object target)
    {
        foreach (var tween in tweens)
            if (tween.IsActive() && tween.parent == null && Equals(tween.target, target)) return true;
        return false;
    }

    /// <summary>Kills the running tweens of <paramref name="target"/> that no sequence owns; those their ends start live on.</summary>
    public static void KillOf(object target, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count && i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive() && tween.parent == null && Equals(tween.target, target)) tween.Kill(complete);
        }
    }
}

namespace Bistro.Engine;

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

    public static bool Any(Func<Tween, bool> which) => tweens.Any(t => t.IsActive() && t.parent == null && which(t));
}

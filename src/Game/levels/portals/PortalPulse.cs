namespace Bistro.Game;

/// <summary>The clips of a portal end: "anim_in" as a piece sinks into the entry, "anim_out" as it rises from the exit.</summary>
public static class PortalPulse
{
    public const float Seconds = 0.25f;

    /// <summary>An animation player on the end's graphic with both clips, swelling the graphic's scale and settling back.</summary>
    public static AnimationPlayer Attach(SpriteRenderer graphic)
    {
        var player = graphic.gameObject.AddComponent<AnimationPlayer>();
        var s = graphic.transform.localScale;
        player.AddClip(Clip("anim_in", s, 1.15f), "anim_in");
        player.AddClip(Clip("anim_out", s, 1.25f), "anim_out");
        return player;
    }

    static AnimationClip Clip(string name, Vector3 scale, float swell)
    {
        var clip = new AnimationClip(name, Seconds);
        clip.SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear((0, scale.X), (Seconds / 2, scale.X * swell), (Seconds, scale.X)));
        clip.SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Linear((0, scale.Y), (Seconds / 2, scale.Y * swell), (Seconds, scale.Y)));
        return clip;
    }
}

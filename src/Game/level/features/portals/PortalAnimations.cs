using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Level;

/// <summary>
/// The state machine of a portal end's graphic: it rests in "idle" at its drawn scale; "anim_in" makes the entry gulp as a
/// piece drops into it, "anim_out" makes the exit swell as the piece comes out.
/// </summary>
public static class PortalAnimations
{
    public const string Idle = "idle", In = "anim_in", Out = "anim_out";
    const float Length = 0.35f;

    static ref AnimatorController? controller => ref controllerSlot.Ref;
    static readonly ContextLocal<AnimatorController?> controllerSlot = new();

    /// <summary>The shared controller, for graphics drawn at the board's cell scale.</summary>
    public static AnimatorController Controller => controller ??= Build(BoardGeometry.CellPitch);

    /// <summary>Gives the portal graphic its animator.</summary>
    public static Animator Attach(GameObject graphic)
    {
        var animator = graphic.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller;
        return animator;
    }

    static AnimatorController Build(float scale)
    {
        var c = new AnimatorController("Portal");
        var idle = c.AddState(Idle, new AnimationClip(Idle, 0.1f)
            .SetCurve("", AnimatedProperty.ScaleX, AnimationCurve.Linear((0, scale)))
            .SetCurve("", AnimatedProperty.ScaleY, AnimationCurve.Linear((0, scale))));
        AddPulse(c, idle, In, scale, wide: 1.25f, tall: 0.75f);
        AddPulse(c, idle, Out, scale, wide: 0.85f, tall: 1.35f);
        return c;
    }

    static void AddPulse(AnimatorController c, AnimatorState idle, string trigger, float scale, float wide, float tall)
    {
        c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var clip = new AnimationClip(trigger, Length)
            .SetCurve("", AnimatedProperty.ScaleX, Pulse(scale, scale * wide))
            .SetCurve("", AnimatedProperty.ScaleY, Pulse(scale, scale * tall));
        var state = c.AddState(trigger, clip);
        c.AddAnyStateTransition(state).If(trigger);
        state.AddTransition(idle).AtExitTime();
    }

    static AnimationCurve Pulse(float rest, float peak) => AnimationCurve.Linear((0, rest), (Length * 0.4f, peak), (Length, rest));
}

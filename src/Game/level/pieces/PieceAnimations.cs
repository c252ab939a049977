using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Level;

/// <summary>
/// The piece's state machine: it rests in "New State" with its look centred; the hint triggers nudge the piece's look toward
/// the move's target and back, "tip" bobs it in place. "stop" is the landing trigger of falling pieces.
/// </summary>
public static class PieceAnimations
{
    public const string RestState = "New State", Tip = "tip", Stop = "stop";
    public const string HintMoveL = "hintMoveL", HintMoveR = "hintMoveR", HintMoveU = "hintMoveU", HintMoveD = "hintMoveD";
    /// <summary>The child whose local position the hint moves.</summary>
    public const string LookPath = "Sprite";
    // A quarter of a cell, in the units of the look inside the piece.
    const float Nudge = 0.25f * BoardGeometry.CellPitch / Square.PieceScale, Length = 0.9f;

    static ref AnimatorController? controller => ref controllerSlot.Ref;
    static readonly ContextLocal<AnimatorController?> controllerSlot = new();

    /// <summary>The shared controller, built on first use.</summary>
    public static AnimatorController Controller => controller ??= Build();

    /// <summary>The hint trigger for a move direction (screen terms, up is toward row - 1); "tip" for none.</summary>
    public static string HintTrigger(Vector2 direction) => direction switch
    {
        { X: < 0 } => HintMoveL,
        { X: > 0 } => HintMoveR,
        { Y: > 0 } => HintMoveU,
        { Y: < 0 } => HintMoveD,
        _ => Tip,
    };

    /// <summary>Gives the piece object its animator.</summary>
    public static Animator Attach(GameObject piece)
    {
        var animator = piece.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller;
        return animator;
    }

    static AnimatorController Build()
    {
        var c = new AnimatorController("Piece");
        var rest = c.AddState(RestState, new AnimationClip(RestState, 0.1f)
            .SetCurve(LookPath, AnimatedProperty.PositionX, AnimationCurve.Linear((0, 0)))
            .SetCurve(LookPath, AnimatedProperty.PositionY, AnimationCurve.Linear((0, 0))));
        c.AddParameter(Stop, AnimatorControllerParameterType.Trigger);
        AddHint(c, rest, Tip, Vector2.UnitY * 0.6f);
        AddHint(c, rest, HintMoveL, -Vector2.UnitX);
        AddHint(c, rest, HintMoveR, Vector2.UnitX);
        AddHint(c, rest, HintMoveU, Vector2.UnitY);
        AddHint(c, rest, HintMoveD, -Vector2.UnitY);
        return c;
    }

    static void AddHint(AnimatorController c, AnimatorState rest, string trigger, Vector2 toward)
    {
        c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var clip = new AnimationClip(trigger, Length);
        clip.SetCurve(LookPath, AnimatedProperty.PositionX, Swing(toward.X * Nudge));
        clip.SetCurve(LookPath, AnimatedProperty.PositionY, Swing(toward.Y * Nudge));
        var state = c.AddState(trigger, clip);
        c.AddAnyStateTransition(state).If(trigger);
        state.AddTransition(rest).AtExitTime();
    }

    /// <summary>Out and back twice, ending where it started.</summary>
    static AnimationCurve Swing(float reach) =>
        AnimationCurve.Linear((0, 0), (Length * 0.25f, reach), (Length * 0.5f, 0), (Length * 0.75f, reach), (Length, 0));
}

using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>Holds a routine until its tween has completed or was killed.</summary>
public sealed class WaitForTween : CustomYieldInstruction
{
    readonly Tween tween;

    public WaitForTween(Tween tween) => this.tween = tween;

    public override bool keepWaiting => tween.IsActive() && !tween.IsComplete();
}

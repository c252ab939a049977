using System.Collections;

namespace Bistro.Game;

// Replaced by the conveyor belts' steps.
public sealed partial class ConveyorManager
{
    /// <summary>Whether a belt is due to step; none steps yet.</summary>
    public bool IsStepPending() => false;

    /// <summary>Steps every due belt.</summary>
    public IEnumerator StepConveyors()
    {
        yield break;
    }
}

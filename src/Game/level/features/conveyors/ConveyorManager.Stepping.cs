using System.Collections;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>Stepping the due belts at the settled end of a cascade.</summary>
public sealed partial class ConveyorManager
{
    /// <summary>Seconds between the tests whether a belt's pieces have arrived.</summary>
    public float ConveyorCheckStepingDelay = 0.1f;
    /// <summary>Belts step one after the other, each once the one before has arrived; otherwise together.</summary>
    public bool bStepConveyorsIndividually = true;

    /// <summary>Some belt is due.</summary>
    public bool IsStepPending() => conveyors.Any(c => c.IsStepPending());

    /// <summary>Steps every due belt and ends when their pieces have arrived.</summary>
    public IEnumerator StepConveyors(float cellWidth, float cellHeight)
    {
        bSteppingConveyors = true;
        int count = conveyors.Count;
        for (int i = 0; i < count; i++)
        {
            var conveyor = conveyors[i];
            if (!conveyor.IsStepPending()) continue;
            conveyor.Step(cellWidth, cellHeight);
            if (!bStepConveyorsIndividually) continue;
            while (conveyor.IsStillStepping()) yield return new WaitForSeconds(ConveyorCheckStepingDelay);
        }
        if (!bStepConveyorsIndividually)
            while (conveyors.Any(c => c.IsStillStepping())) yield return new WaitForSeconds(ConveyorCheckStepingDelay);
        bSteppingConveyors = false;
    }
}

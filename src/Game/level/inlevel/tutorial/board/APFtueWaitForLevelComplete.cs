using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>The last step of a stage: the board is free, and winning the level ends the stage.</summary>
public class APFtueWaitForLevelComplete : APFtueStep
{
    protected override eAPStepType Kind => eAPStepType.WaitForLevelComplete;
}

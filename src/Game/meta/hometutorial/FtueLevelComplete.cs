using Bistro.Game.Data;

namespace Bistro.Game.Meta;

/// <summary>The last step of a stage that spans a level: it never advances itself; the won level's reward popup counts the stage done.</summary>
public class FtueLevelComplete : FtueStep
{
    protected override eStepType Kind => eStepType.WaitForLevelWin;
}

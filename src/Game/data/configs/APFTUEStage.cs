namespace Bistro.Game.Data;

/// <summary>The board tutorial of one level: its steps in order.</summary>
public class APFTUEStage
{
    public List<APFTUEStepData> StepsData = new();
    public int level;
}

namespace Bistro.Game.Data;

/// <summary>A stage of the home-screen tutorial: its steps in order.</summary>
public class FTUEStage
{
    public List<FTUEStepData> StepsData = new();
}

namespace Bistro.Game.Data;

/// <summary>The steps that play once when their game event first happens after the forced tutorial.</summary>
public class UnforcedScriptData
{
    public eUnforcedFtueEvent FtueEvent;
    public FTUEStage StageData = new();
}

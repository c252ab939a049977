namespace Bistro.Game.Data;

/// <summary>The home-screen tutorial script ("FTUE_SCRIPT_CONFIG").</summary>
public class FTUEScriptData
{
    /// <summary>The forced stages in order.</summary>
    public List<FTUEStage> StagesData = new();
    public List<UnforcedScriptData> UnforcedScript = new();
}

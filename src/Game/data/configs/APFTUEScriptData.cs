namespace Bistro.Game.Data;

/// <summary>The board tutorial script ("APFTUE_SCRIPT_CONFIG").</summary>
public class APFTUEScriptData
{
    public List<APFTUEStage> StagesData = new();
}

namespace Bistro.Game.Data;

/// <summary>One step of the board tutorial; <see cref="Data"/> is laid out by the step kind.</summary>
public class APFTUEStepData
{
    public eAPStepType StepType;
    public List<string> Data = new();
    public float DarkLayerOpacity;
}

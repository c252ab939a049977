namespace Bistro.Game.Data;

/// <summary>One step of the home-screen tutorial; <see cref="Data"/> is laid out by the step kind.</summary>
public class FTUEStepData
{
    public eStepType StepType;
    public List<string> Data = new();
    public float DarkLayerOpacity;
}

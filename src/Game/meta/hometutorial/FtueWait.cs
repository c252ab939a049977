using Bistro.Game.Data;

namespace Bistro.Game.Meta;

/// <summary>Waits the scripted seconds of game time, then advances.</summary>
public class FtueWait : FtueStep
{
    public float timeToWait;

    protected override eStepType Kind => eStepType.Wait;

    public override void OnStepInit(object?[] data)
    {
        timeToWait = (float)data[0]!;
        Invoke(manager.GotoNextStep, timeToWait);
    }
}

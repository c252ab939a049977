using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>Looks at the top popup every interval of real time; once the named popup has been on top, waits one more interval and advances.</summary>
public class FtueWaitForOpen : FtueStep
{
    const float ShortestInterval = 0.05f;

    public eGamePopups popup;
    public BasePopup? topPopup;
    public float timeIntervalToCheck;

    protected override eStepType Kind => eStepType.WaitPopupOpen;

    public override void OnStepInit(object?[] data)
    {
        timeIntervalToCheck = Math.Max(ShortestInterval, (float)data[1]!);
        if (PopupNamed((string)data[0]!) is not { } awaited)
        {
            manager.GotoNextStep();
            return;
        }
        popup = awaited;
        StartCoroutine(WaitForOpen());
    }

    IEnumerator WaitForOpen()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(timeIntervalToCheck);
            topPopup = PopupManager.Instance?.TopPopup();
            if (topPopup != null && topPopup.Popup == popup) break;
        }
        yield return new WaitForSecondsRealtime(timeIntervalToCheck);
        manager.GotoNextStep();
    }
}

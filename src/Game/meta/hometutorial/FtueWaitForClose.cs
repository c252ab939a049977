using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>Waits until the named popup is no longer on top; a popup that is not on top within two seconds is not waited for.</summary>
public class FtueWaitForClose : FtueStep
{
    const float GraceSeconds = 2f;

    public eGamePopups popup;
    public BasePopup? topPopup;

    protected override eStepType Kind => eStepType.WaitPopupClose;

    public override void OnStepInit(object?[] data)
    {
        if (PopupNamed((string)data[0]!) is not { } awaited)
        {
            manager.GotoNextStep();
            return;
        }
        popup = awaited;
        StartCoroutine(WaitForClose());
    }

    IEnumerator WaitForClose()
    {
        if (!IsOnTop())
        {
            yield return new WaitForSeconds(GraceSeconds);
            if (!IsOnTop())
            {
                manager.GotoNextStep();
                yield break;
            }
        }
        while (IsOnTop()) yield return null;
        manager.GotoNextStep();
    }

    bool IsOnTop()
    {
        topPopup = PopupManager.Instance?.TopPopup();
        return topPopup != null && topPopup.Popup == popup;
    }
}

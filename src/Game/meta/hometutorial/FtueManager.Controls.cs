using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

public partial class FtueManager
{
    /// <summary>
    /// Whether the step after the running one asks for a click on a control that is not on the screen: that step
    /// is skipped, so a narration leading to it has nothing to show.
    /// </summary>
    public bool NextStepClicksAMissingControl()
    {
        var steps = unforceStepRunning
            ? script?.UnforcedScript.FirstOrDefault(s => s.FtueEvent == currentUnforcedFtueEvent)?.StageData.StepsData
            : script != null && stageIdx < script.StagesData.Count ? script.StagesData[stageIdx].StepsData : null;
        if (steps == null || stepIdx + 1 >= steps.Count || steps[stepIdx + 1] is not { StepType: eStepType.ClickButton } next) return false;
        return FtueStepArguments.Build(next, next.StepType)[1] is string name && GameObject.Find(name) == null;
    }

    /// <summary>True while a popup is open or opening and <paramref name="target"/> is not inside the top one.</summary>
    public static bool CoveredByPopup(Transform target)
    {
        if (PopupManager.Instance is not { } popups || !popups.IsPopupOpenedOrOpening()) return false;
        return popups.TopPopup() is not { } top || !target.IsChildOf(top.transform);
    }
}

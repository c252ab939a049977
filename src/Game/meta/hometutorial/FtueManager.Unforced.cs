using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Quests;

namespace Bistro.Game.Meta;

public partial class FtueManager
{
    /// <summary>
    /// Plays the event's script once its start condition holds, after <paramref name="time"/>
    /// seconds, unless the forced part still runs. The caller runs the routine on its own component
    /// and first checks that the event's script has not been played.
    /// </summary>
    public IEnumerator InitUnforcedEvent(eUnforcedFtueEvent ftueEvent, float time)
    {
        if (!CanInitUnforcedStep(ftueEvent)) yield break;
        if (time > 0) yield return new WaitForSeconds(time);
        if (Record?.IsFtueRunning() == true) yield break;
        gameObject.SetActive(true);
        unforceStepRunning = true;
        currentUnforcedFtueEvent = ftueEvent;
        stageIdx = 0;
        stepIdx = -1;
        GotoNextStep();
    }

    /// <summary>Runs the event's script on <paramref name="host"/> when the player has not played it yet and the home tutorial exists.</summary>
    public static void TryInitUnforcedEvent(Component host, eUnforcedFtueEvent ftueEvent, float time)
    {
        if (Instance is not { } manager || Record is not { } record || record.IsUnforcedFtueEventComplete(ftueEvent)) return;
        host.StartCoroutine(manager.InitUnforcedEvent(ftueEvent, time));
    }

    /// <summary>The start condition of an event's script; a map visit also moves the tutorial onto the map.</summary>
    public bool CanInitUnforcedStep(eUnforcedFtueEvent ftueEvent)
    {
        switch (ftueEvent)
        {
            case eUnforcedFtueEvent.OnPremiumOrderClick or eUnforcedFtueEvent.OnTimedOrderClick or eUnforcedFtueEvent.OnFactoryUpgrade:
                return true;
            case eUnforcedFtueEvent.OnPreBoosterIntro:
                return UserData.BoosterQuantity(BoostType.Stripes_Explosive) > 0;
            case eUnforcedFtueEvent.OnMapVisit:
                if (MapScreen.Instance is not { } map) return false;
                oldParent = transform.parent;
                oldSiblingIndex = transform.GetSiblingIndex();
                transform.SetParent(map.transform, false);
                transform.localScale = Vector3.One;
                return true;
            case eUnforcedFtueEvent.OnQuestScreenVisit:
                return DailyQuestManager.Instance != null;
            default:
                return false;
        }
    }

    void ReturnFromMap()
    {
        if (oldParent == null) return;
        transform.SetParent(oldParent, false);
        transform.SetSiblingIndex(oldSiblingIndex);
        transform.localScale = Vector3.One;
    }
}

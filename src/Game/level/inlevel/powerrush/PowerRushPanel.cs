using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The power rush tiers on the goals popup: one cloche per tier, open up to the tier reached, and the info button.</summary>
public class PowerRushPanel : Component
{
    /// <summary>Seconds before the first cloche of a lost streak closes, and between two closings.</summary>
    public const float TierLossDelay = 0.5f, TierLossStep = 0.2f;

    public ClocheItem[] cItems = [];
    public Button? infoBttn;
    Coroutine? closing;

    /// <summary>The cloches for the tier reached; only for the goals popup.</summary>
    public void UpdatePanel(int currentPowerRushTier, object? sender)
    {
        if (sender is not LevelGoalsPopup) return;
        for (int i = 0; i < cItems.Length; i++)
        {
            var state = i == currentPowerRushTier - 1 ? eClocheState.OPENING
                : i < currentPowerRushTier - 1 ? eClocheState.OPENED
                : eClocheState.CLOSED;
            cItems[i].SetState(state);
        }
    }

    /// <summary>Shows the tiers that were reached open, then closes them one by one, highest first.</summary>
    public void ShowTierLoss(int oldTier)
    {
        int k = oldTier - 1;
        for (int i = cItems.Length - 1; i >= 0; i--) cItems[i].SetState(i <= k ? eClocheState.OPENED : eClocheState.CLOSED);
        if (k < 0) return;
        StopCoroutine(closing);
        closing = StartCoroutine(CloseTiers(Math.Min(k, cItems.Length - 1)));
    }

    /// <summary>Each closing is timed from the start, so frame lengths do not add up along the row.</summary>
    IEnumerator CloseTiers(int k)
    {
        float start = Time.time;
        for (int i = k; i >= 0; i--)
        {
            float due = start + TierLossDelay + TierLossStep * (k - i + 1);
            yield return new WaitUntil(() => Time.time >= due);
            cItems[i].SetState(eClocheState.CLOSING);
        }
        closing = null;
    }

    public void OnInfoButton() => PopupManager.Instance?.OpenPopup(eGamePopups.POWER_RUSH_INFO, null, false, true);

    public void HideInfoButton() => infoBttn?.gameObject.SetActive(false);
}

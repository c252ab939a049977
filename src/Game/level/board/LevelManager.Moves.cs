using Bistro.Engine.Core;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>Moves or seconds left.</summary>
    public static ref int Limit => ref limitSlot.Ref;
    static readonly ContextLocal<int> limitSlot = new(30);
    /// <summary>Both grow by one with every counted move; <see cref="moveID"/> 0 means the player has not moved yet.</summary>
    public int moveID, playerOpID;

    /// <summary>
    /// Records a player's action: the hint is dropped, the per-move counts restart and every cell may be hit
    /// again. A counted move also spends one move of a move-limited level, advances the move counters and
    /// gives every conveyor one more turn.
    /// </summary>
    public void OnMove(bool bDecrementLimit)
    {
        AI.THIS?.OnMove();
        ClearPowupGenCountersForMove();
        foreach (var square in LC.squaresArray) square?.ClearLastHitMoveID();
        if (!bDecrementLimit) return;
        if (LC.limitType == LIMIT.MOVES)
        {
            Limit--;
            UpdateAnalyticsPostMove();
            if (Limit <= 5) InGameCharacterController.m_instance?.SetState(CharacterStates.LessMoveTimeReaction);
        }
        moveID++;
        playerOpID++;
        features.Conveyors.OnMove();
    }

    /// <summary>A tapped powerup detonates and uses a move, unless a booster is armed or the tutorial forbids it.</summary>
    public void OnDoubleTap(Item item)
    {
        if (ActivatedBoost.type != BoostType.None || !Item.IsTypePowerup(item.currentType)) return;
        if (item.square == null || !FTUEAllowsDoubeTap(item.square)) return;
        OnMove(true);
        item.DestroyItem(false, "", false, false, null, eBlastType.none, -2, true);
        FindMatchesPostAllDestroy(doubleTabDestroyFallDelay);
        dragBlocked = true;
        APFtueManager.mInstance?.OnItemDoubleTapped();
    }

    /// <summary>The board tutorial's gate for tap detonations.</summary>
    public bool FTUEAllowsDoubeTap(Square sq1)
    {
        var tutorial = APFtueManager.mInstance;
        var step = tutorial?.GetCurrStepData();
        if (step == null || sq1.item == null || step.StepType == eAPStepType.WaitForLevelComplete) return true;
        if (step.StepType != eAPStepType.NarrationWithDoubleTap) return false;
        return tutorial!.GetCurrFTUEStep() is not APFtueNarrationWithDoubleTap running || running.CanDoubleTapItem(sq1.item);
    }

    /// <summary>The board tutorial's gate for an armed booster applied to a cell.</summary>
    public bool FTUEAllowsTap(Square sq1)
    {
        var tutorial = APFtueManager.mInstance;
        var step = tutorial?.GetCurrStepData();
        if (step == null || step.StepType == eAPStepType.WaitForLevelComplete) return true;
        if (step.StepType != eAPStepType.NarrationWithTap) return false;
        return tutorial!.GetCurrFTUEStep() is not APFtueNarrationWithTap running || running.CanTapSquare(sq1);
    }
}

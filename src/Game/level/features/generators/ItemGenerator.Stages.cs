using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>A generator's stage counter, the hits it accepts, its automatic stage changes and its items' goals.</summary>
public sealed partial class ItemGenerator
{
    /// <summary>The next stage to play; at the stage count the cycle ends.</summary>
    public int currStage;
    public GeneratorState instState = GeneratorState.StandBy;
    /// <summary>Items still to dispense; -1 without limit.</summary>
    public int nItemsRemainingCollection = -1;
    /// <summary>Per item: its goal needs no more.</summary>
    public bool[] bTargetReached = [];
    /// <summary>The stage of the last accepted hit or transition, and whether it jumped straight to the end.</summary>
    public int lastPlayedStage = -1;
    public bool lastPlayedDispense;
    /// <summary>Its destruction was started and waits for the stage and the placement under way.</summary>
    public bool destructPending;

    public int StageCount => template.stageCount;

    /// <summary>The first cycle takes <see cref="startAtStage"/> + 1 hits.</summary>
    public void InitAtStage(int stage)
    {
        currStage = StageCount - 1 - stage;
        nItemsRemainingCollection = template.Capacity > 0 ? template.Capacity : -1;
        bTargetReached = new bool[template.itemsGenerated.Count];
        instState = GeneratorState.StandBy;
        destructPending = false;
    }

    public bool AllStagesCompleted() => currStage >= StageCount;
    public int StagesLeftToCollect() => Math.Max(0, StageCount - currStage);
    public bool AllTargetsReached() => bTargetReached.All(r => r);
    public bool AllItemsDispensed() => nItemsRemainingCollection == 0;

    /// <summary>
    /// One stage per accepted round. Refused while a stage plays (unless a powerup may dispense at once), after the
    /// last stage, once nothing is left to dispense, at stage 0 once every goal is reached, and in stages that refuse hits.
    /// </summary>
    public bool ProcessHits(int nHits, int nHitsPowerup)
    {
        bool dispense = nHitsPowerup > 0 && template.bDispenseOnPwup;
        if (nHits <= 0) return false;
        if (instState == GeneratorState.ProcessingHit && !dispense) return false;
        if (instState is GeneratorState.Destroying or GeneratorState.Destroyed) return false;
        if (AllStagesCompleted() || AllItemsDispensed() || (AllTargetsReached() && currStage == 0)
            || template.stagesNoTrasitionOnHit.Contains(currStage)) return false;
        lastPlayedStage = currStage;
        lastPlayedDispense = dispense;
        currStage = dispense ? StageCount : currStage + 1;
        instState = GeneratorState.ProcessingHit;
        return true;
    }

    /// <summary>A stage change without a hit, when the current stage has one; the state stays.</summary>
    public bool DoAutoTransition()
    {
        if (instState is not (GeneratorState.StandBy or GeneratorState.ProcessingHit)) return false;
        foreach (var (from, to) in template.autoTransitions)
            if (from == currStage)
            {
                currStage = to;
                return true;
            }
        return false;
    }

    /// <summary>Back to stage 0 with every item ready again.</summary>
    public void Restart()
    {
        currStage = 0;
        instState = GeneratorState.StandBy;
    }

    /// <summary>
    /// A stage animation ended: after the last stage the generator restarts while its items are still needed and it
    /// may dispense more, otherwise a destructible one destroys itself. Answers whether its destruction starts.
    /// </summary>
    public bool OnStageAnimCompleted()
    {
        if (instState == GeneratorState.ProcessingHit) instState = GeneratorState.StandBy;
        if (!AllStagesCompleted()) return DestructIfTargetReached();
        if (!AllTargetsReached() && !AllItemsDispensed())
        {
            Restart();
            return DestructIfTargetReached();
        }
        if (template.destructible) return StartDestruct();
        return DestructIfTargetReached();
    }

    /// <summary>A destructible generator whose items' goals are all reached destroys itself.</summary>
    public bool DestructIfTargetReached() =>
        template.destructible && AllTargetsReached() && StartDestruct();

    /// <summary>
    /// Starts the destruction once: the caller runs it, waiting out the stage and any placement before the
    /// generator becomes <see cref="GeneratorState.Destroying"/>.
    /// </summary>
    bool StartDestruct()
    {
        if (destructPending || instState is GeneratorState.Destroying or GeneratorState.Destroyed) return false;
        destructPending = true;
        return true;
    }

    /// <summary>Whether the started destruction may go on: no stage plays and no placement flies.</summary>
    public bool MayDestructNow() => instState != GeneratorState.ProcessingHit && !placeOnBoardInProgress;

    /// <summary>Whether an item for that goal is still unreached, and the matches it still needs.</summary>
    public bool HasPendingTarget(TargetType type, out int nMatchesToCollect)
    {
        nMatchesToCollect = 0;
        for (int i = 0; i < template.itemsGenerated.Count; i++)
        {
            var item = template.itemsGenerated[i];
            if (item.targetType != type || bTargetReached[i]) continue;
            nMatchesToCollect = item.itemType switch
            {
                ItemsTypes.INGREDIENT => 10,
                ItemsTypes.DIRECT_COLLECT => 0,
                _ => item.itemLayer + 1,
            };
            return true;
        }
        return false;
    }

    /// <summary>Every unreached item of goal <paramref name="type"/> is reached once the goal needs no more.</summary>
    public void UpdateTargetReachedFlags(TargetType type, int left)
    {
        for (int i = 0; i < template.itemsGenerated.Count; i++)
            if (!bTargetReached[i] && template.itemsGenerated[i].targetType == type) bTargetReached[i] = left <= 0;
    }
}

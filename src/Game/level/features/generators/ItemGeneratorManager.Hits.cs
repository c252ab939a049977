using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Gathering the cells hit in a frame, letting every generator take its round, and the goal queries.</summary>
public sealed partial class ItemGeneratorManager
{
    public readonly SquareHits hits = new();
    public bool bProcessing, bInProcessingSquaresHit;
    /// <summary>Generators destroyed in the current round.</summary>
    public int nCollected;

    /// <summary>Records a hit cell, except in the bonus phase; the round is (re)started on the level.</summary>
    public void OnSquareHit(Square sq, bool byPowerup, int matchClr)
    {
        if (ItemGenerators.Count == 0 || LevelManager.THIS is not { } level || level.gameStatus == GameState.PreWinAnimations) return;
        bProcessing = true;
        hits.RecordAndRestartRound(level, sq, byPowerup, matchClr, () => ProcessSquaresHit(level));
    }

    /// <summary>
    /// One round: the hits of this frame and the next are taken together, each generator plays the stage it took;
    /// once no stage plays and no generator is being destroyed the board's cascade may settle. The round itself
    /// ends once nothing it set going still moves: no fall, collectable flight, destruction, placement or destroyed
    /// generator's cells waiting to be freed. A generator destroyed in it lets the pieces fall into its cells,
    /// unless a booster's effect runs, which starts its own cascade.
    /// </summary>
    IEnumerator ProcessSquaresHit(LevelManager level)
    {
        bInProcessingSquaresHit = true;
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        foreach (var generator in ItemGenerators.Where(g => !g.IsFullyCollected()))
            if (generator.ProcessSquaresHit(hits.squaresHit, hits.mapSqToByPowerup, level.playerOpID, level.combo))
                level.PlayGeneratorStage(generator);
        hits.Clear();
        while (ItemGenerators.Any(g => g.instState is GeneratorState.ProcessingHit or GeneratorState.Destroying || g.freeingCells))
            yield return WaitForEndOfFrame.Instance;
        bProcessing = false;
        while (level.IsFallDownInProgress() || level.IsCollectableFlying() || !level.IsAllDestoyFinished()
               || PlaceOnBoardInProgress() || IGDestroyInProgress() || ItemGenerators.Any(g => g.freeingCells))
            yield return null;
        if (nCollected > 0 && !BoostAnimation.bIsActive) level.FindMatches();
        nCollected = 0;
        bInProcessingSquaresHit = false;
    }

    /// <summary>After a fall in a player operation: every generator not hit in it (when it asks) changes stage by itself; those that did.</summary>
    public List<ItemGenerator> OnFallComplete()
    {
        var changed = new List<ItemGenerator>();
        if (LevelManager.THIS is not { } level || level.playerOpID <= 0) return changed;
        foreach (var generator in ItemGenerators)
            if ((!generator.template.autoTransiOnlyIfNotHit || !generator.WasHitInCurrentPlayerOp(level.playerOpID, false))
                && generator.DoAutoTransition())
                changed.Add(generator);
        return changed;
    }

    public void OnBoosterUsed()
    {
        foreach (var generator in ItemGenerators) generator.OnBoosterUsed();
    }

    /// <summary>A piece reached goal <paramref name="type"/> with <paramref name="left"/> still needed: generators whose items it served may finish.</summary>
    public void OnItemCollected(TargetType type, int left)
    {
        foreach (var generator in ItemGenerators) generator.UpdateTargetReachedFlags(type, left);
        foreach (var generator in ItemGenerators)
            if (generator.DestructIfTargetReached()) LevelManager.THIS?.DestroyGenerator(generator);
    }

    /// <summary>1 / 2^(average of stages left plus matches needed) over the unfinished generators holding an unreached item of the goal.</summary>
    public float GetPartialCompletion(TargetType type)
    {
        int n = 0, sum = 0;
        foreach (var generator in ItemGenerators.Where(g => !g.IsFullyCollected()))
        {
            if (!generator.HasPendingTarget(type, out int matches)) continue;
            n++;
            sum += generator.StagesLeftToCollect() + matches;
        }
        return n == 0 ? 0 : 1f / MathF.Pow(2, (float)sum / n);
    }

    public bool HasItemGenerator(Square sq) => ItemGenerators.Any(g => g.SpansSquare(sq));
    public bool IsProcessing() => bProcessing;
    public bool IsProcessingFullyCompleted() => !bInProcessingSquaresHit;
    public bool PlaceOnBoardInProgress() => ItemGenerators.Any(g => g.placeOnBoardInProgress);
    /// <summary>A new level starts with no round: one cut short by leaving the last level would otherwise hold every swap back.</summary>
    void ResetRound()
    {
        hits.Reset();
        bProcessing = bInProcessingSquaresHit = false;
        nCollected = 0;
    }

    public bool IGDestroyInProgress() => ItemGenerators.Any(g => g.instState == GeneratorState.Destroying);
}

using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Gathering the cells hit in a frame and letting every obstacle take its share of them.</summary>
public sealed partial class LargeObstacleManager
{
    public readonly SquareHits hits = new();
    public bool bProcessing, bInProcessingSquaresHit;
    /// <summary>Obstacles cleared in the current round.</summary>
    public int nCollected;
    /// <summary>Obstacles still playing out an accepted round.</summary>
    public int corsRunning;

    /// <summary>
    /// Records a hit cell: its powerup flag is only ever set, its colour replaced by a real one. The round is
    /// (re)started on the level, so hits of this frame and the next are taken together.
    /// </summary>
    public void OnSquareHit(Square sq, bool byPowerup, int matchClr)
    {
        if (largeObstacles.Count == 0 || LevelManager.THIS is not { } level) return;
        bProcessing = true;
        hits.RecordAndRestartRound(level, sq, byPowerup, matchClr, () => ProcessSquaresHit(level));
    }

    IEnumerator ProcessSquaresHit(LevelManager level)
    {
        bInProcessingSquaresHit = true;
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        foreach (var obstacle in largeObstacles.Where(o => !o.IsFullyCollected()))
        {
            bool pending = level.IsTargetPending(obstacle.targetType)
                && (obstacle.type != LargeObstacleType.MultiStageHidden || obstacle.bHasCollectable);
            if (!obstacle.ProcessSquaresHit(hits.squaresHit, hits.mapSqToByPowerup, hits.mapSqToMatchClr, level.moveID, level.combo, pending)) continue;
            level.OnLargeObstaclePeeled(obstacle);
            if (obstacle.CheckFullyCollected())
            {
                nCollected++;
                corsRunning++;
                level.StartCoroutine(ClearObstacle(level, obstacle));
            }
        }
        hits.Clear();
        while (corsRunning > 0) yield return WaitForEndOfFrame.Instance;
        bProcessing = false;
        while (!level.AllAnimateItemsAlongPathsFinished()) yield return null;
        if (nCollected > 0) level.FindMatches();
        nCollected = 0;
        bInProcessingSquaresHit = false;
    }

    IEnumerator ClearObstacle(LevelManager level, LargeObstacle obstacle)
    {
        var kind = obstacle.squares.Count > 0 ? obstacle.squares[0].type : SquareTypes.LO_MULTILAYER + (int)obstacle.type;
        level.OnLargeObstacleCleared(obstacle);
        yield return new WaitForSeconds(obstacle.template.refillDelay);
        foreach (var sq in obstacle.squares) sq.type = SquareTypes.EMPTY;
        corsRunning--;
        level.OnObstacleDestroyed(kind);
    }

    /// <summary>A booster lets every obstacle's cells be hit again in the same wave.</summary>
    public void OnBoosterUsed()
    {
        foreach (var obstacle in largeObstacles) obstacle.OnBoosterUsed();
    }

    /// <summary>After a player operation: every colour changer moves to its next colour in play.</summary>
    public void UpdateColorChangerLayers()
    {
        foreach (var obstacle in largeObstacles.Where(o => o.type == LargeObstacleType.ColorChanging && !o.IsFullyCollected()))
        {
            obstacle.UpdateColorChangerLayers(true, levelClrs);
            LevelManager.THIS?.OnLargeObstaclePeeled(obstacle);
        }
    }

    /// <summary>1 / 2^(average layers left) over the unfinished obstacles of the goal kind; 0 when none is left.</summary>
    public float GetPartialCompletion(TargetType type)
    {
        var left = largeObstacles.Where(o => !o.IsFullyCollected() && o.targetType == type).ToList();
        return left.Count == 0 ? 0 : 1f / MathF.Pow(2, (float)left.Sum(o => o.LayersLeft) / left.Count);
    }

    public bool HasLargeObstacle(Square sq) => largeObstacles.Any(o => o.SpansSquare(sq));

    /// <summary>A new level starts with no round: one cut short by leaving the last level would otherwise hold every swap back.</summary>
    void ResetRound()
    {
        hits.Reset();
        bProcessing = bInProcessingSquaresHit = false;
        nCollected = corsRunning = 0;
    }

    public bool IsProcessing() => bProcessing;

    public bool IsProcessingFullyCompleted() => !bInProcessingSquaresHit;
}

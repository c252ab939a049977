using System.Collections;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>
/// The cascade's waits: each one tested once per frame, with a watchdog that logs a busy mark that never clears.
/// A wait may span a long chain of passes, as the bonus phase's do, so the watchdog counts only the time the board
/// stands still: a completed pass, a piece's step along its path or a destroyed piece starts its clock again.
/// </summary>
public partial class LevelManager
{
    /// <summary>Game seconds the board may stand still in a cascade wait before the watchdog logs it.</summary>
    public float cascadeWatchdogSeconds = 10f;

    int cascadeProgress;

    /// <summary>The board moved on: a pass completed, a piece stepped along its path or a piece was destroyed.</summary>
    public void NoteCascadeProgress() => cascadeProgress++;

    /// <summary>Waits frame by frame until the condition holds; logs a warning once the board has stood still for the watchdog's time.</summary>
    public IEnumerator WaitWatched(Func<bool> condition, string waitingFor)
    {
        float still = 0;
        int progress = cascadeProgress;
        bool logged = false;
        while (!condition())
        {
            yield return null;
            if (progress != cascadeProgress)
            {
                (progress, still, logged) = (cascadeProgress, 0, false);
                continue;
            }
            still += Time.deltaTime;
            if (logged || still < cascadeWatchdogSeconds) continue;
            logged = true;
            Log.Warning($"Cascade still waiting for {waitingFor} after {still:0.#} s of a still board ({BusyMarks()}).");
        }
    }

    /// <summary>The level's busy marks, for the watchdog's log.</summary>
    public string BusyMarks() =>
        $"dragBlocked {dragBlocked}, fall in progress {bFallDownInProgress}, collectables flying {nCollectiblesFlying}, " +
        $"pieces destroying {nItemsWaitingDestroy}, cells destroying {nSquaresWaitingDestroy}, " +
        $"obstacles processing {features.LargeObstacles.bProcessing}, generators processing {features.ItemGenerators.bProcessing}";
}

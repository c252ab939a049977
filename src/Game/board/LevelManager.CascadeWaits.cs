using System.Collections;

namespace Bistro.Game;

/// <summary>The cascade's waits: each one tested once per frame, with a watchdog that logs a busy mark that never clears.</summary>
public partial class LevelManager
{
    /// <summary>Game seconds a cascade wait may last before the watchdog logs it.</summary>
    public float cascadeWatchdogSeconds = 10f;

    /// <summary>Waits frame by frame until the condition holds; logs a warning once the wait outlasts the watchdog.</summary>
    public IEnumerator WaitWatched(Func<bool> condition, string waitingFor)
    {
        float waited = 0;
        bool logged = false;
        while (!condition())
        {
            yield return null;
            waited += Time.deltaTime;
            if (logged || waited < cascadeWatchdogSeconds) continue;
            logged = true;
            Log.Warning($"Cascade still waiting for {waitingFor} after {waited:0.#} s ({BusyMarks()}).");
        }
    }

    /// <summary>The level's busy marks, for the watchdog's log.</summary>
    public string BusyMarks() =>
        $"dragBlocked {dragBlocked}, fall in progress {bFallDownInProgress}, collectables flying {nCollectiblesFlying}, " +
        $"pieces destroying {nItemsWaitingDestroy}, cells destroying {nSquaresWaitingDestroy}, " +
        $"obstacles processing {features.LargeObstacles.bProcessing}, generators processing {features.ItemGenerators.bProcessing}";
}

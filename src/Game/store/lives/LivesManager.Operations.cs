using Bistro.Game.Data;

namespace Bistro.Game.Store;

/// <summary>The life operations; each changes the record through its lives operations and ends with a re-evaluation.</summary>
public partial class LivesManager
{
    /// <summary>The forced tutorial runs, unless tutorials are switched off.</summary>
    static bool ForcedTutorialRuns(UserData record) => LocalDataManager.Instance is not { SkipFtue: true } && record.IsFtueRunning();

    /// <summary>Takes one life; nothing while the forced tutorial runs.</summary>
    public void DeductLife()
    {
        if (Record is not { } record || ForcedTutorialRuns(record)) return;
        StopLivesTimer();
        record.DeductLive();
        CheckForTimers();
    }

    /// <summary>Adds one life, with no cap; nothing while the forced tutorial runs.</summary>
    public void AddSingleLife()
    {
        if (Record is not { } record || ForcedTutorialRuns(record)) return;
        StopLivesTimer();
        record.AddSingleLife();
        CheckForTimers();
    }

    /// <summary>Fills the lives to the maximum; nothing at or above it.</summary>
    public void CompleteLives()
    {
        if (Record is not { } record || record.Lives.LivesCount >= MaxLives) return;
        StopLivesTimer();
        record.AddAllLives();
        CheckForTimers();
    }

    /// <summary>Adds seconds of infinite lives to the record and restarts the timers.</summary>
    public void AddInfinityLives(int duration)
    {
        StopLivesTimer();
        StopInfiniteTimer();
        Record?.AddInfinteLives(duration);
        CheckForTimers();
    }

    /// <summary>Restarts the timers, after a reward popup has added infinite lives to the record itself.</summary>
    public void AddInfinityLives()
    {
        StopLivesTimer();
        StopInfiniteTimer();
        CheckForTimers();
    }
}

using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The two one-second timers: regeneration and infinite lives. All times are read and compared in
/// UTC, so a daylight-saving change on the device does not move them.
/// </summary>
public partial class LivesManager
{
    DateTime infinteLivesStartTime;
    DateTime livesGenStartTime;
    bool isInfiniteLivesRunning;
    bool updateInfinteTimer;
    bool updateLivesTimer;
    Coroutine? livesRoutine;
    Coroutine? infiniteRoutine;
    string livesTimeLeft = "";
    double livesTimeLeftInSecs;
    string infiniteTimeLeft = "";
    double infiniteTimeLeftInSecs;

    public bool IsInfiniteActive => isInfiniteLivesRunning;
    /// <summary>Readable time to the next life; empty while none regenerates.</summary>
    public string LivesTimeLeft => livesTimeLeft;
    public double LivesTimeLeftInSecs => livesTimeLeftInSecs;
    /// <summary>Readable time left of infinite lives; empty while none run.</summary>
    public string InfiniteTimeLeft => infiniteTimeLeft;
    public double InfiniteTimeLeftInSecs => infiniteTimeLeftInSecs;

    /// <summary>Picks the timer from the record: infinite lives first, else regeneration below the maximum, else none.</summary>
    public void CheckForTimers()
    {
        if (Record?.Lives is not { } lives) return;
        if (lives.InfiniteDuration > 0)
        {
            isInfiniteLivesRunning = true;
            updateInfinteTimer = true;
            infinteLivesStartTime = ReadUtc(lives.InfiniteStartTime);
            StopLivesTimer();
            livesTimeLeft = "";
            livesTimeLeftInSecs = 0;
            StopInfiniteTimer();
            infiniteRoutine = StartRoutine(UpdateInfiniteTimer());
        }
        else if (lives.LivesCount < MaxLives)
        {
            updateLivesTimer = true;
            livesGenStartTime = ReadUtc(lives.LivesTimeStamp);
            StopLivesTimer();
            livesRoutine = StartRoutine(UpdateLivesTimer());
        }
        else
        {
            livesTimeLeft = infiniteTimeLeft = "";
            livesTimeLeftInSecs = infiniteTimeLeftInSecs = 0;
        }
        UpdateUI();
    }

    IEnumerator UpdateLivesTimer()
    {
        while (updateLivesTimer && Record is { } record)
        {
            var now = DeviceClock.UtcNow;
            int period = Math.Max(1, LiveGenerationTime);
            var due = livesGenStartTime.AddSeconds(period);
            if (now >= due)
            {
                Regenerate(record, now, period);
                yield return null;
                UpdateUI();
                yield return new WaitForSecondsRealtime(1);
                break;
            }
            livesTimeLeftInSecs = (due - now).TotalSeconds;
            livesTimeLeft = Readable(livesTimeLeftInSecs);
            UpdateUI();
            yield return new WaitForSecondsRealtime(1);
        }
        livesRoutine = null;
        CheckForTimers();
    }

    /// <summary>Adds the lives of the whole periods passed, up to the maximum; the part of a period carries over.</summary>
    void Regenerate(UserData record, DateTime now, int period)
    {
        double elapsed = (now - livesGenStartTime).TotalSeconds;
        long periods = (long)(elapsed / period);
        double remainder = elapsed % period;
        for (long i = 0; i < periods && record.Lives.LivesCount < MaxLives; i++) record.AddSingleLife();
        record.Lives.LivesTimeStamp = record.Lives.LivesCount >= MaxLives ? "" : FileTimeText.FromUtc(now.AddSeconds(-remainder));
        record.SaveData();
        updateLivesTimer = false;
        livesTimeLeft = "";
        livesTimeLeftInSecs = 0;
        UpdateUI();
    }

    IEnumerator UpdateInfiniteTimer()
    {
        while (updateInfinteTimer && Record is { } record)
        {
            var now = DeviceClock.UtcNow;
            var end = infinteLivesStartTime.AddSeconds(record.Lives.InfiniteDuration);
            if (now >= end)
            {
                record.InfinteLivesOver();
                isInfiniteLivesRunning = updateInfinteTimer = false;
                infiniteTimeLeft = "";
                infiniteTimeLeftInSecs = 0;
                UpdateUI();
                yield return null;
                UpdateUI();
                yield return new WaitForSecondsRealtime(1);
                break;
            }
            infiniteTimeLeftInSecs = (end - now).TotalSeconds;
            infiniteTimeLeft = Readable(infiniteTimeLeftInSecs);
            UpdateUI();
            yield return new WaitForSecondsRealtime(1);
        }
        infiniteRoutine = null;
        CheckForTimers();
    }

    Coroutine? StartRoutine(IEnumerator routine) => gameObject.activeInHierarchy ? StartCoroutine(routine) : null;

    void StopLivesTimer()
    {
        StopCoroutine(livesRoutine);
        livesRoutine = null;
    }

    void StopInfiniteTimer()
    {
        StopCoroutine(infiniteRoutine);
        infiniteRoutine = null;
    }

    static string Readable(double seconds) => Util.ConvertSecondsToReadableTime((long)seconds, true, false);

    /// <summary>A stored file time in UTC; empty, unreadable or out-of-range text reads as the file-time origin.</summary>
    static DateTime ReadUtc(string text)
    {
        try { return DateTime.FromFileTimeUtc(Util.ParseLong(text)); }
        catch (ArgumentOutOfRangeException) { return DateTime.FromFileTimeUtc(0); }
    }
}

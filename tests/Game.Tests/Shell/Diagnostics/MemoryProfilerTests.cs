/*
 * Covers MemoryProfiler, which polls a memory advice service and compares each state with the
 * last. A change for the worse goes to analytics, and a critical one also unloads unused assets.
 * The scripted advice and the recording analytics are set up before Init, and the tests then tick
 * past the poll interval to let the profiler see a new state. It also tracks free memory against a
 * launch value that is adjusted after a stay in the background.
 */
namespace Bistro.Tests.Shell.Diagnostics;

public class MemoryProfilerTests
{
    const float Poll = MemoryProfiler.INTERVAL_PERIOD_IN_SECS;

    /// <summary>
    /// The first reading only sets the baseline, so starting out critical is neither reported nor
    /// cleaned up. Later on, an improvement or an unchanged state gives nothing, ApproachingLimit
    /// is reported only, and Critical is reported and cleaned up.
    /// </summary>
    public static TheoryData<MemoryState, MemoryState, string?, bool> Changes => new()
    {
        { MemoryState.Unknown, MemoryState.Critical, null, false },
        { MemoryState.OK, MemoryState.Critical, "Critical", true },
        { MemoryState.ApproachingLimit, MemoryState.OK, null, false },
        { MemoryState.OK, MemoryState.ApproachingLimit, "ApproachingLimit", false },
        { MemoryState.ApproachingLimit, MemoryState.Critical, "Critical", true },
        { MemoryState.Critical, MemoryState.Critical, null, false },
    };

    /// <summary>The first poll sees <paramref name="before"/> (nothing when Unknown), a later one <paramref name="after"/>.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_worse_state_is_reported_and_a_critical_one_cleans_up(MemoryState before, MemoryState after, string? reported, bool cleansUp)
    {
        using var host = new HeadlessHost();
        using var advice = new ScriptedMemoryAdvice();
        using var analytics = new RecordingDiagnosticsAnalytics();
        int cleanUps = 0;
        Action count = () => cleanUps++;
        Assets.unloadingUnusedAssets += count;
        try
        {
            advice.State = before == MemoryState.Unknown ? after : before;
            MemoryProfiler.Init();
            // Two intervals guarantee that a poll falls inside the wait, wherever the timer
            // stands.
            host.TickSeconds(Poll * 2);
            advice.State = after;
            host.TickSeconds(Poll * 2);

            Assert.Equal(reported == null ? [] : [reported], analytics.StateChanges.Select(c => c.state));
            Assert.Equal(cleansUp ? 1 : 0, cleanUps);
            Assert.Equal(after, MemoryProfiler.Instance!.State);
        }
        finally { Assets.unloadingUnusedAssets -= count; }
    }

    [Fact]
    public void The_memory_taken_since_launch_leaves_out_what_changed_in_the_background()
    {
        using var host = new HeadlessHost();
        using var advice = new ScriptedMemoryAdvice(totalMB: 4000) { AvailablePercentage = 50.01f };
        using var analytics = new RecordingDiagnosticsAnalytics();
        MemoryProfiler.Init();
        var profiler = MemoryProfiler.Instance!;
        // Free memory is in whole megabytes: 50.01 percent of 4000 is 2000.4, which reads as 2000.
        Assert.Equal(2000, profiler.LaunchFreeMemoryInMB);

        advice.AvailablePercentage = 40f;
        host.TickSeconds(Poll * 2);
        // 40 percent of 4000 leaves 1600 free, which is 400 less than at launch.
        Assert.Equal((1600, 400), (profiler.CurrentFreeMemoryInMB, profiler.MemoryAllocatedInMB));

        Application.SetPaused(true);
        // The fall from 1600 to 1200 happens while paused, so it is not counted as taken by the
        // game. The launch value drops by the same 400, from 2000 to 1600.
        advice.AvailablePercentage = 30f;
        Application.SetPaused(false);
        advice.State = MemoryState.ApproachingLimit;
        host.TickSeconds(Poll * 2);

        Assert.Equal(1600, profiler.LaunchFreeMemoryInMB);
        // The last three values are the memory taken (1600 - 1200 = 400), the free memory (1200)
        // and the new state.
        Assert.Equal([(4000, 400, 1200, "ApproachingLimit")], analytics.StateChanges);
    }

    /// <summary>
    /// Unavailable analytics only silences the report; the profiler keeps polling and updating its
    /// state.
    /// </summary>
    [Fact]
    public void Without_the_analytics_service_a_change_is_only_stored()
    {
        using var host = new HeadlessHost();
        using var advice = new ScriptedMemoryAdvice();
        using var analytics = new RecordingDiagnosticsAnalytics(available: false);
        MemoryProfiler.Init();
        host.TickSeconds(Poll * 2);
        advice.State = MemoryState.ApproachingLimit;
        host.TickSeconds(Poll * 2);

        Assert.Empty(analytics.StateChanges);
        Assert.Equal(MemoryState.ApproachingLimit, MemoryProfiler.Instance!.State);
    }

    /// <summary>
    /// Both the instance and its component must be gone after one tick, so callers have to expect a
    /// null Instance.
    /// </summary>
    [Fact]
    public void Without_a_working_memory_advice_service_the_profiler_removes_itself()
    {
        using var host = new HeadlessHost();
        using var advice = new ScriptedMemoryAdvice(works: false);
        MemoryProfiler.Init();
        host.Tick();
        Assert.Null(MemoryProfiler.Instance);
        Assert.Empty(EngineObject.FindObjectsOfType<MemoryProfiler>());
    }
}

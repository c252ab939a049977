/*
 * Covers the path from critical memory to the low memory warning, and from the warning to clean-up
 * and analytics. MemoryManager reacts to the warning raised by Application, while
 * LowMemoryNotifier raises it from the scripted memory state.
 */
namespace Bistro.Tests.Shell.Diagnostics;

public class MemoryManagerTests
{
    [Fact]
    public void Two_warnings_in_one_foreground_period_give_one_event_and_one_clean_up_and_a_return_from_the_background_rearms_it()
    {
        using var host = new HeadlessHost();
        using var advice = new ScriptedMemoryAdvice(totalMB: 3072);
        using var analytics = new RecordingDiagnosticsAnalytics();
        int cleanUps = 0;
        // Kept in a variable so that the same delegate can be removed in the finally block.
        Action count = () => cleanUps++;
        Assets.unloadingUnusedAssets += count;
        try
        {
            MemoryManager.Init();
            MemoryManager.Init();
            host.Tick();
            var manager = MemoryManager.Instance!;

            Application.RaiseLowMemory();
            // The second warning falls in the same foreground period, so it adds neither an event
            // nor a clean-up.
            Application.RaiseLowMemory();
            host.Tick(2);
            Assert.True(manager.IsMemoryLow);
            Assert.Equal(1, cleanUps);
            Assert.Equal([3072], analytics.Warnings);

            // Going to the background and back clears the low memory flag, and the next warning
            // counts again.
            Application.SetPaused(true);
            Application.SetPaused(false);
            Assert.False(manager.IsMemoryLow);
            Application.RaiseLowMemory();
            host.Tick(2);
            Assert.Equal(2, analytics.Warnings.Count);
            Assert.Equal(2, cleanUps);
            Assert.Single(EngineObject.FindObjectsOfType<MemoryManager>());
        }
        finally { Assets.unloadingUnusedAssets -= count; }
    }

    [Fact]
    public void The_desktop_raises_the_warning_each_time_the_memory_turns_critical()
    {
        using var host = new HeadlessHost();
        using var advice = new ScriptedMemoryAdvice();
        int warnings = 0;
        Application.lowMemory += () => warnings++;
        LowMemoryNotifier.Init();

        advice.State = MemoryState.Critical;
        host.TickSeconds(3.1f);
        Assert.Equal(1, warnings);
        // Leaving the critical state is what allows a second warning; staying critical for several
        // seconds gave just one.
        advice.State = MemoryState.ApproachingLimit;
        host.TickSeconds(1.1f);
        advice.State = MemoryState.Critical;
        host.TickSeconds(1.1f);
        Assert.Equal(2, warnings);
    }
}

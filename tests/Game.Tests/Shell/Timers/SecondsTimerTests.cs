/*
 * Checks that the shared once-a-second event follows scaled game time and that repeated
 * initialisation leaves one timer object.
 */
namespace Bistro.Tests.Shell.Timers;

public class SecondsTimerTests
{
    [Fact]
    public void TicksOnceASecondOfGameTimeAndNotWhilePaused()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        SecondsTimer.Init();
        SecondsTimer.Init();
        int ticks = 0;
        host.Tick();
        SecondsTimer.Instance!.SecondUpdate += () => ticks++;

        host.TickSeconds(3.05f);
        Assert.Equal(3, ticks);
        // With the time scale at zero the host's frames add no game time, so the count must stay
        // at three.
        Time.timeScale = 0;
        host.TickSeconds(3);

        Assert.Equal(3, ticks);
        Assert.Single(EngineObject.FindObjectsOfType<SecondsTimer>());
    }
}

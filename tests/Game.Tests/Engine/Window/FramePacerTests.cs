/*
 * Checks that FramePacer holds frames a period apart and hands the spare time to a callback, or
 * does neither at rate 0.
 */
using System.Diagnostics;
using Bistro.Engine.Raylib;

namespace Bistro.Tests.Engine.Window;

public class FramePacerTests
{
    [Fact]
    public void WithoutARateNothingWaits()
    {
        bool idled = false;
        Assert.False(new FramePacer(0).Wait(_ => idled = true));
        Assert.False(idled);
    }

    [Fact]
    public void AFrameStartsNoSoonerThanAPeriodAfterTheOneBeforeAndTheWaitGoesToIdleWork()
    {
        var pacer = new FramePacer(20);
        var period = TimeSpan.FromMilliseconds(50);
        // The first wait marks the frame that the second is measured from.
        pacer.Wait(_ => { });
        var clock = Stopwatch.StartNew();
        var idle = TimeSpan.Zero;

        Assert.True(pacer.Wait(time => idle = time));

        // The clock starts slightly after that frame, hence the 1 ms of slack.
        Assert.True(clock.Elapsed >= period - TimeSpan.FromMilliseconds(1), $"waited {clock.Elapsed.TotalMilliseconds} ms");
        Assert.InRange(idle, TimeSpan.FromTicks(1), period);
    }
}

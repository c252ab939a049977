/*
 * Checks how lives regenerate, are spent, gifted, refilled and made infinite, on a device clock
 * that moves only when a test moves it. State lives in two saved values, the count and a stamp
 * marking when the running period began; an empty stamp means that no period runs. Tests set both
 * before Start, whose first tick already applies the time passed, and then call the service or
 * Pass. Since Stamp counts back from the present clock, expected stamps must be computed with any
 * later movement added.
 */
namespace Bistro.Tests.Store.Lives;

public class LivesTimerTests
{
    /// <summary>
    /// With a period of 1800 s and 3 lives: 2.5 periods give 2 lives, reach 5 and clear the stamp.
    /// 1.5 periods are 2700 s, so one life is added and 900 s carry over. One second adds nothing
    /// and leaves 1799 s.
    /// </summary>
    [Theory]
    [InlineData(2.5, 5, null, 0, "")]
    [InlineData(1.5, 4, 900.0, 899, "14m 59s")]
    [InlineData(1.0 / 1800, 3, 1.0, 1799, "29m 59s")]
    public void RegenerationAddsTheWholePeriodsPassedAndCarriesThePartOfAPeriodOver(
        double periods, int lives, double? stampSecondsAgo, double secondsLeft, string text)
    {
        using var fx = new LivesFixture(3);
        fx.Saved.LivesTimeStamp = fx.Stamp(periods * LivesFixture.Period);

        var service = fx.Start();

        Assert.Equal(lives, fx.Saved.LivesCount);
        Assert.Equal(stampSecondsAgo is { } ago ? fx.Stamp(ago) : "", fx.Saved.LivesTimeStamp);
        // Applies only to the row with 4 lives, whose 900 s left become 899. It follows the stamp
        // check because moving the clock would shift the expected stamp.
        if (lives is > 3 and < 5) fx.Pass(1);
        Assert.Equal((secondsLeft, text), (Math.Round(service.LivesTimeLeftInSecs), service.LivesTimeLeft));
    }

    [Fact]
    public void LivesBelowTheMaximumWithAnEmptyStampFillUpAtTheFirstTick()
    {
        // The fixture sets no stamp, so there is no start to count from and the service goes
        // straight to the maximum.
        using var fx = new LivesFixture(1);

        var service = fx.Start();

        Assert.Equal((5, "", 0.0), (fx.Saved.LivesCount, fx.Saved.LivesTimeStamp, service.LivesTimeLeftInSecs));
        Assert.True(service.IsLivesFull);
    }

    /// <summary>
    /// From full lives the period starts now, with 1800 s left. At 3 lives, 600 s have already run;
    /// taking one must keep them, leaving 1800 - 600 = 1200 s.
    /// </summary>
    [Theory]
    [InlineData(5, null, 4, 0, 1800)]
    [InlineData(3, 600.0, 2, 600, 1200)]
    public void TakingALifeStartsAPeriodFromFullAndKeepsARunningOne(int lives, double? runningSecondsAgo, int left, double stampAgo, double secondsLeft)
    {
        using var fx = new LivesFixture(lives);
        if (runningSecondsAgo is { } ago) fx.Saved.LivesTimeStamp = fx.Stamp(ago);
        var service = fx.Start();

        service.DeductLife();

        Assert.Equal((left, fx.Stamp(stampAgo)), (fx.Saved.LivesCount, fx.Saved.LivesTimeStamp));
        Assert.Equal(secondsLeft, service.LivesTimeLeftInSecs, 3);
    }

    [Fact]
    public void WithNoLifeLeftTakingALifeChangesNothing()
    {
        using var fx = new LivesFixture(0);
        // The running period must survive too, or a failed attempt would delay the next life.
        fx.Saved.LivesTimeStamp = fx.Stamp(100);
        var service = fx.Start();

        service.DeductLife();

        Assert.Equal((0, fx.Stamp(100)), (fx.Saved.LivesCount, fx.Saved.LivesTimeStamp));
    }

    [Fact]
    public void InfiniteLivesStackOnTheFirstStartAndRegenerationResumesFromItsOldStampWhenTheyEnd()
    {
        using var fx = new LivesFixture(3);
        fx.Saved.LivesTimeStamp = fx.Stamp(1000);
        var service = fx.Start();
        // Kept now, because Stamp(0) gives a later moment once the clock moves.
        var started = fx.Stamp(0);

        service.AddInfinityLives(600);
        fx.Pass(100);
        service.AddInfinityLives(300);

        Assert.Equal((started, 900), (fx.Saved.InfiniteStartTime, fx.Saved.InfiniteDuration));
        Assert.True(service.IsInfiniteActive);
        // 600 + 300 = 900 s counted from the first start, less the 100 s passed, leave 800 s, or
        // 13m 20s. The normal countdown is blank meanwhile.
        Assert.Equal((800.0, "13m 20s", "", 0.0), (service.InfiniteTimeLeftInSecs, service.InfiniteTimeLeft, service.LivesTimeLeft, service.LivesTimeLeftInSecs));

        fx.Pass(800);

        Assert.Equal(("", 0), (fx.Saved.InfiniteStartTime, fx.Saved.InfiniteDuration));
        Assert.False(service.IsInfiniteActive);
        fx.Pass(1);
        Assert.Equal(4, fx.Saved.LivesCount);
        // The old stamp is now 1000 + 900 + 1 = 1901 s back. One period of 1800 s gives the fourth
        // life, and the remaining 101 s carry over.
        Assert.Equal(fx.Stamp(1000 + 900 + 1 - 1800), fx.Saved.LivesTimeStamp);
    }

    [Fact]
    public void WhileTheForcedTutorialRunsLivesAreNeitherTakenNorGiven()
    {
        using var fx = new LivesFixture(3);
        // The stage count makes the forced tutorial cover the record's present level.
        fx.Data.Config.ForcedFtueStageCount = 2;
        var stamp = fx.Saved.LivesTimeStamp = fx.Stamp(60);
        var service = fx.Start();

        service.DeductLife();
        service.AddSingleLife();

        Assert.Equal((3, stamp), (fx.Saved.LivesCount, fx.Saved.LivesTimeStamp));
    }

    [Fact]
    public void AGiftedLifeAtFullLivesGoesAboveTheMaximumAndRegenerationStaysIdle()
    {
        using var fx = new LivesFixture(5);
        var service = fx.Start();

        service.AddSingleLife();
        fx.Pass(2);

        // No stamp is written above the maximum, so the two seconds passed leave the sixth life
        // alone.
        Assert.Equal((6, "", 0.0), (fx.Saved.LivesCount, fx.Saved.LivesTimeStamp, service.LivesTimeLeftInSecs));
        Assert.True(service.IsLivesFull);
    }

    [Fact]
    public void ARefillFillsToTheMaximumAndStopsTheTimer()
    {
        using var fx = new LivesFixture(1);
        fx.Saved.LivesTimeStamp = fx.Stamp(10);
        var service = fx.Start();

        service.CompleteLives();

        Assert.Equal((5, "", ""), (fx.Saved.LivesCount, fx.Saved.LivesTimeStamp, service.LivesTimeLeft));
    }
}

/// <summary>The device's time zone is the process's: these tests run alone.</summary>
[Collection(ProcessWideCollection.Name)]
public class LivesTimeZoneTests
{
    [Fact]
    public void ADaylightSavingChangeOnTheDeviceDoesNotShiftTheNextLife()
    {
        var zone = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", "Europe/Berlin");
        // .NET caches the local time zone, so the new TZ value would go unnoticed without this.
        TimeZoneInfo.ClearCachedData();
        try
        {
            using var fx = new LivesFixture(3);
            // Advances by a difference to land on 01:30 UTC, half an hour after Berlin's clocks
            // jump forward. The 1200 s since the stamp must leave 600 s whatever the local hour
            // says.
            fx.Clock.Advance(new DateTime(2026, 3, 29, 1, 30, 0, DateTimeKind.Utc) - fx.Now);
            fx.Saved.LivesTimeStamp = fx.Stamp(1200);

            var service = fx.Start();

            Assert.Equal((3, 600.0), (fx.Saved.LivesCount, service.LivesTimeLeftInSecs));
        }
        finally
        {
            // The variable and the cached zone are shared by the whole process, so both are put
            // back even when an assertion fails.
            Environment.SetEnvironmentVariable("TZ", zone);
            TimeZoneInfo.ClearCachedData();
        }
    }
}

/*
 * Checks how the player record tracks the tutorial, free ads, the daily bonus and the starter
 * pack. Each test sets the configuration or services of a fixture, or fills a bare record, then
 * calls the record and reads its fields. Where saving matters, the fixture's save count shows
 * whether a call wrote anything. Time stamps are file-time texts, taken from the local calendar
 * for free ads and from the server clock for the other ad times.
 */
namespace Bistro.Tests.Data;

public class TutorialAndAdsTests
{
    /// <summary>
    /// In order: no stage count configured, 1 of 3 stages done, the same but marked complete, and 3
    /// of 3 done. Just the second case is running.
    /// </summary>
    [Theory]
    [InlineData(null, 0, false, false)]
    [InlineData(3, 1, false, true)]
    [InlineData(3, 1, true, false)]
    [InlineData(3, 3, false, false)]
    public void IsFtueRunningWhileForcedStagesRemain(int? stages, int done, bool completed, bool running)
    {
        using var fx = new RecordFixture();
        fx.Config.ForcedFtueStageCount = stages;
        fx.Record.UpdateFtueStageProgress(done);
        // With 1 of 3 stages done, the completed state expected below can come from this call
        // alone.
        if (completed) fx.Record.UpdateMigrationData(0);

        Assert.Equal(running, fx.Record.IsFtueRunning());
        // Without a configured count the tutorial is neither running nor completed, so false from
        // IsFtueRunning does not mean it was finished.
        Assert.Equal(stages.HasValue && (completed || done >= stages), fx.Record.ForcedFtueCompleted);
    }

    [Fact]
    public void AllStagesDoneButUnmarkedIsMarkedAndSaved()
    {
        using var fx = new RecordFixture();
        fx.Record.UpdateFtueStageProgress(2);
        // The count is set after the progress, so the record reaches 2 of 2 stages before it is
        // asked. The save baseline is read after both, leaving the asking as the one cause of the
        // extra save.
        fx.Config.ForcedFtueStageCount = 2;
        int saves = fx.Saves;

        Assert.False(fx.Record.IsFtueRunning());
        Assert.True(fx.Record.ForcedFtueCompleted);
        Assert.Equal(saves + 1, fx.Saves);
    }

    [Fact]
    public void AnUnforcedTutorialEventIsRecordedOnce()
    {
        using var fx = new RecordFixture();

        fx.Record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnMapVisit);
        fx.Record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnMapVisit);

        Assert.True(fx.Record.IsUnforcedFtueEventComplete(eUnforcedFtueEvent.OnMapVisit));
        Assert.False(fx.Record.IsUnforcedFtueEventComplete(eUnforcedFtueEvent.OnQuestScreenVisit));
        Assert.Equal([eUnforcedFtueEvent.OnMapVisit], fx.Record.FtueUnforced.UnforcedFtueData);
        // The save count is two although the list holds a single entry.
        Assert.Equal(2, fx.Saves);
    }

    static string LocalDaysAgo(int days) => FileTimeText.FromLocal(DateTime.Now.AddDays(-days));

    /// <summary>
    /// With a cap of 3: two watched today leaves one, three today is refused, nine yesterday no
    /// longer count, and -1 stands for an empty time stamp, which allows the ad whatever the count.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, true)]
    [InlineData(3, 0, 3, false)]
    [InlineData(9, 1, 3, true)]
    [InlineData(0, -1, 3, true)]
    public void TheFreeCoinQueryCountsPerCalendarDay(int count, int daysAgo, int cap, bool allowed)
    {
        var record = new UserData("P");
        record.FreeAdRewards.FreeCoinAdCount = count;
        record.FreeAdRewards.FreeCoinAdTimeStamp = daysAgo < 0 ? "" : LocalDaysAgo(daysAgo);
        record.FreeAdRewards.FreeBoostAdCount = count;
        // Coins and boosters have separate counters; equal input lets one expected value serve
        // both queries.
        record.FreeAdRewards.FreeBoostAdTimeStamp = record.FreeAdRewards.FreeCoinAdTimeStamp;

        Assert.Equal(allowed, record.CanGetFreeCoins(cap));
        Assert.Equal(allowed, record.CanGetFreeBoosterAd(cap));
    }

    /// <summary>
    /// A count of 4 from yesterday restarts and becomes 1; a count of 4 from today becomes 5.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 1)]
    [InlineData(0, 4, 5)]
    public void RecordingAFreeAdRestartsTheCountOnANewDay(int daysAgo, int count, int after)
    {
        using var fx = new RecordFixture();
        fx.Record.FreeAdRewards.FreeCoinAdCount = count;
        fx.Record.FreeAdRewards.FreeCoinAdTimeStamp = LocalDaysAgo(daysAgo);
        fx.Record.FreeAdRewards.FreeBoostAdCount = count;
        fx.Record.FreeAdRewards.FreeBoostAdTimeStamp = LocalDaysAgo(daysAgo);
        int refreshed = 0;
        fx.Record.MainUIUpdateCallback += () => refreshed++;

        fx.Record.AddFreeCoins(25);
        fx.Record.FreeBoosterAdWatch();

        Assert.Equal((after, after), (fx.Record.FreeAdRewards.FreeCoinAdCount, fx.Record.FreeAdRewards.FreeBoostAdCount));
        // The coins are added, yet MainUIUpdateCallback is not raised, so a caller cannot rely on
        // these calls to refresh the main screen.
        Assert.Equal((UserData.NewPlayerCoins + 25, 0), (fx.Record.CoinsCount, refreshed));
        Assert.Equal(DateTime.Now.Date, FileTimeText.ReadLocal(fx.Record.FreeAdRewards.FreeCoinAdTimeStamp, DateTime.MinValue).Date);
    }

    /// <summary>
    /// Claiming on day 6 leads to 7, and claiming on day 7 leads back to 1, so the streak does not
    /// reach 8 or 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(6, 7)]
    [InlineData(7, 1)]
    public void TheDailyBonusStreakWrapsAfterDaySeven(int day, int next)
    {
        using var fx = new RecordFixture();
        fx.Record.DailyBonusData.StreakDay = day;

        fx.Record.DailyLoginClaimed("133500000000000000");

        Assert.Equal((next, "133500000000000000"), (fx.Record.DailyBonusData.StreakDay, fx.Record.DailyBonusData.LastCollectedTime));
    }

    [Fact]
    public void AdTimesDefaultToTheServerClock()
    {
        using var fx = new RecordFixture();
        var server = FileTimeText.FromUtc(fx.Services.ServerUtcNow);

        // A missing argument and an explicit null both take the server time, while a given text
        // such as "42" is stored unchanged.
        fx.Record.VideoRewardCoinAdSeen();
        fx.Record.VideoRewardBoxAdSeen("42");
        fx.Record.DailyDealCoinCollected(null);
        fx.Record.PlusFiveAdSeen();

        Assert.Equal((server, "42", server), (fx.Record.AdWatchData.LastVideoRewardCoinTimestamp,
            fx.Record.AdWatchData.LastVideoRewardBoxTimestamp, fx.Record.LastDailyCoinRewardTimeStamp));
        Assert.Equal(server, fx.Record.AdWatchData.LastPlusFiveTimestamp);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStarterPackStartsOnceOnTheServerClockWhenReady(bool serverReady)
    {
        using var fx = new RecordFixture();
        fx.Services.IsServerTimeReady = serverReady;

        fx.Record.InitStarterPack();
        var started = fx.Record.StarterPackInitTimestamp;
        // The second call must change nothing: the time stamp stays and there is still one panel
        // and one save.
        fx.Record.InitStarterPack();

        // If the server time is not ready, the pack still starts, but with a stamp that differs
        // from the service's fixed clock.
        Assert.Equal(serverReady, started == FileTimeText.FromUtc(fx.Services.ServerUtcNow));
        Assert.Equal((started, 1, 1), (fx.Record.StarterPackInitTimestamp, fx.Services.StarterPackPanelsShown, fx.Saves));
        fx.Record.ExpireStarterPack();
        // Expiring empties the stamp and saves; repeating it on an empty stamp adds no save, so
        // the count goes from 1 to 2 and stays there.
        fx.Record.ExpireStarterPack();
        Assert.Equal(("", 2), (fx.Record.StarterPackInitTimestamp, fx.Saves));
    }

    [Theory]
    [InlineData(false, SaveOutcome.Deferred)]
    [InlineData(true, SaveOutcome.Written)]
    public void TheSkipSwitchLetsSavesThroughWhileForcedStagesRemain(bool skip, SaveOutcome outcome)
    {
        using var fx = new RecordFixture();
        fx.Config.ForcedFtueStageCount = 3;
        fx.Manager.SkipFtue = skip;

        // The tutorial runs in both cases, so the outcome depends on the switch alone: Deferred
        // without it, Written with it.
        Assert.True(fx.Record.IsFtueRunning());
        Assert.Equal(outcome, fx.Record.SaveData());
    }
}

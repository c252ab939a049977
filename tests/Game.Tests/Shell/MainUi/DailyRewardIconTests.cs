/*
 * Checks when the home screen shows the daily reward icon and how the arrival repairs the streak.
 * The server clock is fed from the local time through a replaced timestamp source, and StartClock
 * must run inside the fixture's prepare step, so that the time is ready before the scene opens.
 */
using System.Globalization;
using Bistro.Tests.Services.Clock;

namespace Bistro.Tests.Shell.MainUi;

public sealed class DailyRewardIconTests : IDisposable
{
    readonly TestBackendSignIn backend = new();

    public DailyRewardIconTests()
    {
        BackendSignInState.Current = backend;
        ServerTime.TimestampSource = () => Task.FromResult(Util.ToUnixTimeInMilieconds(DateTime.UtcNow).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// These are static hooks, so the sign-in state and the real time source are put back for later
    /// tests.
    /// </summary>
    public void Dispose()
    {
        BackendSignInState.Current = new TestBackendSignIn();
        ServerTime.TimestampSource = () => GameServerAPIHandler.Instance.GetServerTime();
        GameServerAPIHandler.Dispose();
    }

    /// <summary>
    /// Null means never collected and is stored as an empty string. Otherwise the time is stored as
    /// file time digits, and only a collection today hides the icon.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(-1, true)]
    [InlineData(-40, true)]
    [InlineData(0, false)]
    public void TheIconShowsUntilTodaysBonusIsCollectedByTheServerClock(int? collectedDaysAgo, bool shown)
    {
        using var fx = new HomeFixture(record =>
        {
            StartClock();
            record.DailyBonusData.StreakDay = 3;
            record.DailyBonusData.LastCollectedTime = collectedDaysAgo is { } days
                ? DateTime.Now.AddDays(days).ToFileTime().ToString(CultureInfo.InvariantCulture)
                : "";
        });

        Assert.Equal(shown, fx.Home.dailyRewardIcon!.activeSelf);
    }

    /// <summary>
    /// The first value fits a long but lies beyond the last date a file time can express, the
    /// second is negative, and the third is no number.
    /// </summary>
    [Theory]
    [InlineData("9000000000000000000")]
    [InlineData("-5")]
    [InlineData("yesterday")]
    public void ACollectionTimeThatNamesNoDateCountsAsNotCollectedToday(string lastCollected)
    {
        using var fx = new HomeFixture(record =>
        {
            StartClock();
            record.DailyBonusData.StreakDay = 2;
            record.DailyBonusData.LastCollectedTime = lastCollected;
        });

        Assert.True(fx.Home.dailyRewardIcon!.activeSelf);
        Assert.NotNull(LoadingScreen.Instance);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(5, 5)]
    public void AStreakDayOfZeroOrLessStartsTheStreakAgain(int streakDay, int expected)
    {
        using var fx = new HomeFixture(record =>
        {
            StartClock();
            record.DailyBonusData.StreakDay = streakDay;
        });

        Assert.Equal(expected, fx.Record.DailyBonusData.StreakDay);
    }

    /// <summary>
    /// StartClock is not called here, so the date is unknown and no bonus is offered.
    /// </summary>
    [Fact]
    public void WithoutAServerTimeTheIconStaysHidden()
    {
        using var fx = new HomeFixture();

        Assert.False(fx.Home.dailyRewardIcon!.activeSelf);
    }

    void StartClock()
    {
        var clock = new GameObject("ServerTime").AddComponent<ServerTime>();
        backend.SignIn();
        // Gives the clock at most 20 frames to fetch its time.
        for (int frame = 0; frame < 20 && !clock.IsServerTimeReady; frame++) GameLoop.Tick(1f / 60f);
        Assert.True(clock.IsServerTimeReady);
    }
}

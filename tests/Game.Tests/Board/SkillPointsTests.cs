/*
 * Checks the skill points that place a player in one of five levels, and the rules that change
 * them: wins, losses and long absences. Points and the time last played are kept in Prefs, while
 * the per-level amounts come from the LC settings the tests fill in. A test creates a bare
 * LevelManager and calls the rule directly. With nothing saved the points start at 250, which most
 * expected numbers build on.
 */
using System.Globalization;

namespace Bistro.Tests.Board;

public class SkillPointsTests
{
    sealed class FixedClock(DateTime utc) : TimeProvider
    {
        /// <summary>
        /// The offset has to be zero because DateTimeOffset throws when a UTC time is paired with
        /// any other.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(utc, TimeSpan.Zero);
    }

    static LevelManager Level() => new GameObject("Level").AddComponent<LevelManager>();

    /// <summary>
    /// A band's number is its exclusive upper end: 99 is still SL_1 and 100 is SL_2. Points from
    /// 500 up stay in SL_5, and a stored 900 is read back uncut.
    /// </summary>
    [Theory]
    [InlineData(null, PlayerSkillLevel.SL_3)]
    [InlineData(0, PlayerSkillLevel.SL_1)]
    [InlineData(99, PlayerSkillLevel.SL_1)]
    [InlineData(100, PlayerSkillLevel.SL_2)]
    [InlineData(299, PlayerSkillLevel.SL_3)]
    [InlineData(300, PlayerSkillLevel.SL_4)]
    [InlineData(499, PlayerSkillLevel.SL_5)]
    [InlineData(500, PlayerSkillLevel.SL_5)]
    [InlineData(900, PlayerSkillLevel.SL_5)]
    public void PointsFallIntoTheirBand(int? points, PlayerSkillLevel expected)
    {
        using var host = new HeadlessHost();
        // Null leaves the key unset, which is how the default of 250 is reached.
        if (points is { } p) Prefs.SetInt("SkillPoints", p);
        var level = Level();
        level.UpdatePlayerSkill();
        Assert.Equal(expected, level.GetPlayerSkillLevel());
        Assert.Equal(points ?? 250, level.GetSkillPoints());
    }

    /// <summary>
    /// The sum is held between 0 and 500: 250 + 400 gives 500 and 250 - 300 gives 0. The rows with
    /// the extreme int values make sure that adding cannot overflow and land at the wrong end.
    /// </summary>
    [Theory]
    [InlineData(250, -300, 0, PlayerSkillLevel.SL_1)]
    [InlineData(250, 400, 500, PlayerSkillLevel.SL_5)]
    [InlineData(250, 50, 300, PlayerSkillLevel.SL_4)]
    [InlineData(120, -21, 99, PlayerSkillLevel.SL_1)]
    [InlineData(10, int.MinValue, 0, PlayerSkillLevel.SL_1)]
    [InlineData(10, int.MaxValue, 500, PlayerSkillLevel.SL_5)]
    public void AddedPointsStayWithinZeroAndTheLastBand(int start, int delta, int expected, PlayerSkillLevel level)
    {
        using var host = new HeadlessHost();
        var lm = Level();
        lm.SetSkillPoints(start);
        lm.AddSkillPoints(delta);
        Assert.Equal((expected, level), (lm.GetSkillPoints(), lm.playerSkillLevel));
    }

    /// <summary>
    /// The top of a band is its upper end less one, so level 3 gives 300 - 1 = 299. Numbers outside
    /// 1 to 5 leave the points as they were.
    /// </summary>
    [Theory]
    [InlineData(1, 99, PlayerSkillLevel.SL_1)]
    [InlineData(3, 299, PlayerSkillLevel.SL_3)]
    [InlineData(5, 499, PlayerSkillLevel.SL_5)]
    [InlineData(0, 250, PlayerSkillLevel.SL_3)]
    [InlineData(6, 250, PlayerSkillLevel.SL_3)]
    public void SetSkillLevelPutsThePointsAtTheTopOfTheBand(int sl, int points, PlayerSkillLevel expected)
    {
        using var host = new HeadlessHost();
        var lm = Level();
        lm.UpdatePlayerSkill();
        lm.SetSkillLevel(sl);
        Assert.Equal((points, expected), (lm.GetSkillPoints(), lm.playerSkillLevel));
    }

    [Fact]
    public void ConfiguredBandsReplaceTheDefaultsOnlyWhenFiveAreGiven()
    {
        using var host = new HeadlessHost();
        var lm = Level();
        // Two values are too few for five levels, so the defaults stay in force.
        lm.InitSkillBands(new MiscellaneousData { SkillLevelSkillPointsBands = [10, 20] });
        Assert.Equal([100, 200, 300, 400, 500], lm.SL_SPBands);
        // Of six values the first five are taken, and the fifth, 90, becomes the new ceiling for
        // added points.
        lm.InitSkillBands(new MiscellaneousData { SkillLevelSkillPointsBands = [50, 60, 70, 80, 90, 100] });
        Assert.Equal([50, 60, 70, 80, 90], lm.SL_SPBands);
        lm.AddSkillPoints(1000);
        Assert.Equal(90, lm.GetSkillPoints());
        Assert.Equal("5", LevelManager.GetSkillLevelNumberFromEnum(lm.playerSkillLevel));
    }

    [Fact]
    public void TheLevelKeepsItsStartingSkillAndReportsItsNumber()
    {
        using var host = new HeadlessHost();
        Prefs.SetInt("SkillPoints", 350);
        var lm = Level();
        lm.StoreSkillAtStart();
        lm.AddSkillPoints(100);
        Assert.Equal((PlayerSkillLevel.SL_4, 350, PlayerSkillLevel.SL_5), (lm.playerSkillLevelAtStart, lm.skillPointsAtStart, lm.playerSkillLevel));
        // The reported number is the level at the start, 4 for 350 points, although the points
        // have since reached 450 and SL_5.
        var property = AnalyticsSdk.File.ReadAll().Last(l => (string?)l["type"] == "user_property");
        Assert.Equal(("player_skill_level", "4"), ((string?)property["name"], (string?)property["value"]));
    }

    /// <summary>
    /// With a limit of 20, having 10 left is exactly half used and costs nothing, while 9 left
    /// costs both amounts: 250 - 8 - 5 = 237. Without an absence amount it is 250 - 8 = 242. A
    /// limit of zero has no half to exceed, so no loss counts.
    /// </summary>
    [Theory]
    [InlineData(20, 10, false, 5, 250)]
    [InlineData(20, 9, false, 5, 237)]
    [InlineData(20, 9, true, 5, 250)]
    [InlineData(20, 0, false, 0, 242)]
    [InlineData(0, 0, false, 5, 250)]
    public void ALossCountsOnceMoreThanHalfTheLimitIsUsedOnALevelNeverWon(int limit, int left, bool won, int absenceDelta, int points)
    {
        using var host = new HeadlessHost();
        var lm = Level();
        lm.LC.limit = limit;
        lm.LC.spDeltaLoss = -8;
        lm.SetOfflineConsecutiveLossSPDelta(-absenceDelta);
        // Limit is static and outlives this test, so it is put back in the finally block even when
        // the rule throws.
        int saved = LevelManager.Limit;
        LevelManager.Limit = left;
        try
        {
            lm.ApplySkillLossRule(won);
        }
        finally
        {
            LevelManager.Limit = saved;
        }
        Assert.Equal(points, lm.GetSkillPoints());
    }

    /// <summary>
    /// The pending absence amount is cleared by any win and is not charged. A first win adds 12 to
    /// 250; a repeated one adds nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 262)]
    [InlineData(false, 250)]
    public void AWinEndsTheAbsenceAmountAndAFirstWinAddsTheWinAmount(bool firstWin, int points)
    {
        using var host = new HeadlessHost();
        var lm = Level();
        lm.LC.spDeltaWin = 12;
        lm.SetOfflineConsecutiveLossSPDelta(-7);
        lm.ApplySkillWin(firstWin);
        Assert.Equal((points, 0), (lm.GetSkillPoints(), lm.GetOfflineConsecutiveLossSPDelta()));
    }

    static readonly DateTime LeftAt = new(2026, 3, 1, 22, 15, 5, DateTimeKind.Utc);

    /// <summary>
    /// The cost grows in proportion to the time away: 10 hours at 10 points per 4 hours is 25,
    /// leaving 225. For 30 hours it would be 75 and is cut to 50. Exactly 4 hours is still free.
    /// The extra amount for a later loss is set just when points were taken.
    /// </summary>
    [Theory]
    [InlineData(10, 225, 7)]
    [InlineData(30, 200, 7)]
    [InlineData(4, 250, 0)]
    [InlineData(3.9, 250, 0)]
    [InlineData(4.2, 240, 7)]
    public void AnAbsenceLongerThanTheLevelsHoursCostsPointsUpToTheMaximum(double hoursAway, int points, int lossDelta)
    {
        using var host = new HeadlessHost();
        var lm = Level();
        lm.LC.offlineSkillPtReduction_XHrs = 4;
        lm.LC.offlineSkillPtReduction_AmtPerXHrs = 10;
        lm.LC.offlineSkillPtReduction_AmtMax = 50;
        lm.LC.offlineSkillPtReduction_PostLoss = 7;
        lm.nCurrLevelStarts = 1;
        lm.skillClock = new FixedClock(LeftAt);
        lm.SaveLastPlayedTime();
        Assert.Equal("03-01-2026 10:15:05 PM", Prefs.GetString("APLastPlayedTime"));
        // Replacing the clock stands in for the time away, so the test does not wait.
        lm.skillClock = new FixedClock(LeftAt.AddHours(hoursAway));
        lm.ProcessLastUnplayedTime();
        Assert.Equal((points, lossDelta), (lm.GetSkillPoints(), lm.GetOfflineConsecutiveLossSPDelta()));
        // The saved time is removed even when the absence cost nothing, so it cannot be counted
        // twice.
        Assert.False(Prefs.HasKey("APLastPlayedTime"));
    }

    /// <summary>
    /// With hours of zero or less, or with no attempt started, the saved time is kept and the
    /// points stay at 250. When both conditions hold, the 100 hours cost the maximum of 50 and the
    /// time is used up.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, true)]
    [InlineData(-4f, 1, true)]
    [InlineData(4f, 0, true)]
    [InlineData(4f, 1, false)]
    public void TheSavedTimeWaitsForALevelThatCountsAbsencesAndAnAttempt(float hours, int attempts, bool kept)
    {
        using var host = new HeadlessHost();
        var lm = Level();
        lm.LC.offlineSkillPtReduction_XHrs = hours;
        lm.LC.offlineSkillPtReduction_AmtPerXHrs = 10;
        lm.LC.offlineSkillPtReduction_AmtMax = 50;
        lm.nCurrLevelStarts = attempts;
        // This has to match the layout SaveLastPlayedTime writes, or the text would be dropped as
        // unreadable.
        Prefs.SetString("APLastPlayedTime", LeftAt.ToString("MM-dd-yyyy h:mm:ss tt", CultureInfo.InvariantCulture));
        lm.skillClock = new FixedClock(LeftAt.AddHours(100));
        lm.ProcessLastUnplayedTime();
        Assert.Equal(kept, Prefs.HasKey("APLastPlayedTime"));
        Assert.Equal(kept ? 250 : 200, lm.GetSkillPoints());
    }

    /// <summary>
    /// The second text is a valid time in another layout, and it is rejected just like plain words.
    /// </summary>
    [Theory]
    [InlineData("yesterday")]
    [InlineData("2026-03-01 22:15:05")]
    public void AnUnreadableTimeIsDroppedWithoutReduction(string saved)
    {
        using var host = new HeadlessHost();
        var lm = Level();
        lm.LC.offlineSkillPtReduction_XHrs = 4;
        lm.LC.offlineSkillPtReduction_AmtPerXHrs = 10;
        lm.LC.offlineSkillPtReduction_AmtMax = 50;
        lm.nCurrLevelStarts = 1;
        Prefs.SetString("APLastPlayedTime", saved);
        lm.ProcessLastUnplayedTime();
        Assert.False(Prefs.HasKey("APLastPlayedTime"));
        Assert.Equal(250, lm.GetSkillPoints());
    }
}

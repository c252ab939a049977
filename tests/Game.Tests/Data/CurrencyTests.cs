/*
 * Checks the record's balances: coins, supplies with their stage rewards, purchase totals and ad
 * revenue. Each change is judged by the stored value, by whether the call was accepted, and often
 * by how many saves and main UI refreshes it caused. RecordFixture counts the saves, and its
 * Config sets the tutorial length and the restaurant list the rules depend on. While the forced
 * tutorial runs, some changes are held back from the save file, so several tests reopen the record
 * to see what was really written.
 */
namespace Bistro.Tests.Data;

public class CurrencyTests
{
    /// <summary>
    /// 40 - 50 would leave -10, so it is refused with no save and no refresh. Adding 0 is accepted
    /// and refreshes the display but writes nothing. Near the top of the int range the sum stops at
    /// int.MaxValue instead of wrapping to a negative balance.
    /// </summary>
    [Theory]
    [InlineData(40, -50, false, 40, 0, 0)]
    [InlineData(40, 0, true, 40, 0, 1)]
    [InlineData(40, -40, true, 0, 1, 1)]
    [InlineData(40, 10, true, 50, 1, 1)]
    [InlineData(int.MaxValue - 1, 5, true, int.MaxValue, 1, 1)]
    public void AddCoinsKeepsTheBalanceAtOrAboveZero(int start, int add, bool accepted, int balance, int saves, int refreshes)
    {
        using var fx = new RecordFixture();
        // A new record already holds NewPlayerCoins, so adding the difference lands exactly on the
        // start balance. The counters below begin after this step and leave it out.
        fx.Record.AddCoins(start - UserData.NewPlayerCoins);
        int refreshed = 0;
        fx.Record.MainUIUpdateCallback += () => refreshed++;
        int savesBefore = fx.Saves;

        Assert.Equal(accepted, fx.Record.AddCoins(add));
        Assert.Equal(balance, fx.Record.CoinsCount);
        Assert.Equal(saves, fx.Saves - savesBefore);
        Assert.Equal(refreshes, refreshed);
    }

    [Fact]
    public void CoinsGrantedDuringTheForcedTutorialAreSavedAndOtherChangesWait()
    {
        var folder = Directory.CreateTempSubdirectory("record").FullName;
        try
        {
            // The first fixture is disposed before the second opens the same folder, so the second
            // can only know what reached the disk.
            using (var fx = new RecordFixture(folder))
            {
                fx.Config.ForcedFtueStageCount = 3;
                Assert.True(fx.Record.IsFtueRunning());

                fx.Record.AddCoins(10);
                fx.Record.AddIAPDetails(4.99m);
                // Experience is added last on purpose: a save that does write takes the whole
                // record along, so a coin grant after this line would store the 7 points too.
                fx.Record.AddGameXp(7);
            }
            using (var fx = new RecordFixture(folder))
            {
                Assert.Equal(UserData.NewPlayerCoins + 10, fx.Record.CoinsCount);
                Assert.Equal(4.99f, fx.Record.IAPCompleted.TotalIAPAmount);
                Assert.Equal(0, fx.Record.GameXp);
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void AChangeDeferredByTheTutorialIsWrittenByTheNextForcedSave()
    {
        using var fx = new RecordFixture();
        fx.Config.ForcedFtueStageCount = 3;
        // Spending coins, unlike being granted them, waits during the forced tutorial: the save
        // count stays at 0.
        fx.Record.AddCoins(-10);
        Assert.Equal(0, fx.Saves);

        // Stage progress is written even during the tutorial, and the waiting coin change goes
        // into the same write.
        fx.Record.UpdateFtueStageProgress(1);
        fx.Restart();

        Assert.Equal(UserData.NewPlayerCoins - 10, fx.Record.CoinsCount);
        Assert.Equal(1, fx.Record.FtueStagesCompleted);
    }

    [Fact]
    public void ChangesSavedAsOneReachTheFileInOneForcedWriteAtTheEnd()
    {
        using var fx = new RecordFixture();
        fx.Config.ForcedFtueStageCount = 3;
        // Kept as a hex string because arrays inside a tuple compare by reference, whereas strings
        // compare by content.
        var saved = Convert.ToHexString(File.ReadAllBytes(fx.SavePath));

        using (fx.Record.SavesAsOne())
        {
            fx.Record.AddCoins(10);
            // Closing this inner scope must not write; only the end of the outermost one does, as
            // the unchanged file below shows.
            using (fx.Record.SavesAsOne()) fx.Record.AddBooster(BoostType.Hand, 1);
            fx.Record.AddGameXp(7);
            Assert.Equal((0, saved), (fx.Saves, Convert.ToHexString(File.ReadAllBytes(fx.SavePath))));
        }
        fx.Restart();

        Assert.Equal(1, fx.Saves);
        Assert.Equal((UserData.NewPlayerCoins + 10, 7), (fx.Record.CoinsCount, fx.Record.GameXp));
    }

    /// <summary>
    /// Nine stages in groups of three, so a count of completed stages splits by division: 4 / 3 = 1
    /// and 4 % 3 = 1 give the second restaurant, 302, at stage index 1.
    /// </summary>
    static CandyWorldsListData ThreeRestaurants() => TestConfiguration.Restaurants([10, 20, 30], [40, 50, 60], [70, 80, 90]);

    [Theory]
    [InlineData(0, 0, 0, 5, true, 5, 0, 1)]         // below the stage's threshold: saved
    [InlineData(5, 0, 0, 30, true, 35, 1, 1)]       // crosses two thresholds: one order reward
    [InlineData(35, 1, 1, 20, true, 55, 2, 1)]      // stage of restaurant 2 (stages 1 done, 1 waiting)
    [InlineData(85, 9, 0, 10, false, 85, 0, 0)]     // every stage complete: undone
    [InlineData(85, 8, 0, 2, true, 87, 0, 1)]       // the last stage, below its threshold
    [InlineData(5, 0, 0, -10, false, 5, 0, 0)]      // below 0: refused
    [InlineData(5, 0, 0, 0, true, 5, 0, 0)]         // nothing added: refresh only
    public void AddSuppliesStacksAtMostOneOrderPerCall(int start, int golden, int stacked, int add, bool accepted,
        int supplies, int stackedAfter, int saves)
    {
        using var fx = new RecordFixture();
        fx.Config.CandyWorldConfig = ThreeRestaurants();
        fx.Record.SetSuppliesCount(start);
        fx.Record.SaveGoldenCandies(golden, false);
        for (int i = 0; i < stacked; i++) fx.Record.AddOrderReward();
        int refreshed = 0;
        fx.Record.MainUIUpdateCallback += () => refreshed++;
        // The baseline is taken after the setup, whose own calls may save.
        int savesBefore = fx.Saves;

        Assert.Equal(accepted, fx.Record.AddSupplies(add));
        Assert.Equal(supplies, fx.Record.SuppliesCount);
        Assert.Equal(stackedAfter, fx.Record.StackedOrderRewards);
        Assert.Equal(saves, fx.Saves - savesBefore);
        // An accepted change refreshes once, and a newly stacked reward adds a second refresh: 5 +
        // 30 stacks one reward and so refreshes twice. A refused change refreshes nothing.
        Assert.Equal(accepted ? 1 + (stackedAfter > stacked ? 1 : 0) : 0, refreshed);
    }

    /// <summary>
    /// Counts of 8, 9 and 100 all end at the last stage of 303, so a finished list never runs past
    /// its end. The last row passes 0 but has 4 stored, and the stored count still moves the result
    /// to 302.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 301, 0)]
    [InlineData(1, 0, 301, 1)]
    [InlineData(3, 0, 302, 0)]
    [InlineData(8, 0, 303, 2)]
    [InlineData(9, 0, 303, 2)]
    [InlineData(100, 0, 303, 2)]
    [InlineData(0, 4, 302, 1)]
    public void CalculateWorldIdFindsTheFirstStageNotComplete(int candy, int golden, int restaurant, int stage)
    {
        using var fx = new RecordFixture();
        fx.Config.CandyWorldConfig = ThreeRestaurants();
        fx.Record.SaveGoldenCandies(golden, false);

        var (world, index) = fx.Record.CalculateWorldId(candy, true);

        Assert.Equal((restaurant, stage), (world!.CandyWorldId, index));
        // Takes no argument yet matches the position just computed for candy, so it reports the
        // latest calculation and has to be called after it.
        Assert.Equal($"{restaurant}_{stage}", fx.Record.CandyWorldAnalyticsId());
    }

    [Fact]
    public void WithoutARestaurantListSuppliesOnlyAccumulate()
    {
        using var fx = new RecordFixture();

        Assert.True(fx.Record.AddSupplies(1000));
        // With no list there is no restaurant to return: the world is null and the index is -1,
        // which callers must check before using either.
        Assert.Equal((null, -1), fx.Record.CalculateWorldId(0, true));
        Assert.Equal("", fx.Record.CandyWorldAnalyticsId());
        Assert.Equal(0, fx.Record.StackedOrderRewards);
    }

    /// <summary>
    /// Prices are strings because a decimal can't be an attribute argument. Halves of a cent go to
    /// the even cent: 1.995 becomes 2.00 but 1.985 becomes 1.98. A negative price leaves the total
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData("1.99", 1.99f)]
    [InlineData("1.995", 2.00f)]
    [InlineData("1.985", 1.98f)]
    [InlineData("1999.99", 1999.99f)]
    [InlineData("-1", 0f)]
    public void AddIAPDetailsAddsTheStoresNumericPriceRoundedToCents(string price, float total)
    {
        using var fx = new RecordFixture();

        // The invariant culture makes the dot the decimal separator whatever the machine's
        // regional settings.
        fx.Record.AddIAPDetails(decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(total, fx.Record.IAPCompleted.TotalIAPAmount);
    }

    /// <summary>
    /// Upper bounds belong to the lower band: 10 is still low and 100 still medium. NaN fails every
    /// ordered comparison, so it needs to end up with the non-spenders rather than drop through to
    /// the highest band.
    /// </summary>
    [Theory]
    [InlineData(0f, "non_spender")]
    [InlineData(-5f, "non_spender")]
    [InlineData(float.NaN, "non_spender")]
    [InlineData(0.01f, "low_spender")]
    [InlineData(10f, "low_spender")]
    [InlineData(10.01f, "medium_spender")]
    [InlineData(100f, "medium_spender")]
    [InlineData(100.5f, "high_spender")]
    public void GetSpenderBracketBandsTheTotal(float total, string bracket)
    {
        var record = new UserData("P");
        record.IAPCompleted.TotalIAPAmount = total;

        Assert.Equal(bracket, record.GetSpenderBracket());
    }

    [Fact]
    public void AdRevenueThatIsNoNumberIsIgnoredSoSavesKeepWorking()
    {
        using var fx = new RecordFixture();

        fx.Record.AddRevenueFromAd(0.25);
        // A sum that has once become NaN stays NaN, so a single bad value would spoil the total
        // for good.
        fx.Record.AddRevenueFromAd(double.NaN);
        fx.Record.AddRevenueFromAd(double.PositiveInfinity);

        Assert.Equal(0.25, fx.Record.TotalAdRevenue);
        Assert.Equal(SaveOutcome.Written, fx.Record.SaveData());
    }
}

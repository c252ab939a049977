/*
 * Checks the one-time migration that converts a record's supplies from the older restaurant table
 * to the current, smaller thresholds. EligibleRecord prepares a record that meets the conditions,
 * InitClientMigrations runs the migration, and RebalanceDone reads the mark it leaves. The tests
 * cover the arithmetic, the conditions that hold it back, and a second run. Application.version
 * and Prefs are static state, so the version must be set before the migration runs.
 */
namespace Bistro.Tests.Data;

public class ClientMigrationsTests
{
    /// <summary>A current list with the older table's shape and every threshold divided by 100.</summary>
    static CandyWorldsListData CurrentList(int restaurants = 14) => TestConfiguration.Restaurants(
        LegacyCandyWorldTable.Load().CandyWorldList.Take(restaurants).Select(w => w.StagesXpRequired.Select(x => x / 100).ToArray()).ToArray());

    /// <summary>
    /// Meets every condition of the rebalance: a version above 2.0.0, a list of 14 restaurants and
    /// no status entry. The list of statuses must be cleared because the fixture's own record
    /// already counts as migrated.
    /// </summary>
    static RecordFixture EligibleRecord(int supplies, string version = "2.0.1")
    {
        var fx = new RecordFixture();
        Application.version = version;
        fx.Config.CandyWorldConfig = CurrentList();
        fx.Record.ClientMigrationsData.MigrationStatusList.Clear();
        fx.Record.SetSuppliesCount(supplies);
        return fx;
    }

    /// <summary>
    /// Null means that the record has no entry for the rebalance, which differs from an entry that
    /// is not completed.
    /// </summary>
    static bool? RebalanceDone(UserData record) =>
        record.ClientMigrationsData.FindStatus((int)eClientMigrationType.WORLD_SUPPLIES_REBALANCE)?.Completed;

    /// <summary>
    /// The result is b + (supplies - a) / 300 + 1 in whole numbers, where a and b are the stage's
    /// start in the older and the current table: 20000 gives 184 + 1600 / 300 + 1 = 184 + 5 + 1 =
    /// 190.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]            // first stage: 0 + 0 / 300, plus the added supply
    [InlineData(3000, 11)]        // "New York Diner" stage 0: a = b = 0, 3000 / 300 = 10
    [InlineData(20000, 190)]      // 302 stage 1: a = 18400, 1600 / 300 = 5, b = 184
    [InlineData(600000, 5389)]    // past the last threshold: a = 508300, 91700 / 300 = 305, b = 5083
    public void TheRebalanceMovesSuppliesToTheSameStageOfTheCurrentList(int supplies, int rebalanced)
    {
        using var fx = EligibleRecord(supplies);

        ClientMigrationsManager.Instance.InitClientMigrations("");

        Assert.Equal(rebalanced, fx.Record.SuppliesCount);
        Assert.True(RebalanceDone(fx.Record));
        Assert.Equal("2.0.1", Prefs.GetString("LAST_APP_VERSION"));
        // The values are checked again after a restart, so both the new count and the mark must
        // have been stored.
        fx.Restart();
        Assert.Equal((rebalanced, true), (fx.Record.SuppliesCount, RebalanceDone(fx.Record)));
    }

    /// <summary>
    /// Stage and world both count from 0, with the stage first. 18400 and 508300 are the a values
    /// of the 20000 and 600000 rows above: supplies past the last threshold are measured from the
    /// last stage of the 14th restaurant.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 18400)]
    [InlineData(0, 1, 13350)]
    [InlineData(2, 13, 508300)]
    [InlineData(0, 0, 0)]
    public void BaseXpIsWhereTheStageBegins(int stage, int world, int baseXp) =>
        Assert.Equal(baseXp, ClientMigrationsManager.CalculateBaseXp(stage, world, LegacyCandyWorldTable.Load()));

    [Fact]
    public void ACompletedRebalanceIsSkippedButTheVersionIsStillWritten()
    {
        // The fixture's statuses are left in place here, so the rebalance already counts as
        // completed and 3000 stays 3000.
        using var fx = new RecordFixture();
        Application.version = "3.0.0";
        fx.Config.CandyWorldConfig = CurrentList();
        fx.Record.SetSuppliesCount(3000);

        ClientMigrationsManager.Instance.InitClientMigrations("2.9.0");

        Assert.Equal(3000, fx.Record.SuppliesCount);
        Assert.Equal("3.0.0", Prefs.GetString("LAST_APP_VERSION"));
    }

    [Fact]
    public void RunningTwiceChangesNothingTheSecondTime()
    {
        using var fx = EligibleRecord(20000);
        ClientMigrationsManager.Instance.InitClientMigrations("");
        // Taken after the first run, because that run changes the supplies and saves the record.
        int supplies = fx.Record.SuppliesCount, saves = fx.Saves;

        ClientMigrationsManager.Instance.InitClientMigrations("2.0.1");

        Assert.Equal((supplies, saves), (fx.Record.SuppliesCount, fx.Saves));
    }

    /// <summary>
    /// Each row breaks one condition: the first two have a version that is not above 2.0.0, the
    /// third has 13 restaurants instead of 14.
    /// </summary>
    [Theory]
    [InlineData("2.0.0", 14)]
    [InlineData("1.9.9", 14)]
    [InlineData("2.0.1", 13)]
    public void AnOlderVersionOrAShortListLeavesTheRecordUntouchedAndUnmarked(string version, int restaurants)
    {
        using var fx = EligibleRecord(20000, version);
        fx.Config.CandyWorldConfig = CurrentList(restaurants);

        ClientMigrationsManager.Instance.InitClientMigrations("");

        Assert.Equal((20000, (bool?)null, 0), (fx.Record.SuppliesCount, RebalanceDone(fx.Record), fx.Saves));
    }

    [Fact]
    public void ARecordStoredWithoutMigrationDataIsRebalanced()
    {
        // The raw text is stored before the fixture loads its record and holds no migration data
        // at all; that must count as not yet migrated, so 3000 becomes 11 as in the table above.
        using var fx = new RecordFixture(prepare: _ => Prefs.SetString("USER_DATA_KEY", """{"factoryName":"Old","suppliesCount":3000}"""));
        Application.version = "2.1.0";
        fx.Config.CandyWorldConfig = CurrentList();

        ClientMigrationsManager.Instance.InitClientMigrations("");

        Assert.Equal(("Old", 11, true), (fx.Record.FactoryName, fx.Record.SuppliesCount, RebalanceDone(fx.Record)));
    }
}

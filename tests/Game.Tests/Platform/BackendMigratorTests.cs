/*
 * Runs BackendMigrator.Migrate against an in-memory SQLite database and checks which steps it
 * applies, records and refuses. Some tests use the two small steps declared here, so versions and
 * tables are easy to predict, and others run the real BackendMigrations.All list. Results are read
 * back through AppliedVersions and the tables themselves. xUnit builds a new instance for each
 * test, so no test sees another's tables.
 */
using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform;

public sealed class BackendMigratorTests : IDisposable
{
    /// <summary>
    /// An in-memory database lives only as long as its connection, so this one stays open from the
    /// constructor to Dispose.
    /// </summary>
    readonly SqliteConnection db = new("Data Source=:memory:");

    static readonly BackendMigration First = new(1, "first", "CREATE TABLE first (id INTEGER)");
    static readonly BackendMigration Second = new(2, "second", "CREATE TABLE second (id INTEGER)");

    public BackendMigratorTests() => db.Open();

    public void Dispose() => db.Dispose();

    bool HasTable(string name) => db.Scalar("SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = $n", ("$n", name)) != null;

    [Fact]
    public void ANewDatabaseGetsEveryStepInOrderAndAMigratedOneNone()
    {
        // Migrate answers how many steps it applied, hence the full count here and 0 on the second
        // run.
        Assert.Equal(BackendMigrations.All.Count, BackendMigrator.Migrate(db, BackendMigrations.All));
        Assert.Equal(BackendMigrations.All.Select(s => (long)s.Version), BackendMigrator.AppliedVersions(db));
        Assert.True(HasTable("players"));
        Assert.Equal(0, BackendMigrator.Migrate(db, BackendMigrations.All));
    }

    [Fact]
    public void AnOlderDatabaseGetsOnlyTheStepsItMisses()
    {
        BackendMigrator.Migrate(db, [First]);

        Assert.Equal(1, BackendMigrator.Migrate(db, [First, Second]));
        Assert.Equal([1L, 2L], BackendMigrator.AppliedVersions(db));
        Assert.True(HasTable("second"));
    }

    [Fact]
    public void AFailingStepLeavesTheDatabaseAsItWas()
    {
        BackendMigrator.Migrate(db, [First]);
        var broken = new BackendMigration(3, "broken", "CREATE TABLE nonsense (");

        // Second comes before the broken step and is valid by itself, so its missing table shows
        // that the whole call is undone, not just the failing step.
        Assert.ThrowsAny<SqliteException>(() => BackendMigrator.Migrate(db, [First, Second, broken]));
        Assert.Equal([1L], BackendMigrator.AppliedVersions(db));
        Assert.False(HasTable("second"));
    }

    [Fact]
    public void ADatabaseOfANewerBuildIsRefused()
    {
        BackendMigrator.Migrate(db, [First, Second]);

        var error = Assert.Throws<InvalidOperationException>(() => BackendMigrator.Migrate(db, [First]));
        Assert.Contains("version 2", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void StepsOutOfOrderAreRefused() =>
        Assert.Throws<ArgumentException>(() => BackendMigrator.Migrate(db, [Second, First]));

    [Fact]
    public void TheBoardsStepPostsTheSeededPlayersAlreadyStoredWithTheirClansCountry()
    {
        // Stopping below version 10 gives an older database to fill with rows before the remaining
        // steps run.
        BackendMigrator.Migrate(db, [.. BackendMigrations.All.Where(m => m.Version < 10)]);
        db.Execute("INSERT INTO players (user_id, display_name, country, level, total_stars, simulated) VALUES (1, 'Alba', '', 30, 61, 1), (2, 'Bruno', '', 20, 40, 1), (3, 'Real', 'DE', 9, 27, 0)");
        db.Execute("INSERT INTO clans (id, name, name_key, country, description, badge, clan_type, required_level, max_members, score, created_ms, simulated) " +
                   "VALUES (5, 'Saucy Spoons', 'SAUCY SPOONS', 'DE', '', '', 'Open', 0, 50, 61, 0, 1)");
        db.Execute("INSERT INTO clan_members (user_id, clan_id, role, joined_ms) VALUES (1, 5, 'leader', 0)");

        BackendMigrator.Migrate(db, BackendMigrations.All);

        var rows = db.Rows("SELECT user_id, country, score FROM board_scores ORDER BY user_id", r => (r.GetInt64(0), r.GetString(1), r.GetInt64(2)));
        var counts = db.Rows("SELECT board, score, players FROM board_score_counts ORDER BY board, score", r => (r.GetString(0), r.GetInt64(1), r.GetInt64(2)));
        Assert.Equal([(1L, "DE", 61L), (2L, "", 40L)], rows);
        // Alba counts in DE through her clan and in the world, Bruno has no country and counts
        // only in the world, and Real is not simulated and gets no row.
        Assert.Equal([("CountryLB_DE", 61L, 1L), ("leaderboards.Global", 40L, 1L), ("leaderboards.Global", 61L, 1L)], counts);
    }
}

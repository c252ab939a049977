using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform;

public sealed class BackendMigratorTests : IDisposable
{
    readonly SqliteConnection db = new("Data Source=:memory:");

    static readonly BackendMigration First = new(1, "first", "CREATE TABLE first (id INTEGER)");
    static readonly BackendMigration Second = new(2, "second", "CREATE TABLE second (id INTEGER)");

    public BackendMigratorTests() => db.Open();

    public void Dispose() => db.Dispose();

    bool HasTable(string name) => db.Scalar("SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = $n", ("$n", name)) != null;

    [Fact]
    public void ANewDatabaseGetsEveryStepInOrderAndAMigratedOneNone()
    {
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
}

using System.Data.Common;

namespace Bistro.Platform;

/// <summary>
/// Brings a backend database up to the newest schema step. The applied versions are kept in the
/// table "schema_version"; the missing steps run in order inside one write transaction, so two
/// processes opening a new database at once apply each step once, and a failing step leaves the
/// database as it was. On PostgreSQL an advisory lock does what SQLite's write lock does.
/// </summary>
public static class BackendMigrator
{
    /// <summary>The PostgreSQL advisory lock that makes migrating servers wait for each other.</summary>
    const long MigrationLockKey = 0x4269_7374_726f;

    /// <summary>Applies the missing steps and answers how many ran.</summary>
    public static int Migrate(DbConnection db, IReadOnlyList<BackendMigration> steps)
    {
        CheckOrder(steps);
        bool sqlite = SqliteCommands.IsSqlite(db);
        using var transaction = db.BeginTransaction();
        if (!sqlite) db.Execute("SELECT pg_advisory_xact_lock($key)", ("$key", MigrationLockKey));
        var integer = sqlite ? "INTEGER" : "BIGINT";
        db.Execute($"CREATE TABLE IF NOT EXISTS schema_version (version {integer} PRIMARY KEY, description TEXT NOT NULL, applied_ms {integer} NOT NULL)");
        long current = (long)db.Scalar("SELECT COALESCE(MAX(version), 0) FROM schema_version")!;
        int known = steps.Count == 0 ? 0 : steps[^1].Version;
        if (current > known)
            throw new InvalidOperationException($"The backend database is at schema version {current}; this build knows versions up to {known}.");
        int applied = 0;
        foreach (var step in steps.Where(s => s.Version > current))
        {
            db.Execute(sqlite ? step.Sql : step.PostgresSql ?? step.Sql);
            db.Execute("INSERT INTO schema_version (version, description, applied_ms) VALUES ($v, $d, $t)",
                ("$v", step.Version), ("$d", step.Description), ("$t", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
            applied++;
        }
        transaction.Commit();
        return applied;
    }

    /// <summary>The schema versions applied to the database, in order.</summary>
    public static IReadOnlyList<long> AppliedVersions(DbConnection db) =>
        db.Rows("SELECT version FROM schema_version ORDER BY version", r => r.GetInt64(0));

    static void CheckOrder(IReadOnlyList<BackendMigration> steps)
    {
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].Version != i + 1)
                throw new ArgumentException($"Schema step {i} has version {steps[i].Version}; versions run 1, 2, 3... without gaps.", nameof(steps));
    }
}

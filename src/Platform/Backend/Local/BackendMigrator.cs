using Microsoft.Data.Sqlite;

namespace Bistro.Platform;

/// <summary>
/// Brings a backend database up to the newest schema step. The applied versions are kept in the
/// table "schema_version"; the missing steps run in order inside one write transaction, so two
/// processes opening a new database at once apply each step once, and a failing step leaves the
/// database as it was.
/// </summary>
public static class BackendMigrator
{
    /// <summary>Applies the missing steps and answers how many ran.</summary>
    public static int Migrate(SqliteConnection db, IReadOnlyList<BackendMigration> steps)
    {
        CheckOrder(steps);
        using var transaction = db.BeginTransaction();
        db.Execute("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER PRIMARY KEY, description TEXT NOT NULL, applied_ms INTEGER NOT NULL)");
        long current = (long)db.Scalar("SELECT COALESCE(MAX(version), 0) FROM schema_version")!;
        int known = steps.Count == 0 ? 0 : steps[^1].Version;
        if (current > known)
            throw new InvalidOperationException($"The backend database is at schema version {current}; this build knows versions up to {known}.");
        int applied = 0;
        foreach (var step in steps.Where(s => s.Version > current))
        {
            db.Execute(step.Sql);
            db.Execute("INSERT INTO schema_version (version, description, applied_ms) VALUES ($v, $d, $t)",
                ("$v", step.Version), ("$d", step.Description), ("$t", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
            applied++;
        }
        transaction.Commit();
        return applied;
    }

    /// <summary>The schema versions applied to the database, in order.</summary>
    public static IReadOnlyList<long> AppliedVersions(SqliteConnection db) =>
        db.Rows("SELECT version FROM schema_version ORDER BY version", r => r.GetInt64(0));

    static void CheckOrder(IReadOnlyList<BackendMigration> steps)
    {
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].Version != i + 1)
                throw new ArgumentException($"Schema step {i} has version {steps[i].Version}; versions run 1, 2, 3... without gaps.", nameof(steps));
    }
}

using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Bistro.Platform;

/// <summary>
/// The backend's SQLite file: created owner-only in an owner-only folder and migrated when first
/// opened, in write-ahead mode so that several processes share it; each request opens its own
/// pooled connection. Setting a new file up is done by one opener at a time, since openers racing
/// its switch from the rollback journal leave pooled connections inside a transaction that their
/// next BEGIN refuses.
/// </summary>
public sealed class BackendDatabase : IBackendStorage
{
    public const string FileName = "backend.db";

    /// <summary>How long SQLite itself waits for another connection's lock before it answers busy.</summary>
    const int BusyTimeoutMs = 30_000;

    readonly string connectionString;

    public string Path { get; }

    public BackendDatabase(string folder, IReadOnlyList<BackendMigration>? steps = null)
    {
        OwnerOnlyFolder.Create(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        OwnerOnlyFile.Prepare(Path); // SQLite gives its journal files the rights of the database
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using var setup = SetupLock.Take(Path + "-setup.lock");
        using var db = Open();
        if (!"wal".Equals(db.Scalar("PRAGMA journal_mode") as string, StringComparison.OrdinalIgnoreCase))
            db.Execute("PRAGMA journal_mode = WAL");
        BackendMigrator.Migrate(db, steps ?? BackendMigrations.All);
    }

    public SqliteConnection Open()
    {
        var db = new SqliteConnection(connectionString);
        db.Open();
        db.Execute($"PRAGMA busy_timeout = {BusyTimeoutMs}");
        return db;
    }

    DbConnection IBackendStorage.Open() => Open();
}

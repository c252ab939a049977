using System.Data.Common;

namespace Bistro.Platform;

/// <summary>
/// The backend's SQLite file: created owner-only in an owner-only folder and migrated when first
/// opened, in write-ahead mode so that several processes share it; each request takes a connection
/// of its own (<see cref="SqliteConnections"/>). Setting a new file up is done by one opener at a
/// time, since openers racing its switch from the rollback journal leave connections inside a
/// transaction that their next BEGIN refuses. Disposing closes its connections.
/// </summary>
public sealed class BackendDatabase : IBackendStorage, IDisposable
{
    public const string FileName = "backend.db";

    readonly SqliteConnections connections;

    public string Path { get; }

    public BackendDatabase(string folder, IReadOnlyList<BackendMigration>? steps = null)
    {
        OwnerOnlyFolder.Create(folder);
        Path = System.IO.Path.Combine(folder, FileName);
        OwnerOnlyFile.Prepare(Path); // SQLite gives its journal files the rights of the database
        connections = new SqliteConnections(Path);
        using var setup = SetupLock.Take(Path + "-setup.lock");
        using var db = Open();
        if (!"wal".Equals(db.Scalar("PRAGMA journal_mode") as string, StringComparison.OrdinalIgnoreCase))
            db.Execute("PRAGMA journal_mode = WAL");
        BackendMigrator.Migrate(db, steps ?? BackendMigrations.All);
    }

    public DbConnection Open() => connections.Open();

    public void Dispose() => connections.Dispose();
}

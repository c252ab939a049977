using Microsoft.Data.Sqlite;

namespace Bistro.Platform;

/// <summary>
/// The backend's SQLite file: created owner-only in an owner-only folder and migrated when first
/// opened, in write-ahead mode so that several processes share it; each request opens its own
/// pooled connection.
/// </summary>
public sealed class BackendDatabase
{
    public const string FileName = "backend.db";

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
        using var db = Open();
        db.Execute("PRAGMA journal_mode = WAL");
        BackendMigrator.Migrate(db, steps ?? BackendMigrations.All);
    }

    public SqliteConnection Open()
    {
        var db = new SqliteConnection(connectionString);
        db.Open();
        return db;
    }
}

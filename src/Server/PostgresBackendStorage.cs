using System.Data.Common;
using Npgsql;

namespace Bistro.Server;

/// <summary>
/// The backend's data in a PostgreSQL database, migrated to the newest schema step by the first
/// open that reaches it: a database that cannot be reached at start-up fails the opens (answered as
/// a storage failure) until it can, without a restart.
/// </summary>
public sealed class PostgresBackendStorage : IBackendStorage, IDisposable
{
    readonly NpgsqlDataSource dataSource;
    readonly object migrating = new();
    volatile bool migrated;

    public PostgresBackendStorage(string connectionString) => dataSource = NpgsqlDataSource.Create(connectionString);

    /// <summary>The connections' source, for what needs PostgreSQL itself (the change notifications).</summary>
    public NpgsqlDataSource DataSource => dataSource;

    public DbConnection Open()
    {
        var db = dataSource.OpenConnection();
        if (migrated) return db;
        try
        {
            lock (migrating)
            {
                if (!migrated) BackendMigrator.Migrate(db, BackendMigrations.All);
                migrated = true;
            }
            return db;
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    public void Dispose() => dataSource.Dispose();
}

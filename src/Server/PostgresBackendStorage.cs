using System.Data.Common;
using Npgsql;

namespace Bistro.Server;

/// <summary>The backend's data in a PostgreSQL database, migrated to the newest schema step when first opened.</summary>
public sealed class PostgresBackendStorage : IBackendStorage, IDisposable
{
    readonly NpgsqlDataSource dataSource;

    public PostgresBackendStorage(string connectionString)
    {
        dataSource = NpgsqlDataSource.Create(connectionString);
        using var db = Open();
        BackendMigrator.Migrate(db, BackendMigrations.All);
    }

    public DbConnection Open() => dataSource.OpenConnection();

    public void Dispose() => dataSource.Dispose();
}

namespace Bistro.Server;

/// <summary>The server's storage from its options: PostgreSQL when a connection is set, the SQLite file in its data folder otherwise.</summary>
static class ServerStorage
{
    public static IBackendStorage Open(ServerOptions options) =>
        options.Postgres is { } postgres ? new PostgresBackendStorage(postgres) : new BackendDatabase(options.DataFolder);
}

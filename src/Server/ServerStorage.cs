namespace Bistro.Server;

/// <summary>The server's storage and signing keys from its options: PostgreSQL when a connection is set, the SQLite file in its data folder otherwise.</summary>
static class ServerStorage
{
    public static IBackendStorage Open(ServerOptions options) =>
        options.Postgres is { } postgres ? new PostgresBackendStorage(postgres) : new BackendDatabase(options.DataFolder);

    public static ISigningKeys SigningKeys(ServerOptions options, IBackendStorage storage, TimeProvider time) => options.SigningKeys.Source switch
    {
        SigningKeyOptions.Settings => new FixedSigningKeys(options.SigningKeys.Keys.Select(Convert.FromBase64String).ToList()),
        SigningKeyOptions.File => new FixedSigningKeys([InstallationSecret.LoadOrCreate(options.DataFolder)]),
        _ => new StoredSigningKeys(storage, TimeSpan.FromDays(options.SigningKeys.RotationDays), time),
    };
}

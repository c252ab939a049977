using Bistro.Server;
using Bistro.Tests.Platform.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace Bistro.Tests.Platform;

/// <summary>
/// A local backend in a temporary services folder with a manual clock, and devices on it, each
/// with its own folder. Restarting opens a new backend on the same database. On a server kind the
/// backend runs behind the game server's host on a free port of 127.0.0.1 and the devices reach it
/// over HTTP; <see cref="Server"/> is then the host's service layer, as its operators reach it.
/// </summary>
public sealed class BackendFixture : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-backend-" + Guid.NewGuid().ToString("N"));
    readonly Dictionary<LocalBackendContext, string> devices = new();
    int deviceCount;

    readonly BackendKind kind;
    readonly string? postgres;
    WebApplication? host;
    RemoteBackend? remote;

    readonly Func<ServerOptions, ServerOptions> serverOptions;

    /// <param name="serverOptions">Changes to the game server's options on a server kind.</param>
    public BackendFixture(IIdentityAccounts? identityAccounts = null, BackendKind kind = BackendKind.InProcess,
                          Func<ServerOptions, ServerOptions>? serverOptions = null)
    {
        IdentityAccounts = identityAccounts;
        this.kind = kind;
        this.serverOptions = serverOptions ?? (o => o);
        if (kind == BackendKind.ServerOnPostgres)
            postgres = (TemporaryPostgresCluster.Instance ?? throw new InvalidOperationException(TemporaryPostgresCluster.Missing)).NewDatabase();
        Server = Start();
    }

    LocalBackendOptions Options => new() { Time = Time, DefaultCountry = "DE", IdentityAccounts = IdentityAccounts };

    /// <summary>The service layer as the devices reach it: over HTTP on a server kind.</summary>
    public IBackendServer Reached => (IBackendServer?)remote ?? Server;

    /// <summary>A connection to the backend's database, for looking at what it stored.</summary>
    public System.Data.Common.DbConnection OpenStorage() =>
        postgres != null ? new PostgresBackendStorage(postgres).Open() : new BackendDatabase(ServicesFolder).Open();

    /// <summary>The server options that name the backend's storage, as the server's commands take them.</summary>
    public ServerOptions StorageOptions => new() { DataFolder = ServicesFolder, Postgres = postgres };

    /// <summary>The game server host's services on a server kind; null in process.</summary>
    public IServiceProvider? HostServices => host?.Services;

    /// <summary>The game server's address on a server kind; null in process.</summary>
    public Uri? Address => remote?.Address;

    LocalBackend Start()
    {
        if (kind == BackendKind.InProcess) return Open();
        var url = remote?.Address.GetLeftPart(UriPartial.Authority) ?? "http://127.0.0.1:0";
        host = GameServerHost.Build(serverOptions(new ServerOptions { Url = url, DataFolder = ServicesFolder, Postgres = postgres }), Options);
        host.StartAsync().GetAwaiter().GetResult();
        remote = new RemoteBackend(new Uri(host.Urls.First()));
        return host.Services.GetRequiredService<LocalBackend>();
    }

    void StopHost()
    {
        if (host == null) return;
        host.StopAsync().GetAwaiter().GetResult();
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        host = null;
    }

    public ManualTimeProvider Time { get; } = new();
    public IIdentityAccounts? IdentityAccounts { get; }
    public LocalBackend Server { get; private set; }
    public string ServicesFolder => Path.Combine(root, "services");

    /// <summary>A second process on the same machine: a backend of its own on the same files.</summary>
    public LocalBackend Open() => new(ServicesFolder, Options with { Storage = postgres == null ? null : new PostgresBackendStorage(postgres) });

    /// <summary>A restart of the backend; a game server comes back on the address it had.</summary>
    public void Restart()
    {
        StopServer();
        StartServer();
    }

    /// <summary>Stops the game server, as a crash or a cut network does, until <see cref="StartServer"/>.</summary>
    public void StopServer() => StopHost();

    public void StartServer() => Server = Start();

    /// <summary>A new device, or the device of an earlier folder after a restart.</summary>
    public LocalBackendContext Device(string? folder = null, IBackendServer? server = null)
    {
        folder ??= Path.Combine(root, "device" + ++deviceCount);
        var device = new LocalBackendContext(server ?? (IBackendServer?)remote ?? Server, folder);
        devices[device] = folder;
        return device;
    }

    public string FolderOf(LocalBackendContext device) => devices[device];

    public string StoredUserFile(LocalBackendContext device) => Path.Combine(devices[device], LocalBackendContext.DeviceFileName);

    public string Credential(string identityId) => Server.Tokens.Issue(identityId);

    /// <summary>The session of a new device user, as a device sends its analytics in.</summary>
    public Func<BackendToken?> DeviceSession()
    {
        var session = Reached.CreateDeviceUser().Session;
        return () => session;
    }

    /// <summary>A device signed in to a new account of the identity id, as the sign-in flow leaves it.</summary>
    public async Task<LocalBackendContext> SignedInDevice(string identityId, IBackendServer? server = null)
    {
        var device = Device(server: server);
        var user = await device.Authentication.RegisterAsync(identityId, Credential(identityId));
        device.UpdateStoredUser(user);
        return device;
    }

    public void Dispose()
    {
        foreach (var device in devices.Keys) device.StopAsync();
        StopHost();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

using Bistro.Server;
using Bistro.Tests.Platform.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace Bistro.Tests.Platform.Identity;

/// <summary>
/// The identity service, the providers' sign-in, the game backend and the realtime database on one
/// temporary server folder with a manual clock, and devices with folders of their own. On a server
/// kind the identity service, the backend and the database run behind the game server's host on
/// that folder, and the devices reach them over HTTP on 127.0.0.1.
/// </summary>
public sealed class LocalServicesFixture : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-services-" + Guid.NewGuid().ToString("N"));
    int deviceCount;

    readonly WebApplication? host;
    readonly IIdentityServer identityServer;
    readonly IRealtimeDatabaseServer databaseServer;
    readonly IBackendServer backendServer;

    public LocalServicesFixture() : this(BackendKind.InProcess) { }

    public LocalServicesFixture(BackendKind kind)
    {
        if (kind == BackendKind.InProcess)
        {
            ProviderSignIn = new LocalProviderSignIn(ServerFolder, Chooser, Time);
            Identity = new LocalIdentityService(ServerFolder, Time);
            Backend = new LocalBackend(ServerFolder, new LocalBackendOptions { Time = Time, DefaultCountry = "DE", IdentityAccounts = Identity });
            Database = new RealtimeDatabaseService(ServerFolder, Identity, Time);
            (identityServer, databaseServer, backendServer) = (Identity, Database, Backend);
            FacebookAccounts = new FacebookAccountStore(ServerFolder);
            return;
        }
        var postgres = kind == BackendKind.ServerOnPostgres
            ? (TemporaryPostgresCluster.Instance ?? throw new InvalidOperationException(TemporaryPostgresCluster.Missing)).NewDatabase()
            : null;
        var identityAccounts = new DeferredIdentityAccounts();
        host = GameServerHost.Build(new ServerOptions { Url = "http://127.0.0.1:0", DataFolder = ServerFolder, Postgres = postgres, ProviderAccounts = true },
            new LocalBackendOptions { Time = Time, DefaultCountry = "DE", IdentityAccounts = identityAccounts });
        host.StartAsync().GetAwaiter().GetResult();
        Identity = host.Services.GetRequiredService<LocalIdentityService>();
        identityAccounts.Inner = Identity;
        Backend = host.Services.GetRequiredService<LocalBackend>();
        Database = host.Services.GetRequiredService<RealtimeDatabaseService>();
        var address = Address = new Uri(host.Urls.First());
        (identityServer, databaseServer, backendServer) = (new RemoteIdentity(address), new RemoteRealtimeDatabase(address), new RemoteBackend(address));
        ProviderSignIn = new LocalProviderSignIn(new RemoteProviderAccounts(address), Chooser);
        FacebookAccounts = new RemoteFacebookAccounts(address);
    }

    /// <summary>The game server's address on a server kind; null in process.</summary>
    public Uri? Address { get; }
    public ManualTimeProvider Time { get; } = new();
    public ScriptedAccountChooser Chooser { get; } = new();
    public LocalIdentityService Identity { get; }
    public LocalProviderSignIn ProviderSignIn { get; }
    public LocalBackend Backend { get; }
    public RealtimeDatabaseService Database { get; }
    /// <summary>Facebook's accounts as the devices reach them, where a login issues the access token of a Facebook credential.</summary>
    public IFacebookAccounts FacebookAccounts { get; }
    public string ServerFolder => Path.Combine(root, "server");

    public string NewDeviceFolder() => Path.Combine(root, "device" + ++deviceCount);

    /// <summary>A device's identity client; the same folder again is that device after a restart.</summary>
    public LocalIdentityAuth Device(string? folder = null) => new(identityServer, folder ?? NewDeviceFolder());

    public LocalRealtimeDatabase DatabaseOf(LocalIdentityAuth device) => new(databaseServer, device);

    /// <summary>The backend context of the device with that folder.</summary>
    public LocalBackendContext BackendOf(string deviceFolder) => new(backendServer, deviceFolder);

    /// <summary>The credential of a sign-in as the provider's account of that name (made on first use); for Facebook, its login.</summary>
    public async Task<IdentityCredential> Credential(string providerId, string accountName)
    {
        Chooser.Answer = ScriptedAccountChooser.Named(accountName);
        var rawNonce = "raw nonce of " + accountName;
        var nonce = providerId == ProviderIds.Apple ? Util.GenerateSHA256NonceFromRawNonce(rawNonce) : null;
        var result = await ProviderSignIn.SignInAsync(providerId, nonce) ?? throw new InvalidOperationException("cancelled");
        return providerId switch
        {
            ProviderIds.Apple => IdentityCredential.Apple(result.IdToken, rawNonce, result.AccessToken),
            ProviderIds.Google => IdentityCredential.Google(result.IdToken, null),
            _ => IdentityCredential.Facebook(FacebookAccounts.LogIn(new FacebookAccount(result.Account.AccountId, result.Account.DisplayName)).TokenString),
        };
    }

    /// <summary>The host's own identity service, known only once the host is built, as the backend's identity accounts.</summary>
    sealed class DeferredIdentityAccounts : IIdentityAccounts
    {
        public IIdentityAccounts? Inner { get; set; }
        public bool UserExists(string identityId) => Inner!.UserExists(identityId);
        public bool DeleteUser(string identityId) => Inner!.DeleteUser(identityId);
    }

    public void Dispose()
    {
        host?.StopAsync().GetAwaiter().GetResult();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

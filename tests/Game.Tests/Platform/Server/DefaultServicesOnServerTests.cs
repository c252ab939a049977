/*
 * Points the process-wide SDK settings at a test server and checks that the default services use
 * it. One test follows remote configuration, analytics and the Facebook login to the server's own
 * files and answers; the other checks that the game's data folder gets no backend files.
 * Constructor and Dispose set and reset the shared settings around each test.
 */
using Bistro.Tests.Fixtures;
using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

/// <summary>A game pointed at a game server: the SDKs' default services reach that server.</summary>
public sealed class DefaultServicesOnServerTests : IDisposable
{
    /// <summary>
    /// Limits the waits on callbacks and sending, so a lost answer fails with a TimeoutException
    /// and does not hang the run.
    /// </summary>
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    readonly HeadlessHost host = new();
    readonly LocalServicesFixture services = new(BackendKind.ServerOnSqlite);
    readonly ScriptedFacebookLoginFlow flow = new();

    /// <summary>
    /// Field initializers run before this body, so the server is already up and its address known.
    /// </summary>
    public DefaultServicesOnServerTests()
    {
        PlatformInfo.BackendServer = services.Address;
        FacebookSdk.Configure(flow);
    }

    /// <summary>
    /// The settings are static and would outlive the test, so they are put back before the server
    /// they point to is stopped.
    /// </summary>
    public void Dispose()
    {
        PlatformInfo.BackendServer = null;
        FacebookSdk.Configure(new ProviderFacebookLoginFlow());
        services.Dispose();
        host.Dispose();
    }

    [Fact]
    public async Task TheRemoteConfigurationTheAnalyticsAndFacebookOfTheGameAreTheServers()
    {
        // Written only to the server's folder, so the game can read this value only by fetching it
        // from there.
        File.WriteAllText(Path.Combine(services.ServerFolder, RemoteConfigFile.FileName), """{"variant":"from the server"}""");
        var config = RemoteConfigServices.Local().RemoteConfig;
        flow.LogsIn(new FacebookAccount("fb-ann", "Ann"));
        // Runs the rest of the test apart from the login callback that completes it, not inside
        // the SDK's call.
        var login = new TaskCompletionSource<FacebookLoginResult>(TaskCreationOptions.RunContinuationsAsynchronously);

        await config.FetchAsync(TimeSpan.Zero);
        await config.ActivateAsync();
        AnalyticsSdk.Analytics.LogEvent("played_on_server", []);
        await BackendSdk.DefaultContext.CallServiceAsync("GameServer", "GetServerTimestamp", []); // the device's session, in which its lines go
        FacebookSdk.Current.LogInWithReadPermissions(["public_profile"], login.SetResult);
        var token = (await login.Task.WaitAsync(Bound)).AccessToken!;
        var identity = services.Device();
        // The token came from the game's own login, and the server accepts it from another device,
        // so both must rest on the same Facebook accounts.
        var signedIn = await identity.SignInWithCredentialAsync(IdentityCredential.Facebook(token.TokenString));
        // Lines are sent in the background, so the intake is read only after Sent completes. The
        // cast also fails the test if the default lines are kept locally.
        await ((RemoteAnalyticsLines)AnalyticsSdk.Lines).Sent.WaitAsync(Bound);

        Assert.Equal("from the server", config.GetString("variant"));
        Assert.Contains(ProviderIds.Facebook, signedIn.ProviderIds);
        var intake = new JsonLinesFile(Path.Combine(services.ServerFolder, AnalyticsSdk.FileName)).ReadAll();
        Assert.Contains(intake, l => (string?)l["name"] == "played_on_server");
    }

    [Fact]
    public async Task AGameOnTheServerKeepsNoBackendStorageOrSigningKeyOfItsOwn()
    {
        var signedIn = await IdentitySdk.DefaultInstance.SignInAnonymouslyAsync();
        await RealtimeDatabaseSdk.DefaultInstance.SetRawJsonValueAsync("users/" + signedIn.UserId, """{"level":3}""");
        // These reads make the defaults come into being, so that files they might create would
        // exist by the time of the check.
        _ = IdentitySdk.ProviderSignIn;
        _ = BackendSdk.DefaultContext;
        _ = FacebookSdk.Current;

        // Reads the value back through the fixture's server, which shows that the write went there
        // and not into a local database.
        Assert.Equal("""{"level":3}""", await services.DatabaseOf(services.Device(PlatformInfo.DataFolder)).GetValueAsync("users/" + signedIn.UserId));
        Assert.All([BackendDatabase.FileName, FacebookAccountStore.FileName, InstallationSecret.FileName],
                   name => Assert.False(File.Exists(Path.Combine(PlatformInfo.DataFolder, name)), name + " was made in the data folder"));
    }
}

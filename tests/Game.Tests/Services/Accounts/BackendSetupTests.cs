/*
 * Covers the backend manager around its sign-in: setup, the wait for a backend that cannot be
 * reached, the environment name and the app update record. Reachability is switched through the
 * Offline condition of the fixture's context, before or after the call under test. Tests of
 * something that must not happen settle the world first, so a late reaction has time to show.
 */
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Services.Accounts;

public sealed class BackendSetupTests : IDisposable
{
    readonly AccountsFixture world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheSetUpBackendFollowsItsConnectivityAndNamesTheCountries()
    {
        world.Run(world.Backend.SetupBackend);

        Assert.True(world.Backend.BackendAvailable);
        Assert.Equal("Germany", world.Backend.GetCountryName("DE"));
        var unknown = Assert.Throws<KeyNotFoundException>(() => world.Backend.GetCountryName("ZZ"));
        Assert.Equal("Country Name unavailable for: ZZ", unknown.Message);

        // No second setup is run: availability follows the condition in both directions after a
        // setup that succeeded.
        world.Context.Inner.Conditions.Offline = true;
        Assert.False(world.Backend.BackendAvailable);
        world.Context.Inner.Conditions.Offline = false;
        Assert.True(world.Backend.BackendAvailable);
    }

    [Fact]
    public void ABrokenCountryTableLeavesTheBackendUnavailableWithTheNamesReadBeforeTheFault()
    {
        // The third row repeats the key AD and reading stops there. AE, read before it, can be
        // looked up; AF, after it, cannot, and the backend stays unavailable although it is
        // online. The content must be in place before the setup reads it.
        using var content = new TempContentRoot().With("CountryCSV.csv", "AD,Andorra\nAE,United Arab Emirates\nAD,Andorra again\nAF,Afghanistan\n");

        world.Run(world.Backend.SetupBackend);

        Assert.False(world.Backend.BackendAvailable);
        Assert.Equal("United Arab Emirates", world.Backend.GetCountryName("AE"));
        Assert.Throws<KeyNotFoundException>(() => world.Backend.GetCountryName("AF"));
    }

    [Fact]
    public void AnOfflineBackendIsUnavailableAfterItsSetUp()
    {
        world.Context.Inner.Conditions.Offline = true;

        world.Run(world.Backend.SetupBackend);

        Assert.False(world.Backend.BackendAvailable);
        Assert.False(world.Backend.HasConnectivity);
    }

    /// <summary>A player left signed out by a start-up while the backend was unreachable, waiting for it to come back.</summary>
    ScriptedBackendContext SignedOutWhileOffline()
    {
        world.SignInAnonymously();
        // Returned to the caller because a logout replaces world.Context, while the wait and the
        // request log belong to this one.
        var context = world.Context;
        context.Inner.Conditions.Offline = true;
        world.SignInToBackend();
        // Only started here; the sign-in itself is not expected until Offline is cleared.
        AccountsFixture.OnMainThread(world.Backend.SignInWhenConnectivityReturns);
        world.Settle();
        Assert.False(world.Backend.IsBackendAuthenticated);
        return context;
    }

    [Fact]
    public void TheSignInIsMadeOnceWhenTheBackendIsReachableAgain()
    {
        var context = SignedOutWhileOffline();

        context.Inner.Conditions.Offline = false;
        world.TickUntil(() => world.Backend.IsBackendAuthenticated);
        // A second outage and return must not sign in again, since the wait ended with the first
        // return.
        context.Inner.Conditions.Offline = true;
        context.Inner.Conditions.Offline = false;
        world.Settle();

        // Requires exactly one "register" in the log; other requests may stand beside it.
        Assert.Single(context.AuthRequests, "register");
        Assert.Equal(world.AccountOfLogin(world.Local.User!.UserId), world.Backend.BackendUserId);
    }

    [Fact]
    public void ALogoutStopsTheWaitForTheBackend()
    {
        var context = SignedOutWhileOffline();

        world.Run(world.Backend.Logout);
        // Connectivity returns on the context the wait was started with, so a wait that survived
        // the logout would register here.
        context.Inner.Conditions.Offline = false;
        world.Settle();

        Assert.False(world.Backend.IsBackendAuthenticated);
        Assert.DoesNotContain("register", context.AuthRequests);
    }

    /// <summary>
    /// The fixture's project id is "local". A match with devPid gives DEV, a match with prodPid
    /// gives PROD, and no match gives UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("local", "prod", "DEV")]
    [InlineData("dev", "local", "PROD")]
    [InlineData("dev", "prod", "UNKNOWN")]
    public void TheEnvironmentIsNamedByTheContextsProjectAndKept(string devPid, string prodPid, string expected)
    {
        Assert.Equal("local", world.Context.ProjectId);
        world.Backend.devPid = devPid;
        world.Backend.prodPid = prodPid;

        Assert.Equal(expected, world.Backend.BackendEnvironment);
        // Both ids match now, yet the name stays as first read. The UNKNOWN row shows it best, as
        // a fresh comparison would find a match.
        world.Backend.devPid = world.Backend.prodPid = "local";
        Assert.Equal(expected, world.Backend.BackendEnvironment);
    }

    [Fact]
    public void TheAppUpdateRecordIsFetchedOnceSignedInAndServesTheNextRun()
    {
        Assert.Null(world.Backend.LatestAppVersion);
        ((LocalBackend)world.Context.Inner.Server).PublishContent(BackendConstants.CONTENT_APP_UPDATE_CONFIG, """{"AndroidAppVer":"2.1.0","AndoridForceUpdate":true}""");
        world.SignInAnonymously();

        world.SignInToBackend();
        // The log line marks the end of the fetch, so this text has to equal the manager's message
        // letter for letter, spelling included.
        world.TickUntil(() => world.Logged(LogLevel.Info, "uppdateAppContentLink.Resolve() Success! Id = UpdateAppData.APP_UPDATE_DATA"));
        Assert.Equal(("2.1.0", true), (world.Backend.LatestAppVersion!.AndroidAppVer, world.Backend.LatestAppVersion.AndoridForceUpdate));
        world.Open("first");

        // Nothing signs in after the reopening, so the version must come from what the earlier run
        // stored on the device.
        Assert.Equal("2.1.0", world.Backend.LatestAppVersion!.AndroidAppVer);
    }

    [Fact]
    public void AFailedAppUpdateFetchOnlyLogs()
    {
        // Stores a record as an earlier run would have. The failed fetch must leave it readable
        // instead of clearing it.
        Prefs.SetString(BackendManager.APP_UPDATE_DATA, """{"AndroidAppVer":"1.9.0"}""");

        world.Run(world.Backend.GetLatestAppVersion);

        Assert.True(world.Logged(LogLevel.Warning, "uppdateAppContentLink.Resolve() Error!"));
        Assert.Equal("1.9.0", world.Backend.LatestAppVersion!.AndroidAppVer);
    }
}

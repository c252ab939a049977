/*
 * Checks how Facebook accounts meet the game's backend: attaching one to a signed-in player, the
 * refusals, and logins made through the device's Facebook SDK. LocalServicesFixture provides the
 * identity service as well as the backend, and SignedInDevice joins the two by registering an
 * identity user at the backend. Facebook tokens come either straight from the fixture or from
 * LocalFacebookSdk, and AttachFacebookAsync has to accept both. A subclass can run the same tests
 * against another kind of backend.
 */
using Bistro.Tests.Platform.Identity;
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform;

public class LocalBackendFacebookTests : IDisposable
{
    readonly LocalServicesFixture services;

    public LocalBackendFacebookTests() : this(BackendKind.InProcess) { }

    protected LocalBackendFacebookTests(BackendKind kind) => services = new LocalServicesFixture(kind);

    public void Dispose() => services.Dispose();

    /// <summary>
    /// The identity service's user id serves as the backend login and its id token as the
    /// credential. Each call signs in a new identity, so two calls give two players. Pass a folder
    /// to be able to open the same device again later.
    /// </summary>
    async Task<LocalBackendContext> SignedInDevice(string? folder = null)
    {
        var identity = services.Device();
        var user = await identity.SignInAnonymouslyAsync();
        var device = services.BackendOf(folder ?? services.NewDeviceFolder());
        device.UpdateStoredUser(await device.Authentication.RegisterAsync(user.UserId, await identity.GetIdTokenAsync()));
        return device;
    }

    async Task<string> FacebookToken(string accountName) => (await services.Credential(ProviderIds.Facebook, accountName)).AccessToken!;

    /// <summary>A login through the device's Facebook SDK, as the game's Facebook button makes it.</summary>
    async Task<FacebookLoginResult> LogInThroughTheSdk(LocalFacebookSdk sdk)
    {
        // Turns the SDK's callback into a task. Continuations run asynchronously so that test code
        // does not run inside the SDK's own callback, and the 20 second limit makes a missing
        // answer fail the test where it would otherwise hang.
        var answered = new TaskCompletionSource<FacebookLoginResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        sdk.LogInWithReadPermissions(["public_profile"], answered.SetResult);
        return await answered.Task.WaitAsync(TimeSpan.FromSeconds(20));
    }

    static async Task<FacebookGraphResult> Graph(LocalFacebookSdk sdk, string query)
    {
        var answered = new TaskCompletionSource<FacebookGraphResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        sdk.Api(query, "GET", answered.SetResult);
        return await answered.Task.WaitAsync(TimeSpan.FromSeconds(20));
    }

    [BackendFact]
    public async Task AFacebookAccountIsAttachedToTheCallerAndKeptOnTheDevice()
    {
        var folder = services.NewDeviceFolder();
        var device = await SignedInDevice(folder);
        Assert.False(device.CurrentUser!.HasFacebook);

        var user = await device.Authentication.AttachFacebookAsync(await FacebookToken("Ann"));
        // Attaching returns the changed user, and this call stores it on the device, where the
        // second context over the same folder finds it.
        device.UpdateStoredUser(user);
        var restarted = services.BackendOf(folder);
        await restarted.StartAsync();

        Assert.Equal((device.CurrentUser.Id, true), (user.Id, user.HasFacebook));
        Assert.Equal(user, restarted.CurrentUser);
    }

    [BackendFact]
    public async Task AFacebookAccountOfAnotherPlayerOrAForgedTokenIsRefused()
    {
        var ann = await SignedInDevice();
        await ann.Authentication.AttachFacebookAsync(await FacebookToken("Ann"));
        var bea = await SignedInDevice();

        // A token is requested anew for the same account, so it is the account that counts as
        // taken, whichever token presents it.
        var taken = await Assert.ThrowsAsync<BackendException>(async () => await bea.Authentication.AttachFacebookAsync(await FacebookToken("Ann")));
        // A Google id token comes from the same identity services but belongs to another provider,
        // so it is refused as a credential and not as a taken account.
        var google = await Assert.ThrowsAsync<BackendException>(async () =>
            await bea.Authentication.AttachFacebookAsync((await services.Credential(ProviderIds.Google, "Bea")).IdToken));

        Assert.Equal(BackendErrors.FacebookAlreadyAttached, taken.Error);
        Assert.Equal(BackendErrors.InvalidCredentials, google.Error);
    }

    [BackendFact]
    public async Task TheSdksLoginOnTwoDevicesGivesTokensTheBackendAcceptsAndEachSeesTheOtherAsAFriend()
    {
        // The scripted logins are handed out in order, so annSdk has to log in before beaSdk to
        // become fb-ann.
        var flow = new ScriptedFacebookLoginFlow().LogsIn(new FacebookAccount("fb-ann", "Ann")).LogsIn(new FacebookAccount("fb-bea", "Bea"));
        var file = new JsonLinesFile(Path.Combine(services.NewDeviceFolder(), "analytics.jsonl"));
        // Both SDKs are given the same account store, which is how each device can see the account
        // that logged in on the other.
        var annSdk = new LocalFacebookSdk(services.FacebookAccounts, flow, file);
        var beaSdk = new LocalFacebookSdk(services.FacebookAccounts, flow, file);
        var ann = await SignedInDevice();

        var login = await LogInThroughTheSdk(annSdk);
        await LogInThroughTheSdk(beaSdk);
        var attached = await ann.Authentication.AttachFacebookAsync(login.AccessToken!.TokenString);

        Assert.True(attached.HasFacebook);
        // Asked only after both logins. The caller's own account is not in the list: ann gets
        // fb-bea alone.
        Assert.Equal(["fb-bea"], (await Graph(annSdk, "/me/friends")).FriendIds);
        Assert.NotNull((await Graph(beaSdk, "/fb-ann/picture?type=large")).Picture);
        // A failed Graph query still calls back, with Error set on the result, so nothing is
        // thrown here.
        Assert.NotNull((await Graph(annSdk, "/fb-nobody/picture?type=large")).Error);
    }
}

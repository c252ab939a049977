/*
 * Runs the identity client, LocalIdentityAuth, against the identity service of a
 * LocalServicesFixture, covering anonymous and provider sign-in, linking, token refusal, user
 * deletion, sign-out and offline use. A test gets a device from the fixture, obtains a provider
 * credential, and compares the resulting user or the error code that Fails extracts. A device's
 * state lives in its folder, so reusing a folder plays a restart, while a call without one makes a
 * new device. The tests know nothing of the backend kind, which the constructor chooses.
 */
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform.Identity;

public class IdentityServiceTests : IDisposable
{
    readonly LocalServicesFixture services;

    /// <summary>
    /// The test runner uses this public constructor. The protected one lets a derived class run the
    /// same inherited tests on another backend kind.
    /// </summary>
    public IdentityServiceTests() : this(BackendKind.InProcess) { }

    protected IdentityServiceTests(BackendKind kind) => services = new LocalServicesFixture(kind);

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Returns the error code of the exception. A request that succeeds, or throws a type other
    /// than BackendException itself, fails the test here.
    /// </summary>
    static async Task<string> Fails(Func<Task> request) => (await Assert.ThrowsAsync<BackendException>(request)).Error;

    [BackendFact]
    public async Task AnAnonymousUserStaysSignedInAcrossARestartAndItsTokensNameIt()
    {
        var folder = services.NewDeviceFolder();
        var user = await services.Device(folder).SignInAnonymouslyAsync();

        var restarted = services.Device(folder);

        Assert.True(user.IsAnonymous);
        // The provider list is taken over from the first user before comparing, so the equality
        // covers the remaining values and does not depend on how two separately loaded lists
        // compare.
        Assert.Equal(user, restarted.CurrentUser! with { ProviderIds = user.ProviderIds });
        Assert.Equal(user.UserId, services.Identity.VerifiedUser(await restarted.GetIdTokenAsync()));
    }

    [BackendTheory]
    [InlineData(ProviderIds.Apple)]
    [InlineData(ProviderIds.Google)]
    [InlineData(ProviderIds.Facebook)]
    public async Task AProviderAccountSignsInToOneUserOnEveryDevice(string providerId)
    {
        // Each sign-in happens on a device with a new folder, so only the provider account can tie
        // the first two together. The same name "Ann" selects the same account, and "Bea" makes a
        // second one.
        var first = await services.Device().SignInWithCredentialAsync(await services.Credential(providerId, "Ann"));
        var again = await services.Device().SignInWithCredentialAsync(await services.Credential(providerId, "Ann"));
        var other = await services.Device().SignInWithCredentialAsync(await services.Credential(providerId, "Bea"));

        Assert.Equal([providerId], first.ProviderIds);
        Assert.Equal(first.UserId, again.UserId);
        Assert.NotEqual(first.UserId, other.UserId);
    }

    [BackendFact]
    public async Task LinkingTurnsTheAnonymousUserIntoTheProvidersAccount()
    {
        var device = services.Device();
        var anonymous = await device.SignInAnonymouslyAsync();

        var linked = await device.LinkWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann"));
        // A second device that knows nothing of the anonymous user signs in with the linked
        // account and must arrive at the same user id, which shows that the link is held by the
        // service and not just by the first device.
        var elsewhere = await services.Device().SignInWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann"));

        Assert.Equal((anonymous.UserId, false), (linked.UserId, linked.IsAnonymous));
        Assert.Equal(anonymous.UserId, elsewhere.UserId);
        Assert.Equal([ProviderIds.Google], device.CurrentUser!.ProviderIds);
    }

    [BackendFact]
    public async Task AnAccountOfAnotherUserOrASecondAccountOfOneProviderIsNotLinked()
    {
        // Ann's Google account gets its own user first; without this the link below would succeed
        // instead of being refused as taken.
        await services.Device().SignInWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann"));
        var device = services.Device();
        await device.SignInAnonymouslyAsync();

        var taken = await Fails(async () => await device.LinkWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann")));
        // This link must succeed, which also shows that the refused attempt before it did not use
        // up the user's one Google place. Cid's account belongs to nobody, so its refusal can only
        // come from Bea's being linked.
        await device.LinkWithCredentialAsync(await services.Credential(ProviderIds.Google, "Bea"));
        var second = await Fails(async () => await device.LinkWithCredentialAsync(await services.Credential(ProviderIds.Google, "Cid")));

        Assert.Equal(IdentityErrors.CredentialAlreadyInUse, taken);
        Assert.Equal(IdentityErrors.ProviderAlreadyLinked, second);
    }

    /// <summary>
    /// Each row pairs a failure message with a factory that runs inside the test, because the
    /// credential has to come from that test's own fixture and keys. The expired token gets a
    /// lifetime of minus one second, so it is already past its end when issued and the clock need
    /// not move. The nonce rows start from a valid Apple credential and change only RawNonce, so
    /// nothing else can cause the refusal.
    /// </summary>
    public static TheoryData<string, Func<LocalServicesFixture, Task<IdentityCredential>>> RefusedCredentials => new()
    {
        { "a token of another installation", _ => Task.FromResult(IdentityCredential.Google(new ProviderTokens(new byte[32]).Issue(ProviderIds.Google, "acct"), null)) },
        { "another provider's token", async s => IdentityCredential.Google((await s.Credential(ProviderIds.Facebook, "Ann")).AccessToken!, null) },
        { "an expired token", s => Task.FromResult(IdentityCredential.Google(s.Identity.ProviderTokens.Issue(ProviderIds.Google, "acct", lifetime: TimeSpan.FromSeconds(-1)), null)) },
        { "an identity token", s => Task.FromResult(IdentityCredential.Google(s.Identity.Tokens.Issue("acct"), null)) },
        { "an Apple token with another raw nonce", async s => (await s.Credential(ProviderIds.Apple, "Ann")) with { RawNonce = "another nonce" } },
        { "an Apple token without its raw nonce", async s => (await s.Credential(ProviderIds.Apple, "Ann")) with { RawNonce = null } },
        { "no token", _ => Task.FromResult(IdentityCredential.Facebook("")) },
        { "a Facebook token that a later login replaced", async s =>
            {
                var first = await s.Credential(ProviderIds.Facebook, "Ann");
                // The second login uses the same account, so it replaces the access token held in
                // first, which is then returned as the stale one.
                await s.Credential(ProviderIds.Facebook, "Ann");
                return first;
            } },
        { "a Google token as a Facebook access token", async s => IdentityCredential.Facebook((await s.Credential(ProviderIds.Google, "Ann")).IdToken) },
    };

    [BackendTheory]
    [MemberData(nameof(RefusedCredentials))]
    public async Task OnlyAProviderTokenOfThisInstallationForThatProviderSignsIn(string why, Func<LocalServicesFixture, Task<IdentityCredential>> credential)
    {
        // The credential is made outside Fails, so an error while making it is not mistaken for
        // the refusal under test.
        var made = await credential(services);
        var device = services.Device();

        var error = await Fails(() => device.SignInWithCredentialAsync(made));

        Assert.True(error == IdentityErrors.InvalidCredential, why);
        // A refused sign-in must leave the device without a user, not with a half-stored one.
        Assert.Null(device.CurrentUser);
    }

    [BackendFact]
    public async Task ADeletedUsersUnexpiredTokensAreRefusedAndItsDevicesAreSignedOut()
    {
        var device = services.Device();
        var user = await device.SignInWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann"));
        var token = await device.GetIdTokenAsync();
        // This is a game backend client with a folder separate from the identity device's. It
        // registers while the token is still valid, so that the later login is refused because of
        // the deletion and not for want of an account.
        var backendDevice = new LocalBackendContext(services.Backend, services.NewDeviceFolder());
        backendDevice.UpdateStoredUser(await backendDevice.Authentication.RegisterAsync(user.UserId, token));

        Assert.True(services.Identity.DeleteUser(user.UserId));

        // The clock has not been advanced since the token was issued, so its refusal comes from
        // the missing user and not from expiry.
        Assert.Null(services.Identity.VerifiedUser(token));
        var login = await Assert.ThrowsAsync<BackendException>(() => backendDevice.Authentication.LoginAsync(user.UserId, token, mergeCurrentUser: false));
        Assert.Equal(BackendErrors.InvalidCredentials, login.Error);
        // The device learns of the deletion through this refused request, so CurrentUser is
        // checked only afterwards. Deleting the same user again answers false.
        Assert.Equal(IdentityErrors.UserNotFound, await Fails(device.GetIdTokenAsync));
        Assert.Null(device.CurrentUser);
        Assert.False(services.Identity.DeleteUser(user.UserId));
    }

    [BackendFact]
    public async Task SigningOutEndsTheSessionSoACopiedDeviceFileGetsNoToken()
    {
        var folder = services.NewDeviceFolder();
        var device = services.Device(folder);
        await device.SignInAnonymouslyAsync();
        var copy = services.NewDeviceFolder();
        Directory.CreateDirectory(copy);
        // The copy has to be taken before SignOut, while the file still holds the signed-in
        // session.
        File.Copy(Path.Combine(folder, LocalIdentityAuth.DeviceFileName), Path.Combine(copy, LocalIdentityAuth.DeviceFileName));

        device.SignOut();
        var copied = services.Device(copy);

        Assert.Null(services.Device(folder).CurrentUser);
        // The copied file alone still makes the client look signed in. Only the service's refusal
        // clears the user, hence the check before and after FirstRefusal.
        Assert.NotNull(copied.CurrentUser);
        Assert.Equal(IdentityErrors.UserNotFound, await FirstRefusal(copied));
        Assert.Null(copied.CurrentUser);
        // The device that signed out has no user to ask for, so it reports a different error from
        // the copy, whose session the service rejects.
        Assert.Equal(IdentityErrors.NoSignedInUser, await Fails(device.GetIdTokenAsync));
    }

    [BackendFact]
    public async Task AnOfflineLinkFailsWithoutChangingTheSignedInUser()
    {
        var device = services.Device();
        var user = await device.SignInAnonymouslyAsync();
        // Set only after the sign-in, which needs the connection. The credential below comes from
        // the fixture's provider sign-in and not through this device.
        device.Conditions.Offline = true;

        Assert.Equal(BackendErrors.NoConnectivity, await Fails(async () => await device.LinkWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann"))));
        Assert.Equal(user.UserId, device.CurrentUser!.UserId);
    }

    /// <summary>The error of the device's first refused token request; signing out ends the session without waiting, so it is asked again meanwhile.</summary>
    static async Task<string> FirstRefusal(LocalIdentityAuth device)
    {
        // Up to 200 attempts with 10 ms between them give the sign-out about two seconds to
        // arrive. A token granted meanwhile is ignored.
        for (int i = 0; i < 200; i++)
        {
            try { await device.GetIdTokenAsync(); }
            catch (BackendException e) { return e.Error; }
            await Task.Delay(10);
        }
        // Returned instead of thrown, so the caller's comparison fails with this text in its
        // message.
        return "never refused";
    }
}

using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform;

public sealed class LocalBackendFacebookTests : IDisposable
{
    readonly LocalServicesFixture services = new();

    public void Dispose() => services.Dispose();

    async Task<LocalBackendContext> SignedInDevice(string? folder = null)
    {
        var identity = services.Device();
        var user = await identity.SignInAnonymouslyAsync();
        var device = new LocalBackendContext(services.Backend, folder ?? services.NewDeviceFolder());
        device.UpdateStoredUser(await device.Authentication.RegisterAsync(user.UserId, await identity.GetIdTokenAsync()));
        return device;
    }

    async Task<string> FacebookToken(string accountName) => (await services.Credential(ProviderIds.Facebook, accountName)).AccessToken!;

    [Fact]
    public async Task AFacebookAccountIsAttachedToTheCallerAndKeptOnTheDevice()
    {
        var folder = services.NewDeviceFolder();
        var device = await SignedInDevice(folder);
        Assert.False(device.CurrentUser!.HasFacebook);

        var user = await device.Authentication.AttachFacebookAsync(await FacebookToken("Ann"));
        device.UpdateStoredUser(user);
        var restarted = new LocalBackendContext(services.Backend, folder);
        await restarted.StartAsync();

        Assert.Equal((device.CurrentUser.Id, true), (user.Id, user.HasFacebook));
        Assert.Equal(user, restarted.CurrentUser);
    }

    [Fact]
    public async Task AFacebookAccountOfAnotherPlayerOrAForgedTokenIsRefused()
    {
        var ann = await SignedInDevice();
        await ann.Authentication.AttachFacebookAsync(await FacebookToken("Ann"));
        var bea = await SignedInDevice();

        var taken = await Assert.ThrowsAsync<BackendException>(async () => await bea.Authentication.AttachFacebookAsync(await FacebookToken("Ann")));
        var google = await Assert.ThrowsAsync<BackendException>(async () =>
            await bea.Authentication.AttachFacebookAsync((await services.Credential(ProviderIds.Google, "Bea")).IdToken));

        Assert.Equal(BackendErrors.FacebookAlreadyAttached, taken.Error);
        Assert.Equal(BackendErrors.InvalidCredentials, google.Error);
    }
}

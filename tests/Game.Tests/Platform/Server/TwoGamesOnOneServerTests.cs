/*
 * Signs one provider account in on two devices and checks that what one writes, a cloud save and a
 * news item, can be read on the other.
 */
using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

/// <summary>Two games with data folders of their own on one game server, as two windows on two machines.</summary>
public sealed class TwoGamesOnOneServerTests : IDisposable
{
    readonly LocalServicesFixture services = new(BackendKind.ServerOnSqlite);

    public void Dispose() => services.Dispose();

    [Fact]
    public async Task OneAccountSignedInOnBothSharesItsCloudSaveAndBothSeeTheNews()
    {
        var (homeFolder, awayFolder) = (services.NewDeviceFolder(), services.NewDeviceFolder());
        var home = services.Device(homeFolder);
        var away = services.Device(awayFolder);
        // Both devices ask for the account named Ann, so they must end up with one user id.
        var ann = await home.SignInWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann"));
        var annAway = await away.SignInWithCredentialAsync(await services.Credential(ProviderIds.Google, "Ann"));

        await services.DatabaseOf(home).SetRawJsonValueAsync("users/" + ann.UserId, """{"level":12}""");
        var admin = services.BackendOf(homeFolder);
        await admin.CallServiceAsync("GameServer", "CheckStarTournament", []);
        // The right to add news is given to the home device's backend user before it calls
        // AddNews.
        services.Backend.SetAdministrator(admin.CurrentUser!.Id, true);
        await admin.CallServiceAsync("GameServer", "AddNews", ["""[{"topicId":"launch","title":"Open"}]"""]);

        Assert.Equal(ann.UserId, annAway.UserId);
        Assert.Equal("""{"level":12}""", await services.DatabaseOf(away).GetValueAsync("users/" + ann.UserId));
        // Arguments travel as JSON, so the platform name carries quotes of its own. The away
        // device reads the news without being an administrator.
        Assert.Contains("\"launch\"", await services.BackendOf(awayFolder).CallServiceAsync("GameServer", "GetNews", ["\"Android\""]), StringComparison.Ordinal);
    }
}

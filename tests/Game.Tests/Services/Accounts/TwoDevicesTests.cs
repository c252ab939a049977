/*
 * Follows one account from a phone to a tablet through the cloud database and the backend. The
 * phone starts anonymously, makes progress, links a Google credential and uploads its record. The
 * tablet then signs in with the same Google account, is offered the phone's progress through
 * RecordingAccountPopups, and takes it. The steps depend on their order: the phone's cloud copy
 * must exist before the tablet opens.
 */
namespace Bistro.Tests.Services.Accounts;

/// <summary>One player on two devices of one world, from an anonymous start to a provider sign-in elsewhere.</summary>
public sealed class TwoDevicesTests : IDisposable
{
    readonly AccountsFixture world = new("phone");
    readonly RecordingAccountPopups popups = new();

    public TwoDevicesTests()
    {
        // The popups and the internet override are static, so they are set before the test body
        // runs and reach the code on both devices.
        AccountPopups.Current = popups;
        Utility.InternetOverride = true;
    }

    public void Dispose()
    {
        MetaIngameDataBridge.SetAuthProvider(null);
        world.Dispose();
    }

    /// <summary>The cloud database client and the reconciliation of the running device; the count of finished synchronisations.</summary>
    (DatabaseManager Database, CloudSaveSync Sync, Func<int> Completed) StartCloud()
    {
        int completed = 0;
        // The last item is a function, not a number, because the count rises later, when a
        // synchronisation calls back.
        return (world.StartDatabase(), new CloudSaveSync(() => completed++), () => completed);
    }

    [Fact]
    public void AnAnonymousPlayerLinksGoogleAndASecondDeviceSigningInWithItIsOfferedTheNewerProgress()
    {
        var (phoneDatabase, phoneSync, phoneSynced) = StartCloud();
        var anonymous = world.SignInAnonymously();
        world.SignInToBackend();
        world.TickUntil(() => world.Backend.IsBackendAuthenticated);
        long account = world.Backend.BackendUserId;
        world.Record.CurrentMatchThreeLevel = 10;
        world.Record.AddCoins(250);
        var google = world.ProviderCredential(new GoogleAuthProvider(), "Ann");
        world.Run(() => world.Identity.LinkWithCredentialAsync(google));
        var linked = world.UseCurrentIdentity();
        AccountsFixture.OnMainThread(() => phoneDatabase.LoadUserData(linked.UserId, phoneSync.CompareLocalAndServerData));
        world.TickUntil(() => phoneSynced() == 1);
        // A finished synchronisation on the phone is not enough; the tablet needs the copy with
        // level 10 to have landed in the cloud.
        world.TickUntil(() => world.CloudCopy(linked.UserId) is { CurrentMatchThreeLevel: 10 });

        world.Open("tablet");
        var (tabletDatabase, tabletSync, tabletSynced) = StartCloud();
        // The tablet starts from a fresh record at level 1, which makes the cloud's level 10 the
        // newer progress.
        Assert.Equal(1, world.Record.CurrentMatchThreeLevel);
        IdentityCredential? credential = null;
        var social = new SocialAuthentication(null, c => credential = c);
        world.Chooser.Answer = ScriptedAccountChooser.Named("Ann");
        AccountsFixture.OnMainThread(social.OnGooglePressed);
        world.TickUntil(() => credential != null);
        world.Run(() => world.Identity.SignInWithCredentialAsync(credential!));
        var tabletUser = world.UseCurrentIdentity();
        AccountsFixture.OnMainThread(() => tabletDatabase.LoadUserDataAndCompare(tabletUser.UserId, tabletSync.CompareLocalAndServerData, tabletSync.CompareProgressionData));
        world.TickUntil(() => popups.Choices.Count > 0);

        var choice = Assert.IsType<CompareProgressChoice>(Assert.Single(popups.Choices));
        // Linking kept the anonymous user's id, so signing in with Google elsewhere leads to the
        // same identity user.
        Assert.Equal(anonymous.UserId, tabletUser.UserId);
        Assert.Equal((1, 10), (choice.LocalProgress.Level, choice.CloudProgress.Level));
        Assert.True(CloudComparison.IsCloudAhead(choice.Local, choice.Cloud));
        Assert.Equal("google", choice.ProviderWord);

        choice.SelectCloud();
        choice.Continue();
        world.TickUntil(() => tabletSynced() == 1);
        world.SignInToBackend();
        world.TickUntil(() => world.Backend.IsBackendAuthenticated);

        // The 250 coins added on the phone are part of the 1750, which puts the starting amount at
        // 1500.
        Assert.Equal((10, 1750), (world.Record.CurrentMatchThreeLevel, world.Record.CoinsCount));
        Assert.Equal(account, world.Backend.BackendUserId);
        // Opening the tablet again shows that the chosen progress was stored and not just held in
        // memory.
        world.Open("tablet");
        Assert.Equal(10, world.Record.CurrentMatchThreeLevel);
    }
}

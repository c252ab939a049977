/*
 * Takes a backend session through sign-in, a restart after the server's record changed, logout,
 * profile deletion and renaming. Tests sign in to the identity service first and to the backend
 * second, then tick until some effect of the sign-in can be seen. Server-side changes are written
 * straight to the backend's database. What the client sent is read from the operation and request
 * logs of a context, and a logout or a restart brings another context, so it matters which one a
 * test looks at.
 */
using System.Globalization;
namespace Bistro.Tests.Services.Accounts;

public sealed class BackendSessionTests : IDisposable
{
    readonly AccountsFixture world = new();

    public void Dispose() => world.Dispose();

    /// <summary>Signs the device in, then changes the account's player record on the server and restarts the device, which signs in again.</summary>
    long SignInAgainAfterTheServerSays(string sql)
    {
        world.SignInAnonymously();
        world.SignInToBackend();
        // A filled country shows that the sign-in's player data has been applied. Changing the row
        // earlier could race with that first fetch.
        world.TickUntil(() => world.Record.PlayerCountry.Length > 0);
        long id = world.Backend.BackendUserId;
        world.OnBackendDatabase(sql, ("$user", id));
        // Opening the same device name again and taking up the current identity leads the second
        // sign-in to the same account, so it meets the changed row.
        world.Open("first");
        world.UseCurrentIdentity();
        world.SignInToBackend();
        return id;
    }

    [Fact]
    public void AHackerIsLoggedOutOfTheBackendOnlyAndNothingElseOfTheRecordIsApplied()
    {
        world.SignInAnonymously();
        world.SignInToBackend();
        world.TickUntil(() => world.Record.PlayerCountry.Length > 0);
        // Emptied so that a takeover of the server's record would show: a country that comes back
        // means more than the hacker flag was applied.
        world.Record.AssignCountry("");
        world.OnBackendDatabase("UPDATE players SET is_hacker = 1, display_name = 'Server name' WHERE user_id = $user", ("$user", world.Backend.BackendUserId));
        // Held in a local because a logout puts another context in place. The count lets Skip drop
        // the operations of the first sign-in, leaving those made from here on.
        var context = world.Context;
        int operations = context.Operations.Count;

        world.Run(world.Backend.TryAuthIfRequired);
        world.TickUntil(() => world.Logged(LogLevel.Error, BackendManager.HackerMessage));
        world.TickUntil(() => !world.Backend.IsBackendAuthenticated);

        Assert.Equal(0, world.Backend.BackendUserId);
        Assert.Equal("", world.Record.PlayerCountry);
        Assert.Contains("GetUserData", context.Operations.Skip(operations));
        // The names differ, which in an ordinary sign-in makes the client push its own name; the
        // hacker check has to end the work before that.
        Assert.DoesNotContain("UpdateUserDetails", context.Operations.Skip(operations));
        Assert.NotNull(world.Identity.CurrentUser);
        Assert.NotNull(world.Local.User);
    }

    [Fact]
    public void TheServerGetsTheLocalNameWhenItsNameDiffers()
    {
        long id = SignInAgainAfterTheServerSays("UPDATE players SET display_name = 'Server name' WHERE user_id = $user");
        var local = world.Record.FactoryName;

        // The local name wins: the server's differing name is overwritten, and the local record
        // stays as it was.
        world.TickUntil(() => world.PlayerRecordOf(id)!.Value.Name == local);

        Assert.Equal(local, world.Record.FactoryName);
        Assert.Contains("UpdateUserDetails", world.Context.Operations);
    }

    [Fact]
    public void ASameNameIsNotSentAgain()
    {
        // Touches only the country, so both names still agree and there is no reason to send an
        // update.
        SignInAgainAfterTheServerSays("UPDATE players SET country = 'AT' WHERE user_id = $user");
        world.TickUntil(() => world.Context.Operations.Contains("GetUserData"));
        // The fetch has been logged by now; settling leaves room for an unwanted update to follow
        // it before the log is checked.
        world.Settle();

        Assert.DoesNotContain("UpdateUserDetails", world.Context.Operations);
        Assert.NotEqual("AT", world.Record.PlayerCountry);
    }

    [Fact]
    public void TheLoggedInFacebookAccountIsAttachedOnce()
    {
        // Made before the backend sign-in, so a logged-in Facebook account is already there for
        // the sign-in to attach.
        world.ProviderCredential(new FBAuthProvider(), "Ann on Facebook");
        world.SignInAnonymously();

        world.SignInToBackend();
        world.TickUntil(() => world.Backend.BackendFbAuthenticated);
        world.Open("first");
        world.UseCurrentIdentity();
        world.SignInToBackend();
        world.TickUntil(() => world.Context.Operations.Contains("GetUserData"));
        world.Settle();

        Assert.True(world.Context.CurrentUser!.HasFacebook);
        // This is the restarted device's context, so a facebook request in its log would be a
        // second attachment.
        Assert.DoesNotContain("facebook", world.Context.AuthRequests);
    }

    [Fact]
    public void LogoutSignsOutWithoutAnEventAndForgetsTheDevicesUsersAndTheReferrals()
    {
        world.SignInAnonymously();
        world.SignInToBackend();
        var before = world.Context;
        world.Backend.SavePendingReferralReward(2);
        world.Backend.SavePendingReferralReward(3);
        // Pending rewards add up instead of replacing each other: 2 + 3 = 5.
        Assert.Equal(5, world.Backend.GetPendingReferralReward());
        int raised = 0;
        Action count = () => raised++;
        BackendManager.BackendAuthenticated += count;
        try { world.Run(world.Backend.Logout); }
        finally { BackendManager.BackendAuthenticated -= count; }

        Assert.Equal((false, false, 0L, 0), (world.Backend.IsBackendAuthenticated, world.Backend.BackendFbAuthenticated, world.Backend.BackendUserId, raised));
        Assert.Equal(0, world.Backend.GetPendingReferralReward());
        // Logout stops the context that was in use and leaves a running one without a user, ready
        // for another sign-in.
        Assert.True(before.IsStopped);
        Assert.NotSame(before, world.Context);
        Assert.False(world.Context.IsStopped);
        Assert.Null(world.Context.CurrentUser);
    }

    [Fact]
    public void AProfileDeletionResetsTheServerProgressBeforeTheLogoutThatFollowsIt()
    {
        world.SignInAnonymously();
        world.SignInToBackend();
        world.TickUntil(() => world.Record.PlayerCountry.Length > 0);
        long id = world.Backend.BackendUserId;
        Assert.NotNull(world.PlayerRecordOf(id));

        var slowServer = new TaskCompletionSource();
        // Holding the service calls keeps the deletion unfinished while the logout is requested.
        // The logout has to queue behind it, which is why the session is still authenticated after
        // settling.
        world.Context.HoldServiceCalls = slowServer;
        var deletion = AccountsFixture.OnMainThread(() => world.Backend.DeleteProfile());
        var logout = AccountsFixture.OnMainThread(() => world.Backend.Logout());
        world.Settle();
        Assert.True(world.Backend.IsBackendAuthenticated);
        slowServer.SetResult();
        world.TickUntil(() => deletion.IsCompleted && logout.IsCompleted);

        // The row can only be gone if the deletion reached the server; a logout that overtook it
        // would have taken away the session it needs.
        Assert.Null(world.PlayerRecordOf(id));
        Assert.False(world.Backend.IsBackendAuthenticated);
    }

    [Fact]
    public void OnlyTheCallersOwnIdentityCanBeDeleted()
    {
        var ann = world.SignInAnonymously();
        world.Open("second");
        var bea = world.SignInAnonymously();
        world.SignInToBackend();

        // Both requests are made from the second device, where Bea is signed in. Ann's id belongs
        // to someone else, so it is refused and her identity survives.
        bool deletedAnn = world.Run(() => GameServerAPIHandler.Instance.DeleteAuthUser(ann.UserId));
        bool deletedBea = world.Run(() => GameServerAPIHandler.Instance.DeleteAuthUser(bea.UserId));

        Assert.False(deletedAnn);
        Assert.True(IdentitySdk.Service.UserExists(ann.UserId));
        Assert.True(deletedBea);
        Assert.False(IdentitySdk.Service.UserExists(bea.UserId));
    }

    [Fact]
    public void ARenamedRestaurantRenamesTheBackendPlayer()
    {
        world.SignInAnonymously();
        world.SignInToBackend();
        world.TickUntil(() => world.Record.PlayerCountry.Length > 0);
        long id = world.Backend.BackendUserId;

        AccountsFixture.OnMainThread(() => world.Record.SetFactoryName("Chez Ann"));
        world.TickUntil(() => world.PlayerRecordOf(id)!.Value.Name == "Chez Ann");

        Assert.Equal(id.ToString(CultureInfo.InvariantCulture), UserData.Services.BackendUserId);
    }

    [Fact]
    public void TheSignInStateFollowsTheBackendManagerWhicheverIsMadeFirst()
    {
        IBackendSignInState state = new BackendManagerSignInState();
        int raised = 0;
        Action count = () => raised++;
        // Subscribed before the sign-in, so the event has to reach this object from a session that
        // starts later.
        state.BackendAuthenticated += count;
        try
        {
            world.SignInAnonymously();
            Assert.False(state.IsBackendAuthenticated);
            world.SignInToBackend();
            world.TickUntil(() => world.Backend.IsBackendAuthenticated);

            Assert.True(state.IsBackendAuthenticated);
            Assert.Equal(1, raised);
        }
        finally
        {
            state.BackendAuthenticated -= count;
        }
    }
}

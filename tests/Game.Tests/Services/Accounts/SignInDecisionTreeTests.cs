/*
 * Checks which account requests a backend sign-in makes, and in which state it leaves the device,
 * for the situations an identity login can be in. Arrange builds a situation through
 * AccountsFixture and returns the request labels expected next, which the theory compares with
 * those recorded by ScriptedBackendContext. The other tests cover the records made for a new
 * account, a sign-in without a login, and failures of the identity service or the backend.
 */
using System.Globalization;
using Bistro.Tests.Data;

namespace Bistro.Tests.Services.Accounts;

public sealed class SignInDecisionTreeTests : IDisposable
{
    readonly AccountsFixture world = new();

    public void Dispose() => world.Dispose();

    IIdentityUser SignInWithGoogle(string accountName) => world.SignInWithProvider(new GoogleAuthProvider(), accountName);

    /// <summary>Arranges the case on the device that then signs in; answers the requests expected of the sign-in.</summary>
    string[] Arrange(string path)
    {
        switch (path)
        {
            case "free login, device user without credentials":
                world.SignInAnonymously();
                return ["available", "register"];
            // The first backend sign-in gives the device's backend user credentials. Signing out
            // and in again anonymously then brings a login that the backend has not seen, so the
            // expected path is again a registration, not a merge.
            case "free login, device user with credentials":
                world.SignInAnonymously();
                world.SignInToBackend();
                world.Identity.SignOut();
                world.SignInAnonymously();
                return ["available", "register"];
            case "login taken":
                SignInWithGoogle("Ann");
                world.SignInToBackend();
                world.Open("second");
                SignInWithGoogle("Ann");
                return ["available", "login merge", "user"];
            // The second device already has a registered backend user when it signs in with a
            // login taken by the first. The expected list therefore has a plain login after the
            // merging one, which the case above does not have.
            case "login taken, device user with credentials of its own":
                SignInWithGoogle("Ann");
                world.SignInToBackend();
                world.Open("second");
                world.SignInAnonymously();
                world.SignInToBackend();
                SignInWithGoogle("Ann");
                return ["available", "login merge", "login", "user"];
            case "login registered meanwhile by another device":
                var user = SignInWithGoogle("Ann");
                world.Run(world.Backend.SetupBackend);
                // The other context shares the server but keeps its own folder, and it takes the
                // login after this device was told that it is free. The device's own registration
                // then comes too late, and a merging login is expected to follow it.
                world.Context.BeforeRegister = async () =>
                {
                    var other = new LocalBackendContext(world.Context.Inner.Server, Path.Combine(world.ServerFolder, "other-device"));
                    await other.Authentication.RegisterAsync(user.UserId, await user.GetIdTokenAsync());
                };
                return ["available", "register", "login merge", "user"];
            default:
                throw new ArgumentException(path);
        }
    }

    [Theory]
    [InlineData("free login, device user without credentials")]
    [InlineData("free login, device user with credentials")]
    [InlineData("login taken")]
    [InlineData("login taken, device user with credentials of its own")]
    [InlineData("login registered meanwhile by another device")]
    public void EveryPathOfTheTreeSignsInToTheAccountOfTheLogin(string path)
    {
        var expected = Arrange(path);
        // Some cases sign in to the backend while they are arranged. The count taken here lets the
        // assertion skip those requests and compare just the ones of the sign-in under test.
        int before = world.Context.AuthRequests.Count;
        int raised = 0;
        Action count = () => raised++;
        // The event belongs to the type, not to the fixture's instance, so the handler is kept in
        // a variable and removed in the finally block; otherwise it would outlive a failed test.
        BackendManager.BackendAuthenticated += count;
        try
        {
            world.SignInToBackend();
            world.TickUntil(() => world.Backend.IsBackendAuthenticated);
        }
        finally
        {
            BackendManager.BackendAuthenticated -= count;
        }

        var login = world.Local.User!.UserId;
        Assert.Equal(expected, world.Context.AuthRequests.Skip(before));
        Assert.Equal(world.AccountOfLogin(login), world.Backend.BackendUserId);
        Assert.Equal(world.Backend.BackendUserId, world.Context.CurrentUser!.Id);
        // A path with a fallback, such as a late registration followed by a login, must still
        // announce the sign-in a single time.
        Assert.Equal(1, raised);
        Assert.Contains("CheckStarTournament", world.Context.Operations);
    }

    [Fact]
    public void ANewAccountGetsItsPlayerRecordAndTheLocalRecordItsIdAndCountry()
    {
        world.SignInAnonymously();

        world.SignInToBackend();
        // The wait is for the local country, which the last assertion compares with the server's.
        world.TickUntil(() => world.Record.PlayerCountry.Length > 0);

        long id = world.Backend.BackendUserId;
        var server = world.PlayerRecordOf(id)!.Value;
        Assert.Equal(id.ToString(CultureInfo.InvariantCulture), world.Record.BackendAccountId);
        Assert.Equal((world.Record.FactoryName, server.Country), (server.Name, world.Record.PlayerCountry));
    }

    public static TheoryData<string, Func<AccountsFixture, IIdentityUser?>> NoLogin => new()
    {
        { "no identity user", _ => null },
        { "an identity user with an empty id", _ => new TestUser("") },
    };

    [Theory]
    [MemberData(nameof(NoLogin))]
    public void WithoutALoginTheSignInEndsAtOnce(string why, Func<AccountsFixture, IIdentityUser?> user)
    {
        world.Local.User = user(world);

        world.Run(world.Backend.TryAuthIfRequired);
        // Gives work that was started but not awaited time to show up, so that the empty request
        // list means something.
        world.Settle();

        Assert.True(world.Context.AuthRequests.Count == 0, why);
        Assert.DoesNotContain("CheckStarTournament", world.Context.Operations);
    }

    public static TheoryData<string, Action<AccountsFixture, IIdentityUser>> Failures => new()
    {
        { "the identity was deleted", (w, user) => IdentitySdk.Service.DeleteUser(user.UserId) },
        { "the identity service is unreachable", (w, _) => w.Identity.Conditions.Offline = true },
        { "the backend is unreachable", (w, _) => w.Context.Inner.Conditions.Offline = true },
        { "the backend fails every request", (w, _) => w.Context.Inner.Conditions.Failing = true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void ASignInThatFailsCompletesSignedOut(string why, Action<AccountsFixture, IIdentityUser> fail)
    {
        var user = world.SignInAnonymously();
        fail(world, user);

        world.SignInToBackend();
        // A failed sign-in has no success to wait for, so the world is left to settle before the
        // state is read.
        world.Settle();

        Assert.True(!world.Backend.IsBackendAuthenticated && world.Backend.BackendUserId == 0, why);
    }
}

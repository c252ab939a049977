/*
 * Checks a JSON document store in which a signed-in player reaches only the document at "users/"
 * plus its own id. Most tests get a device, its user and its database from SignedIn, send requests
 * through that database and compare the error codes that Fails extracts. Conditions on the
 * database simulate latency, failure and loss of connection. Where a token must outlive its user
 * or session, the test takes it first and calls services.Database directly with it.
 */
using Bistro.Tests.Platform.Identity;
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform.Database;

public class RealtimeDatabaseTests : IDisposable
{
    readonly LocalServicesFixture services;

    public RealtimeDatabaseTests() : this(BackendKind.InProcess) { }

    protected RealtimeDatabaseTests(BackendKind kind) => services = new LocalServicesFixture(kind);

    public void Dispose() => services.Dispose();

    static string PathOf(IdentityUser user) => "users/" + user.UserId;

    /// <summary>
    /// ThrowsAsync accepts only BackendException itself, so another kind of exception fails the
    /// test instead of being read as a refusal.
    /// </summary>
    static async Task<string> Fails(Func<Task> request) => (await Assert.ThrowsAsync<BackendException>(request)).Error;

    /// <summary>
    /// Each call makes a new device with its own anonymous user, so two calls give two separate
    /// players.
    /// </summary>
    async Task<(LocalIdentityAuth Device, IdentityUser User, LocalRealtimeDatabase Database)> SignedIn()
    {
        var device = services.Device();
        var user = await device.SignInAnonymouslyAsync();
        return (device, user, services.DatabaseOf(device));
    }

    [BackendFact]
    public async Task TheOwnerWritesReplacesAndRemovesItsDocument()
    {
        var (_, ann, database) = await SignedIn();

        Assert.Null(await database.GetValueAsync(PathOf(ann)));
        await database.SetRawJsonValueAsync(PathOf(ann), """{"level":3,"coins":10}""");
        // A set replaces the whole document and does not merge: "coins" from the first write must
        // be gone afterwards.
        await database.SetRawJsonValueAsync(PathOf(ann), """{"level":4}""");
        Assert.Equal("""{"level":4}""", await database.GetValueAsync(PathOf(ann)));
        await database.RemoveValueAsync(PathOf(ann));
        Assert.Null(await database.GetValueAsync(PathOf(ann)));
        // Once an empty object and then a JSON null have been written, the document must read as
        // absent, the same as after a removal.
        await database.SetRawJsonValueAsync(PathOf(ann), "{}");
        await database.SetRawJsonValueAsync(PathOf(ann), "null");
        Assert.Null(await database.GetValueAsync(PathOf(ann)));
    }

    [Fact]
    public async Task WritesLandInTheOrderTheyWereMadeWhenAnEarlierOneIsSlower()
    {
        var (_, ann, database) = await SignedIn();

        // The first write is held for 300 ms and the second, made about 100 ms later, is not
        // delayed. Without ordering the second would land first and the late one would leave level
        // 1 behind.
        database.Conditions.Latency = TimeSpan.FromMilliseconds(300);
        var older = database.SetRawJsonValueAsync(PathOf(ann), """{"level":1}""");
        // The pause lets the first request pick up its latency before the setting is cleared for
        // the second.
        await Task.Delay(100);
        database.Conditions.Latency = TimeSpan.Zero;
        var newer = database.SetRawJsonValueAsync(PathOf(ann), """{"level":10}""");
        await Task.WhenAll(older, newer);

        Assert.Equal("""{"level":10}""", await database.GetValueAsync(PathOf(ann)));
    }

    [Fact]
    public async Task AFailedWriteDoesNotHoldUpTheWritesAfterIt()
    {
        var (_, ann, database) = await SignedIn();

        // The first write must fail and be over before the flag is cleared; the second then shows
        // that the queue of writes moves on after a failure.
        database.Conditions.Failing = true;
        await Fails(() => database.SetRawJsonValueAsync(PathOf(ann), """{"level":1}"""));
        database.Conditions.Failing = false;
        await database.SetRawJsonValueAsync(PathOf(ann), """{"level":2}""");

        Assert.Equal("""{"level":2}""", await database.GetValueAsync(PathOf(ann)));
    }

    /// <summary>
    /// The paths are functions because a user's id is known only after signing in. The text beside
    /// each one is the message shown when that case fails.
    /// </summary>
    public static TheoryData<string, Func<IdentityUser, string>> ForeignPaths => new()
    {
        { "another user's document", _ => "users/someone-else" },
        { "a path below the document", u => "users/" + u.UserId + "/coins" },
        { "outside the users tree", u => "clans/" + u.UserId },
        { "the users tree itself", _ => "users/" },
    };

    [BackendTheory]
    [MemberData(nameof(ForeignPaths))]
    public async Task APlayerCanReadOrWriteNoPathButItsOwnDocument(string why, Func<IdentityUser, string> path)
    {
        var (_, ann, database) = await SignedIn();

        // Assert.True is used instead of Assert.Equal because it takes the case's description as
        // its failure message.
        Assert.True(await Fails(() => database.GetValueAsync(path(ann))) == DatabaseErrors.PermissionDenied, why);
        Assert.True(await Fails(() => database.SetRawJsonValueAsync(path(ann), "{}")) == DatabaseErrors.PermissionDenied, why);
    }

    [BackendFact]
    public async Task AnotherPlayerASignedOutDeviceAndADeletedOwnerAreRefused()
    {
        var (annDevice, ann, annDatabase) = await SignedIn();
        await annDatabase.SetRawJsonValueAsync(PathOf(ann), """{"level":9}""");
        var (_, _, beaDatabase) = await SignedIn();
        // This device never signs in, so its database makes requests without a user.
        var signedOut = services.DatabaseOf(services.Device());

        var foreignRead = await Fails(() => beaDatabase.GetValueAsync(PathOf(ann)));
        var foreignWrite = await Fails(() => beaDatabase.SetRawJsonValueAsync(PathOf(ann), "{}"));
        var anonymousRead = await Fails(() => signedOut.GetValueAsync(PathOf(ann)));
        // The token has to be fetched while the user still exists. It is then used directly on the
        // server, which must refuse it although it was properly issued to the owner of the path.
        var token = await annDevice.GetIdTokenAsync();
        services.Identity.DeleteUser(ann.UserId);

        Assert.Equal([DatabaseErrors.PermissionDenied, DatabaseErrors.PermissionDenied, DatabaseErrors.PermissionDenied],
            [foreignRead, foreignWrite, anonymousRead]);
        Assert.Equal(DatabaseErrors.PermissionDenied, Assert.Throws<BackendException>(() => services.Database.Get(token, PathOf(ann))).Error);
    }

    /// <summary>
    /// Gives the error code of a refused read, or null when the read succeeds, so it serves both as
    /// a polling condition and as a value to assert. Exceptions of other types pass through.
    /// </summary>
    static string? Refusal(Action read)
    {
        try
        {
            read();
            return null;
        }
        catch (BackendException e)
        {
            return e.Error;
        }
    }

    [BackendFact]
    public async Task ATokenIsRefusedOnceTheSessionItWasIssuedInHasSignedOut()
    {
        var (device, ann, database) = await SignedIn();
        await database.SetRawJsonValueAsync(PathOf(ann), """{"level":4}""");
        var token = await device.GetIdTokenAsync();
        // This read shows that the token worked before the sign-out, so the later refusal is due
        // to the ended session.
        var readBefore = services.Database.Get(token, PathOf(ann));

        device.SignOut();
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10); // the device tells the server in the background
        while (Refusal(() => services.Database.Get(token, PathOf(ann))) == null && DateTime.UtcNow < deadline) await Task.Delay(20);

        Assert.Equal("""{"level":4}""", readBefore);
        // The loop above ends either on a refusal or at its deadline. Reading again here turns a
        // missed deadline into a failed comparison with null.
        Assert.Equal(DatabaseErrors.PermissionDenied, Refusal(() => services.Database.Get(token, PathOf(ann))));
        Assert.Equal(DatabaseErrors.PermissionDenied, Assert.Throws<BackendException>(() => services.Database.Set(token, PathOf(ann), "{}")).Error);
    }

    /// <summary>
    /// The cases are a truncated object, bare words and no text at all.
    /// </summary>
    [BackendTheory]
    [InlineData("{\"level\":")]
    [InlineData("level 3")]
    [InlineData("")]
    public async Task AValueThatIsNotOneJsonTextIsRefused(string text)
    {
        var (_, ann, database) = await SignedIn();
        await database.SetRawJsonValueAsync(PathOf(ann), """{"level":2}""");

        Assert.Equal(DatabaseErrors.InvalidValue, await Fails(() => database.SetRawJsonValueAsync(PathOf(ann), text)));
        // The refused write must leave the earlier value untouched.
        Assert.Equal("""{"level":2}""", await database.GetValueAsync(PathOf(ann)));
    }

    [BackendFact]
    public async Task OfflineRequestsFailAndThePingSaysSo()
    {
        var (_, ann, database) = await SignedIn();
        // The ping succeeds first, so the later false can only come from going offline. Offline,
        // the ping answers false while a read throws.
        Assert.True(await database.PingAsync());

        database.Conditions.Offline = true;

        Assert.False(await database.PingAsync());
        Assert.Equal(BackendErrors.NoConnectivity, await Fails(() => database.GetValueAsync(PathOf(ann))));
    }
}

/*
 * Checks the game server's operations at the level of raw JSON: argument texts go in, and answer
 * texts or error codes come out. Call sends an operation from a device, and Refused expects it to
 * fail and returns the exception. The fixture is given a recording identity service, so tests can
 * see which identities a deletion reached. The protected constructor lets a derived class run the
 * same tests on another backend kind.
 */
using System.Globalization;
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform;

/// <summary>The stand-in's "GameServer" operations, called with raw JSON arguments.</summary>
public class GameServerServiceTests : IDisposable
{
    readonly RecordingIdentityAccounts identities = new();
    /// <summary>
    /// Kept because one test builds a second fixture, which has to be of the same kind as the
    /// first.
    /// </summary>
    readonly BackendKind kind;
    readonly BackendFixture backend;

    public GameServerServiceTests() : this(BackendKind.InProcess) { }

    protected GameServerServiceTests(BackendKind kind)
    {
        this.kind = kind;
        backend = new BackendFixture(identities, kind);
    }

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The arguments are JSON texts, so a string brings its own quotes: "\"Ann\"" is a name, while
    /// "42" is a number.
    /// </summary>
    static Task<string> Call(IBackendContext device, string operation, params string[] args) =>
        device.CallServiceAsync("GameServer", operation, args);

    static async Task<BackendException> Refused(IBackendContext device, string operation, params string[] args) =>
        await Assert.ThrowsAsync<BackendException>(() => Call(device, operation, args));

    [BackendTheory]
    [InlineData("GetOffers")]
    public async Task OperationsOfLaterFeaturesAnswerAnError(string operation)
    {
        var device = await backend.SignedInDevice("identity-1");

        var error = await Refused(device, operation);

        Assert.Equal(("GameServer", BackendErrors.OperationNotAvailable), (error.Service, error.Error));
    }

    [BackendFact]
    public async Task AnUnknownServiceIsRefused()
    {
        var error = await Assert.ThrowsAsync<BackendException>(() => backend.Device().CallServiceAsync("NoSuchService", "Any", []));
        Assert.Equal(BackendErrors.UnknownService, error.Error);
    }

    /// <summary>
    /// A bare "1" holds the place of the caller's own id, which is known only after signing in. The
    /// long GetNews text has MaxArgumentLength letters plus two quotes, so it is over the limit by
    /// two. The surrogates are written as JSON escapes, which keeps the argument text itself plain
    /// ASCII.
    /// </summary>
    public static TheoryData<string, string[]> MalformedCalls => new()
    {
        { "InsertNewUser", [] },
        { "InsertNewUser", ["\"a\"", "\"b\""] },
        { "InsertNewUser", ["not json"] },
        { "InsertNewUser", ["42"] },
        { "InsertNewUser", ["\"" + new string('n', 65) + "\""] },
        { "GetUserData", ["\"7\"", "\"name\""] },
        { "GetUserData", ["1.5", "\"name\""] },
        { "UpdateUserDetails", ["null", "1"] },
        { "UpdateUserDetails", ["{\"Country\":\"Germany\"}", "1"] },
        { "UpdateUserDetails", ["{\"DisplayName\":7}", "1"] },
        { "DeleteUserOnFirebase", ["\"" + new string('i', 200) + "\""] },
        // A lone surrogate in every text argument.
        { "InsertNewUser", ["\"\\ud800\""] },
        { "GetUserData", ["1", "\"a\\udc00b\""] },
        { "UpdateUserDetails", ["{\"DisplayName\":\"\\ud800\"}", "1"] },
        { "UpdateUserDetails", ["{\"\\ud800\":\"x\"}", "1"] },
        { "DeleteUserOnFirebase", ["\"\\ud800\""] },
        { "GetNews", ["\"\\ud800\""] },
        // A member named twice.
        { "UpdateUserDetails", ["{\"DisplayName\":\"Ann\",\"DisplayName\":\"Bob\"}", "1"] },
        { "UpdateUserDetails", ["{\"Country\":\"DE\",\"Country\":\"FR\"}", "1"] },
        // A wrong type.
        { "GetNews", ["[\"android\"]"] },
        { "UpdateStarTournamentScore", ["1", "\"3\""] },
        { "StarTournamentRewardCollected", ["7", "\"g\""] },
        { "UpdateClanChestStars", ["1", "1.5", "3"] },
        { "SetProtectedPlayerStat", ["1", "\"ClanChestRewardCollectedWeekId\"", "7"] },
        { "DeleteUserOnFirebase", ["{}"] },
        // A huge value.
        { "GetUserData", ["99999999999999999999", "\"name\""] },
        { "GetUserData", ["1e400", "\"name\""] },
        { "GetNews", ["\"" + new string('a', ServiceArguments.MaxArgumentLength) + "\""] },
        { "UpdateStarTournamentScore", ["1", "100000"] },
        { "UpdateClanChestStars", ["1", "1", "0"] },
        { "UpdateUserDetails", [new string('[', 100) + new string(']', 100), "1"] },
    };

    [BackendTheory]
    [MemberData(nameof(MalformedCalls))]
    public async Task MalformedArgumentsAreRefused(string operation, string[] args)
    {
        var device = await backend.SignedInDevice("identity-1");
        var self = device.CurrentUser!.Id.ToString(CultureInfo.InvariantCulture);

        // With the caller's real id in place, a refusal cannot come from asking about another
        // player. Only an argument that is exactly "1" is replaced; one such as "1.5" stays.
        var error = await Refused(device, operation, [.. args.Select(a => a == "1" ? self : a)]);

        Assert.Equal(BackendErrors.InvalidArguments, error.Error);
    }

    /// <summary>
    /// Here the C# escape puts the lone surrogate itself into the argument, whereas the table above
    /// sends the six characters of a JSON escape.
    /// </summary>
    [BackendFact]
    public async Task ALoneSurrogateInTheArgumentTextItselfIsRefused()
    {
        var device = await backend.SignedInDevice("identity-1");
        var self = device.CurrentUser!.Id.ToString(CultureInfo.InvariantCulture);
        // Built here: test case data would be stored with the surrogate replaced.
        (string Operation, string[] Args)[] calls =
        [
            ("InsertNewUser", ["\"\ud800\""]),
            ("UpdateUserDetails", ["{\"DisplayName\":\"a\udc00\"}", self]),
        ];

        foreach (var (operation, args) in calls)
            Assert.Equal(BackendErrors.InvalidArguments, (await Refused(device, operation, args)).Error);
    }

    [BackendFact]
    public async Task UpdatingDetailsKeepsTheHackerFlagAndAnEmptyCountryFromTheServer()
    {
        var device = await backend.SignedInDevice("identity-1");
        var self = device.CurrentUser!.Id.ToString(CultureInfo.InvariantCulture);
        await Call(device, "InsertNewUser", "\"Ann\"");

        // The update succeeds as a whole, yet the hacker flag sent by the player is ignored and
        // the empty country leaves the server's "DE" in place.
        Assert.Equal("true", await Call(device, "UpdateUserDetails", """{"IsHacker":true,"Country":"","DisplayName":"Bea"}""", self));
        Assert.Equal("""{"IsHacker":false,"Country":"DE","DisplayName":"Bea"}""", await Call(device, "GetUserData", self, "\"x\""));
        // A partial update touches only the members it names: the country becomes "FR" and the
        // name stays "Bea".
        Assert.Equal("true", await Call(device, "UpdateUserDetails", """{"Country":"FR"}""", self));
        Assert.Equal("""{"IsHacker":false,"Country":"FR","DisplayName":"Bea"}""", await Call(device, "GetUserData", self, "\"x\""));
    }

    [BackendFact]
    public async Task AResetRemovesTheRecordAndTheNextReadMakesAFreshOne()
    {
        var device = await backend.SignedInDevice("identity-1");
        var self = device.CurrentUser!.Id.ToString(CultureInfo.InvariantCulture);
        await Call(device, "InsertNewUser", "\"Ann\"");

        // The reset takes no id, since it acts on the player of the session.
        Assert.Equal("true", await Call(device, "ResetPlayerProgression"));

        // The name passed with a read is used when a record has to be made. Getting "Cleo" and not
        // "Ann" proves that the old record was gone.
        Assert.Equal("""{"IsHacker":false,"Country":"DE","DisplayName":"Cleo"}""", await Call(device, "GetUserData", self, "\"Cleo\""));
    }

    [BackendFact]
    public async Task TheServerTimeIsItsClockInUnixMilliseconds()
    {
        var device = await backend.SignedInDevice("identity-1");

        // The time is answered as a JSON string, hence the quotes around the digits.
        Assert.Equal($"\"{backend.Time.GetUtcNow().ToUnixTimeMilliseconds()}\"", await Call(device, "GetServerTimestamp"));
    }

    [BackendFact]
    public async Task OnlyTheCallersOwnIdentityIsDeleted()
    {
        var device = await backend.SignedInDevice("identity-1");
        await backend.SignedInDevice("identity-2");

        var other = await Refused(device, "DeleteUserOnFirebase", "\"identity-2\"");
        var own = await Call(device, "DeleteUserOnFirebase", "\"identity-1\"");

        Assert.Equal(BackendErrors.NotAuthorized, other.Error);
        Assert.Equal("""{"Success":true,"ErrorMsg":""}""", own);
        // The refused request must not have reached the identity service, so the list holds the
        // caller's identity alone.
        Assert.Equal(["identity-1"], identities.Deleted);
    }

    [BackendFact]
    public async Task WithoutTheIdentityServiceADeletionAnswersItsFailure()
    {
        // This fixture is built without an identity service. The deletion must then answer with
        // Success false instead of throwing.
        using var alone = new BackendFixture(kind: kind);
        var device = await alone.SignedInDevice("identity-1");

        Assert.Contains("\"Success\":false", await Call(device, "DeleteUserOnFirebase", "\"identity-1\""), StringComparison.Ordinal);
    }

    [BackendFact]
    public void WithoutASessionOnlyTheStarTournamentCheckIsAnswered()
    {
        // These calls skip the device and pass the token directly, which allows a missing token
        // and an invented one to be tried.
        var forged = new BackendToken("made-up");

        Assert.Equal("null", backend.Reached.CallService(null, "GameServer", "CheckStarTournament", []));
        Assert.Equal("null", backend.Reached.CallService(forged, "GameServer", "CheckStarTournament", []));
        // The same invented token that gets an answer from CheckStarTournament is refused by an
        // operation that needs a player.
        var error = Assert.Throws<BackendException>(() => backend.Reached.CallService(forged, "GameServer", "InsertNewUser", ["\"Ann\""]));
        Assert.Equal(BackendErrors.InvalidSession, error.Error);
    }

    [BackendFact]
    public async Task TheIndexingServiceConfirmsItsIndexesToAnAdministratorOnly()
    {
        var device = await backend.SignedInDevice("identity-1");

        var refused = await Assert.ThrowsAsync<BackendException>(() => device.CallServiceAsync("IndexingService", "CreateIndexesOnClanStorage", []));
        // The right is granted to the player already signed in, and the operation refused before
        // must now succeed in the same session.
        backend.Server.SetAdministrator(device.CurrentUser!.Id, true);

        Assert.Equal(BackendErrors.NotAuthorized, refused.Error);
        Assert.Equal("true", await device.CallServiceAsync("IndexingService", "CreateIndexesOnPlayerStorageObject", []));
        Assert.Equal("true", await device.CallServiceAsync("IndexingService", "CreateIndexesOnClanStorage", []));
    }

    /// <summary>
    /// An identity service that only notes deletions. It reports every deletion as successful, and
    /// an id counts as existing until it has been deleted, so tests can use ids without registering
    /// them.
    /// </summary>
    sealed class RecordingIdentityAccounts : IIdentityAccounts
    {
        public List<string> Deleted { get; } = new();

        public bool DeleteUser(string identityId)
        {
            Deleted.Add(identityId);
            return true;
        }

        public bool UserExists(string identityId) => !Deleted.Contains(identityId);
    }
}

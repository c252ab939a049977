/*
 * Calls the news and protected statistics operations by name and checks who may call them, what
 * they store and what they refuse. Devices sign in through the fixture, one of them is made
 * administrator on the server, and Call sends the arguments as JSON text and returns JSON text.
 * Stored statistics are read straight from the fixture's database. The protected constructor lets
 * a derived class run the same tests on another kind of backend.
 */
using System.Globalization;
using Bistro.Tests.Platform.Server;
namespace Bistro.Tests.Platform;

/// <summary>The news and protected statistics operations of the stand-in's "GameServer".</summary>
public class AdministrationOperationsTests : IDisposable
{
    readonly BackendFixture backend;

    public AdministrationOperationsTests() : this(BackendKind.InProcess) { }

    protected AdministrationOperationsTests(BackendKind kind) => backend = new BackendFixture(kind: kind);

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Each argument is JSON in itself, so a string needs its own quotes ("\"android\"") while a
    /// number is sent bare ("1").
    /// </summary>
    static Task<string> Call(IBackendContext device, string operation, params string[] args) =>
        device.CallServiceAsync("GameServer", operation, args);

    /// <summary>
    /// Signing in comes first because the grant needs an existing user; SetAdministrator returns
    /// false for an unknown id.
    /// </summary>
    async Task<LocalBackendContext> Administrator()
    {
        var device = await backend.SignedInDevice("admin-1");
        Assert.True(backend.Server.SetAdministrator(device.CurrentUser!.Id, true));
        return device;
    }

    /// <summary>
    /// An empty platformType means no restriction: t2 is returned for both "android" and "ios", t1
    /// for "android" only.
    /// </summary>
    const string TwoTopics = """[{"topicId":"t1","topicTitle":"Spring","platformType":"android"},{"topicId":"t2","topicTitle":"All","platformType":""}]""";

    /// <summary>
    /// The arguments are well formed, so the refusal comes from the caller's session and not from
    /// their content.
    /// </summary>
    public static TheoryData<string, string[]> AdministrationCalls => new()
    {
        { "AddNews", [TwoTopics] },
        { "DeleteNews", ["""["t1"]"""] },
        { "SetProtectedPlayerStats", ["1", """{"TotalStars":"9"}"""] },
    };

    [BackendTheory]
    [MemberData(nameof(AdministrationCalls))]
    public async Task APlayersSessionIsRefused(string operation, string[] args)
    {
        var player = await backend.SignedInDevice("player-1");

        var error = await Assert.ThrowsAsync<BackendException>(() => Call(player, operation, args));

        Assert.Equal(BackendErrors.NotAuthorized, error.Error);
    }

    [BackendFact]
    public async Task AnAdministratorAddsReplacesAndDeletesNewsThatPlayersRead()
    {
        var admin = await Administrator();
        var player = await backend.SignedInDevice("player-1");

        Assert.Equal("\"Added 2 news\"", await Call(admin, "AddNews", TwoTopics));
        // The same topicId replaces the stored topic and keeps its place, so t1 still comes before
        // t2.
        await Call(admin, "AddNews", """[{"topicId":"t1","topicTitle":"Spring again","platformType":"android"}]""");
        var android = await Call(player, "GetNews", "\"android\"");
        var ios = await Call(player, "GetNews", "\"ios\"");
        // Runs after both reads, so they still see t1. The unknown id is passed over and left out
        // of the count, which is why two ids give "Deleted 1 news".
        Assert.Equal("\"Deleted 1 news\"", await Call(admin, "DeleteNews", """["t1","unknown"]"""));

        Assert.Equal("""[{"topicId":"t1","topicTitle":"Spring again","platformType":"android"},{"topicId":"t2","topicTitle":"All","platformType":""}]""", android);
        Assert.Equal("""[{"topicId":"t2","topicTitle":"All","platformType":""}]""", ios);
        Assert.Equal("""[{"topicId":"t2","topicTitle":"All","platformType":""}]""", await Call(player, "GetNews", "\"android\""));
    }

    /// <summary>
    /// In order: an id that is missing, an id that is empty, an element that is not an object, and
    /// an object where the array should be.
    /// </summary>
    [BackendTheory]
    [InlineData("""[{"topicTitle":"no id"}]""")]
    [InlineData("""[{"topicId":""}]""")]
    [InlineData("""["t1"]""")]
    [InlineData("""{"topicId":"t1"}""")]
    public async Task MalformedNewsIsRefusedWhole(string news)
    {
        var admin = await Administrator();

        var error = await Assert.ThrowsAsync<BackendException>(() => Call(admin, "AddNews", news));

        Assert.Equal(BackendErrors.InvalidArguments, error.Error);
        // An empty list shows that the refused call stored nothing.
        Assert.Equal("[]", await Call(admin, "GetNews", "\"android\""));
    }

    [BackendFact]
    public async Task AnAdministratorSetsAnotherPlayersProtectedStatistics()
    {
        var admin = await Administrator();
        var player = await backend.SignedInDevice("player-1");
        long playerId = player.CurrentUser!.Id;

        await Call(admin, "SetProtectedPlayerStats", playerId.ToString(CultureInfo.InvariantCulture), """{"TotalStars":"9","LastOnline":"1"}""");
        // Names only TotalStars: the call merges into the stored values, so TotalStars goes from 9
        // to 12 and LastOnline stays at 1.
        await Call(admin, "SetProtectedPlayerStats", playerId.ToString(CultureInfo.InvariantCulture), """{"TotalStars":"12"}""");
        var unknown = await Assert.ThrowsAsync<BackendException>(() => Call(admin, "SetProtectedPlayerStats", "999999", """{"a":"b"}"""));

        using var db = backend.OpenStorage();
        Assert.Equal(new Dictionary<string, string> { ["LastOnline"] = "1", ["TotalStars"] = "12" }, PlayerStatsStore.Of(db, playerId));
        Assert.Equal(BackendErrors.InvalidArguments, unknown.Error);
    }

    /// <summary>
    /// The result is false rather than an exception, so a caller that ignores it would miss a
    /// failed grant.
    /// </summary>
    [BackendFact]
    public void GrantingAnUnknownUserChangesNothing() => Assert.False(backend.Server.SetAdministrator(424242, true));
}

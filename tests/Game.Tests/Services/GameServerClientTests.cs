/*
 * Checks the two halves of a GameServerClient call: the request it sends and the answer it
 * decodes. The tests build a client over a RecordingBackendContext, whose Answer delegate supplies
 * the JSON text or throws, and which keeps the request for comparison. Operations is the table
 * behind the request half; a row's lambda receives the client, so the test decides which context
 * it runs on. The remaining tests cover the indexing client, a decoded record, answers that cannot
 * be decoded, and a failed request.
 */
namespace Bistro.Tests.Services;

public class GameServerClientTests
{
    /// <summary>
    /// Serves both as the expected argument text for AnnRecord and as the answer in the decoding
    /// test. Arguments are compared as exact strings, so the property order and the unset IsHacker
    /// written as false matter as much as the values.
    /// </summary>
    const string Player = """{"IsHacker":false,"Country":"DE","DisplayName":"Ann"}""";
    /// <summary>
    /// The expected text of CooksClan, which sets just three of these fields. The rest, such as
    /// clanType "open" and memberCount 1, come from the defaults of ClanData, so changing a default
    /// breaks the CreateClan row.
    /// </summary>
    const string Clan = """{"clanID":0,"clanName":"Cooks","country":"DE","clanDesc":"","clanType":"open","clanBadge":"b3","lastWeekHelp":0,"currentWeek":0,"requirementLevel":0,"score":0,"memberCount":1}""";
    /// <summary>
    /// This is 2^53 + 1, the first whole number a double cannot hold. An id that passed through a
    /// double would arrive as 9007199254740992 and fail the comparison.
    /// </summary>
    const long Big = 9007199254740993;

    static readonly PlayerCollectionDataContainer AnnRecord = new() { Country = "DE", DisplayName = "Ann" };
    static readonly ClanData CooksClan = new() { clanName = "Cooks", country = "DE", clanBadge = "b3" };
    static readonly NewsData Topic = new() { topicId = "t1", targetIds = ["all"], reward1Id = "coins", reward1Quantity = 50 };

    public static TheoryData<string, Func<GameServerClient, Task>, string[]> Operations => new()
    {
        { "InsertNewUser", c => c.InsertNewUser("Ann"), ["\"Ann\""] },
        { "GetUserData", c => c.GetUserData(Big, "Ann"), ["9007199254740993", "\"Ann\""] },
        { "UpdateUserDetails", c => c.UpdateUserDetails(AnnRecord, 7), [Player, "7"] },
        { "UpdateUserDetails", c => c.UpdateUserDetails(null, 7), ["null", "7"] },
        { "GetServerTimestamp", c => c.GetServerTimestamp(), [] },
        { "ResetPlayerProgression", c => c.ResetPlayerProgression(), [] },
        { "DeleteUserOnFirebase", c => c.DeleteUserOnFirebase("uid-1"), ["\"uid-1\""] },
        { "SetProtectedPlayerStat", c => c.SetProtectedPlayerStat(7, "ClanChestRewardCollectedWeekId", "202611"), ["7", "\"ClanChestRewardCollectedWeekId\"", "\"202611\""] },
        { "SetProtectedPlayerStats", c => c.SetProtectedPlayerStats(7, new() { ["alias"] = "Ann", ["LastOnline"] = "1700000000000" }), ["7", """{"alias":"Ann","LastOnline":"1700000000000"}"""] },
        { "GetLeaderboard", c => c.GetLeaderboard(7, "leaderboards.Global", "CountryLB_DE", "leaderboards.ClanLB"), ["7", "\"leaderboards.Global\"", "\"CountryLB_DE\"", "\"leaderboards.ClanLB\""] },
        { "SetScore", c => c.SetScore("leaderboards.Global", "DE", "leaderboards.ClanLB", "12", Big, "Ann", 30, 14, "Cooks", "b3", "undefined", 1500),
            ["\"leaderboards.Global\"", "\"DE\"", "\"leaderboards.ClanLB\"", "\"12\"", "9007199254740993", "\"Ann\"", "30", "14", "\"Cooks\"", "\"b3\"", "\"undefined\"", "1500"] },
        { "CheckStarTournament", c => c.CheckStarTournament(), [] },
        { "ReportInvite", c => c.ReportInvite(Big), ["9007199254740993"] },
        { "CollectInviteRewards", c => c.CollectInviteRewards(), [] },
        { "GetStarTournamentRunningData", c => c.GetStarTournamentRunningData(7), ["7"] },
        { "UpdateStarTournamentScore", c => c.UpdateStarTournamentScore(7, 3), ["7", "3"] },
        { "StarTournamentRewardCollected", c => c.StarTournamentRewardCollected("st-4", "g-2"), ["\"st-4\"", "\"g-2\""] },
        { "CreateClan", c => c.CreateClan("Cooks", "open", 10, 50, CooksClan), ["\"Cooks\"", "\"open\"", "10", "50", Clan] },
        { "CreateClan", c => c.CreateClan("Cooks", "closed", 10, 50, null), ["\"Cooks\"", "\"closed\"", "10", "50", "null"] },
        { "UpdateClanData", c => c.UpdateClanData(12, "We bake \"bread\"", "closed", 20), ["12", "\"We bake \\u0022bread\\u0022\"", "\"closed\"", "20"] },
        { "JoinOpenClan", c => c.JoinOpenClan(12, 7), ["12", "7"] },
        { "JoinCloseClanRequest", c => c.JoinCloseClanRequest(12, 3, 7, "please"), ["12", "3", "7", "\"please\""] },
        { "AcceptClanJoinRequest", c => c.AcceptClanJoinRequest(12, 3, 7, "#DELETE¤MSG#m1", "#JOINED¤CLAN#"), ["12", "3", "7", "\"#DELETE\\u00A4MSG#m1\"", "\"#JOINED\\u00A4CLAN#\""] },
        { "LeaveClan", c => c.LeaveClan(12, 3, 7, "leaderboards.ClanLB", "group.chat.12", ""), ["12", "3", "7", "\"leaderboards.ClanLB\"", "\"group.chat.12\"", "\"\""] },
        { "KickClanMember", c => c.KickClanMember(12, 3, 7, "group.chat.12", "m1"), ["12", "3", "7", "\"group.chat.12\"", "\"m1\""] },
        { "GetClanDetails", c => c.GetClanDetails(12), ["12"] },
        { "SearchClan", c => c.SearchClan("", "DE", 14), ["\"\"", "\"DE\"", "14"] },
        { "UpdateClanScore", c => c.UpdateClanScore(12), ["12"] },
        { "GetCurrentClanChestEventData", c => c.GetCurrentClanChestEventData(7), ["7"] },
        { "UpdateClanChestStars", c => c.UpdateClanChestStars(7, 12, 3), ["7", "12", "3"] },
        { "AskLife", c => c.AskLife(7, "group.chat.12", ",m1,m2"), ["7", "\"group.chat.12\"", "\",m1,m2\""] },
        { "SendLife", c => c.SendLife(7, "Bea", "group.chat.12", "m1", 12), ["7", "\"Bea\"", "\"group.chat.12\"", "\"m1\"", "12"] },
        { "GetLifeInventory", c => c.GetLifeInventory(7), ["7"] },
        { "RemoveLifeFromInventory", c => c.RemoveLifeFromInventory("life-1"), ["\"life-1\""] },
        { "GetNews", c => c.GetNews("android"), ["\"android\""] },
        { "AddNews", c => c.AddNews([Topic]),
            ["""[{"topicId":"t1","topicTitle":"","topicSubtitle":"","createdOn":"","expiredDate":"","platformType":"","targetType":"","targetIds":["all"],"contents":null,"reward1Id":"coins","reward1Quantity":50,"reward2Id":"","reward2Quantity":0,"reward3Id":"","reward3Quantity":0,"reward4Id":"","reward4Quantity":0}]"""] },
        { "DeleteNews", c => c.DeleteNews(["t1", "t2"]), ["""["t1","t2"]"""] },
        { "GetOffers", c => c.GetOffers(7, 14, "low_spender", "1200", "900", "DE", "SEGMENT_A", true, false),
            ["7", "14", "\"low_spender\"", "\"1200\"", "\"900\"", "\"DE\"", "\"SEGMENT_A\"", "true", "false"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task EachOperationSendsOneJsonTextPerArgumentInParameterOrder(string operation, Func<GameServerClient, Task> call, string[] args)
    {
        // One answer has to do for the whole table, although some operations, JoinOpenClan for
        // one, cannot decode null.
        var context = new RecordingBackendContext { Answer = _ => "null" };

        // The context stores the request before it answers, so a decoding failure comes too late
        // to affect what is checked here. Other exceptions still fail the test.
        try { await call(new GameServerClient(context)); }
        catch (System.Text.Json.JsonException) { }

        Assert.Equal(new RecordingBackendContext.Request("GameServer", operation, args), context.Last, RequestComparer.Instance);
    }

    /// <summary>
    /// These operations belong to a separate client and must name IndexingService, not GameServer.
    /// The name picks the call below, and a name other than CreateIndexesOnClanStorage falls
    /// through to the player storage call, so another row would need its own branch.
    /// </summary>
    [Theory]
    [InlineData("CreateIndexesOnPlayerStorageObject")]
    [InlineData("CreateIndexesOnClanStorage")]
    public async Task TheIndexingOperationsGoToTheirServiceWithoutArguments(string operation)
    {
        var context = new RecordingBackendContext { Answer = _ => "true" };
        var client = new IndexingServiceClient(context);

        bool answer = operation == "CreateIndexesOnClanStorage" ? await client.CreateIndexesOnClanStorage() : await client.CreateIndexesOnPlayerStorageObject();

        Assert.True(answer);
        Assert.Equal(new RecordingBackendContext.Request("IndexingService", operation, []), context.Last, RequestComparer.Instance);
    }

    /// <summary>
    /// The record must carry the values of the answer, not of the call: DE appears nowhere in the
    /// arguments.
    /// </summary>
    [Fact]
    public async Task AnswersDecodeIntoTheOperationsRecord()
    {
        var context = new RecordingBackendContext { Answer = _ => Player };

        var record = await new GameServerClient(context).GetUserData(7, "Ann");

        Assert.Equal(("DE", "Ann"), (record!.Country, record.DisplayName));
    }

    /// <summary>
    /// The first text is not JSON at all; the other two are valid JSON that does not fit the answer
    /// type of JoinOpenClan. They must raise an error instead of turning into a default value.
    /// ThrowsAnyAsync also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("\"yes\"")]
    public async Task AnAnswerThatDoesNotDecodeFailsTheRequest(string answer)
    {
        var context = new RecordingBackendContext { Answer = _ => answer };

        await Assert.ThrowsAnyAsync<System.Text.Json.JsonException>(() => new GameServerClient(context).JoinOpenClan(12, 7));
    }

    /// <summary>
    /// The recording context turns the exception thrown by Answer into a failed task, so it
    /// surfaces on the await. ThrowsAsync wants exactly BackendException, which means the client
    /// may not wrap it in another type.
    /// </summary>
    [Fact]
    public async Task AFailedRequestFailsTheAnswer()
    {
        var context = new RecordingBackendContext { Answer = _ => throw new BackendException("GameServer", BackendErrors.OperationNotAvailable) };

        await Assert.ThrowsAsync<BackendException>(() => new GameServerClient(context).GetClanDetails(12));
    }

    /// <summary>
    /// The equality generated for the Request record would compare Args by reference, so two lists
    /// with equal texts would count as different. This comparer goes through the texts in order
    /// instead.
    /// </summary>
    sealed class RequestComparer : IEqualityComparer<RecordingBackendContext.Request>
    {
        public static readonly RequestComparer Instance = new();

        public bool Equals(RecordingBackendContext.Request? x, RecordingBackendContext.Request? y) =>
            x!.Service == y!.Service && x.Operation == y.Operation && x.Args.SequenceEqual(y.Args);

        /// <summary>
        /// Hashing the operation alone keeps the contract, since equal requests have equal
        /// operations. Requests that differ just in their arguments share a hash and are told apart
        /// by Equals.
        /// </summary>
        public int GetHashCode(RecordingBackendContext.Request obj) => obj.Operation.GetHashCode(StringComparison.Ordinal);
    }
}

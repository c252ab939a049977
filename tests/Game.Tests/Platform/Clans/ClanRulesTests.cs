/*
 * Drives the clan operations with several signed-in players and checks the answers, the
 * memberships and the messages left in the clan room. ClanPlayers builds the calls, and its AtOnce
 * starts competing ones together to test races. A broken rule shows up in two ways: many
 * operations answer false, while naming another player as the caller raises a BackendException.
 * The tests run in process here and again on the SQLite and Postgres servers through the derived
 * classes.
 */
using System.Text.Json;
using Bistro.Tests.Platform.Server;
using static Bistro.Tests.Platform.Clans.ClanPlayers;

namespace Bistro.Tests.Platform.Clans;

/// <summary>The clan operations of "GameServer" and the groups service, with their rules checked on the backend.</summary>
public class ClanRulesTests : IDisposable
{
    readonly BackendFixture backend;
    readonly ClanPlayers players;

    public ClanRulesTests() : this(BackendKind.InProcess) { }

    /// <summary>
    /// Lets a derived class run the inherited tests against another kind of backend.
    /// </summary>
    protected ClanRulesTests(BackendKind kind)
    {
        backend = new BackendFixture(kind: kind);
        players = new ClanPlayers(backend);
    }

    public void Dispose() => backend.Dispose();

    [BackendFact]
    public async Task ACreatedClanIsTheLeadersMembershipAndItsNameIsTakenWhateverItsCaseAndSpaces()
    {
        var ann = await players.New("Ann", level: 20);
        var id = await Create(ann, "Spice Cooks");

        var groups = await ann.Device.Groups.GetMembershipsAsync(ann.Id);
        var details = await Details(ann, id);

        // Creating the clan alone makes Ann its only member and leader, without a separate join.
        Assert.Equal((id, "leader", ann.Id), (groups.Single().id, groups.Single().members!.Single().role, groups.Single().members!.Single().gamerTag));
        // The score of 19, the description and the badge are those in the JSON that Create sends
        // with the call.
        Assert.Equal(("Spice Cooks", "We cook", "clan_badge_3", 19, 1), (details.GetProperty("clanData").GetProperty("clanName").GetString(),
            details.GetProperty("clanData").GetProperty("clanDesc").GetString(), details.GetProperty("clanData").GetProperty("clanBadge").GetString(),
            details.GetProperty("clanData").GetProperty("score").GetInt32(), details.GetProperty("clanMembers").GetArrayLength()));
        Assert.Equal(("Ann", 20), (details.GetProperty("clanMembers")[0].GetProperty("Name").GetString(), details.GetProperty("clanMembers")[0].GetProperty("Level").GetInt32()));
        // Spaces around the name and its case are ignored in the comparison, so this counts as the
        // name already taken.
        Assert.False((await ann.Device.Groups.CheckNameAvailabilityAsync("  spice COOKS ", "")).Name);
        Assert.True((await ann.Device.Groups.CheckNameAvailabilityAsync("Salt Cooks", "")).Name);
        // A taken name is answered with a null group and not with an error. Bea makes the call
        // because she has no clan yet, so only the name stands in her way.
        Assert.Equal("""{"group":null}""", await Call(await players.New("Bea"), "CreateClan", "SPICE cooks", "Open", 0, 50, new RawJson("{}")));
    }

    /// <summary>
    /// Three characters are too few and four are enough. The third name holds the sign that chat
    /// markers are built with, and the last one is too long with its 26 characters.
    /// </summary>
    [BackendTheory]
    [InlineData("abc", false)]
    [InlineData("abcd", true)]
    [InlineData("Ask\u00A4Lives", false)]
    [InlineData("a name longer than allowed", false)]
    public async Task OnlyAcceptableNamesAreAvailable(string name, bool available)
    {
        var ann = await players.New("Ann");

        Assert.Equal(available, (await ann.Device.Groups.CheckNameAvailabilityAsync(name, "")).Name);
    }

    /// <summary>
    /// Each value other than Open spoils one condition of a join that would otherwise succeed.
    /// </summary>
    public enum JoinCase { Open, Closed, Full, LevelTooLow, InAnotherClan, AlreadyMember }

    [BackendTheory]
    [InlineData(JoinCase.Open, true)]
    [InlineData(JoinCase.Closed, false)]
    [InlineData(JoinCase.Full, false)]
    [InlineData(JoinCase.LevelTooLow, false)]
    [InlineData(JoinCase.InAnotherClan, false)]
    [InlineData(JoinCase.AlreadyMember, false)]
    public async Task JoiningAnOpenClanHoldsItsRules(JoinCase @case, bool joined)
    {
        var ann = await players.New("Ann");
        // The clan asks for level 30, so 29 and 30 test both sides of the limit. The backend
        // learns the level from the search that New makes.
        var bea = await players.New("Bea", level: @case == JoinCase.LevelTooLow ? 29 : 30);
        // With a cap of 1 the leader alone fills the clan.
        var id = await Create(ann, "Spice Cooks", @case == JoinCase.Closed ? "Close" : "Open", requiredLevel: 30, cap: @case == JoinCase.Full ? 1 : 50);
        if (@case == JoinCase.InAnotherClan) await Create(bea, "Salt Cooks");
        if (@case == JoinCase.AlreadyMember) Assert.True(await Join(bea, id));

        Assert.Equal(joined, await Join(bea, id));
        // A player who was already in the clan is refused but still counted, so that case ends
        // with two members just like a successful join.
        Assert.Equal(joined || @case == JoinCase.AlreadyMember ? 2 : 1, (await Details(ann, id)).GetProperty("clanMembers").GetArrayLength());
    }

    [BackendFact]
    public async Task PlayersJoiningAtOnceNeverPassTheMemberCap()
    {
        var ann = await players.New("Ann");
        var id = await Create(ann, "Spice Cooks", cap: 4);
        var joiners = new List<ClanPlayers.Player>();
        for (int i = 0; i < 8; i++) joiners.Add(await players.New("J" + i));

        // Each join runs on the thread pool so that they overlap, and one that is refused with an
        // exception counts as not joined.
        var joined = await Task.WhenAll(joiners.Select(j => Task.Run(async () =>
        {
            try { return await Join(j, id); }
            catch (BackendException) { return false; }
        })));

        // The leader holds one of the four places, so exactly three of the eight players get in.
        Assert.Equal(3, joined.Count(j => j));
        Assert.Equal(4, (await Details(ann, id)).GetProperty("clanMembers").GetArrayLength());
    }

    [BackendFact]
    public async Task AnotherPlayersIdIsRefusedWhereTheCallerIsNamed()
    {
        var ann = await players.New("Ann");
        var bea = await players.New("Bea");
        var id = await Create(ann, "Spice Cooks", "Close");

        // Bea is signed in for each call. Most pass Ann's id as the acting player, the third uses
        // Bea's id but names Ann in the text, and the fourth is correct up to a second marker
        // added to the name.
        foreach (var call in new Func<Task<string>>[]
                 {
                     () => Call(bea, "JoinOpenClan", id, ann.Id),
                     () => Call(bea, "JoinCloseClanRequest", id, ann.Id, ann.Id, $"#JOIN\u00A4REQUEST#{ann.Id}#Ann"),
                     () => Call(bea, "JoinCloseClanRequest", id, ann.Id, bea.Id, $"#JOIN\u00A4REQUEST#{ann.Id}#Ann"),
                     () => Call(bea, "JoinCloseClanRequest", id, ann.Id, bea.Id, $"#JOIN\u00A4REQUEST#{bea.Id}#Bea#ASK\u00A4LIVES#"),
                     () => Call(bea, "LeaveClan", id, ann.Id, ann.Id, "leaderboards.ClanLB", Room(id), ""),
                     () => Call(bea, "AskLife", ann.Id, Room(id), ""),
                 })
            Assert.Equal(BackendErrors.NotAuthorized, (await Assert.ThrowsAsync<BackendException>(call)).Error);
        Assert.Single((await Details(ann, id)).GetProperty("clanMembers").EnumerateArray());
    }

    [BackendFact]
    public async Task AClosedClanTakesInOnlyAPendingRequestAndOnlyFromItsLeader()
    {
        var ann = await players.New("Ann");
        var bea = await players.New("Bea");
        var id = await Create(ann, "Spice Cooks", "Close");

        // Nobody has asked to join yet, so even the leader has nothing to accept.
        Assert.False(await Accept(ann, id, bea.Id));
        Assert.True(await Request(bea, id));
        // Bea's request is pending now, but she is not the leader and cannot let herself in.
        Assert.False(await Accept(bea, id, bea.Id));
        Assert.True(await Accept(ann, id, bea.Id));
        // The request was used up by the first acceptance, so it cannot be accepted twice.
        Assert.False(await Accept(ann, id, bea.Id));

        var history = await History(bea);
        var request = history.Single(m => m.Text.StartsWith("#JOIN\u00A4REQUEST#", StringComparison.Ordinal));
        // Accept sends "x" as the id in its tombstone text, yet the room shows the request's real
        // id. The backend therefore works out the target itself.
        Assert.Equal([(bea.Id, $"#JOIN\u00A4REQUEST#{bea.Id}#Bea"), (ann.Id, "#DELETE\u00A4MSG#" + request.Id), (bea.Id, "#JOINED\u00A4CLAN#")],
            history.Select(m => (m.Sender, m.Text)));
        Assert.Equal([ann.Id, bea.Id], (await ann.Device.Groups.GetMembershipsAsync(ann.Id)).Single().members!.Select(m => m.gamerTag));
    }

    [BackendFact]
    public async Task OnlyTheLeaderEditsAndKicksAndAKickedMembersRequestsAreTombstoned()
    {
        var ann = await players.New("Ann");
        var bea = await players.New("Bea");
        var cem = await players.New("Cem");
        var id = await Create(ann, "Spice Cooks");
        await Join(bea, id);
        await Join(cem, id);
        Assert.True(await Ask(cem, id));
        // Keeps the id of Cem's request for lives, because the kick must tombstone that very
        // message.
        var ask = (await History(cem)).Last().Id;

        // These refusals answer false and raise no error: Bea does not lead, Ann cannot kick
        // herself, and the second kick finds Cem already gone.
        Assert.Equal("false", await Call(bea, "UpdateClanData", id, "Ours now", "Close", 40));
        Assert.Equal("false", await Call(bea, "KickClanMember", id, bea.Id, cem.Id, Room(id), ""));
        Assert.Equal("false", await Call(ann, "KickClanMember", id, ann.Id, ann.Id, Room(id), ""));
        Assert.Equal("true", await Call(ann, "UpdateClanData", id, "Still ours", "Close", 40));
        Assert.Equal("true", await Call(ann, "KickClanMember", id, ann.Id, cem.Id, Room(id), ""));
        Assert.Equal("false", await Call(ann, "KickClanMember", id, ann.Id, cem.Id, Room(id), ""));

        var record = (await Details(bea, id)).GetProperty("clanData");
        Assert.Equal(("Still ours", "Close", 40), (record.GetProperty("clanDesc").GetString(), record.GetProperty("clanType").GetString(), record.GetProperty("requirementLevel").GetInt32()));
        // The tombstone comes before the kick notice, and both are sent under Cem's id although
        // Ann did the kicking.
        Assert.Equal([(cem.Id, "#DELETE\u00A4MSG#" + ask), (cem.Id, "#KICKED\u00A4MEMBER#")], (await History(bea)).TakeLast(2).Select(m => (m.Sender, m.Text)));
        Assert.Empty(await cem.Device.Groups.GetMembershipsAsync(cem.Id));
    }

    [BackendFact]
    public async Task ALeaderWhoLeavesHandsTheClanOnAndTheLastMemberRemovesItAndFreesItsName()
    {
        var ann = await players.New("Ann");
        var bea = await players.New("Bea");
        var id = await Create(ann, "Spice Cooks");
        await Join(bea, id);

        Assert.Equal("true", await Call(ann, "LeaveClan", id, ann.Id, ann.Id, "leaderboards.ClanLB", Room(id), ""));
        // Members and messages must be read before Bea leaves too, since her leaving removes the
        // clan.
        var afterLeader = (await bea.Device.Groups.GetMembershipsAsync(bea.Id)).Single().members!.Single();
        var announced = (await History(bea)).TakeLast(2).Select(m => (m.Sender, m.Text));
        Assert.Equal("true", await Call(bea, "LeaveClan", id, bea.Id, bea.Id, "leaderboards.ClanLB", Room(id), ""));

        Assert.Equal((bea.Id, "leader"), (afterLeader.gamerTag, afterLeader.role));
        // Ann's departure is followed by an announcement under the new leader's id that carries
        // the new leader's name.
        Assert.Equal([(ann.Id, "#LEFT\u00A4CLAN#"), (bea.Id, "#ANNOUNCE\u00A4MENT#Bea")], announced);
        // A removed clan still gets an answer, with a null group in it. A second attempt to leave
        // it answers false.
        Assert.Equal(JsonValueKind.Null, (await Details(ann, id)).GetProperty("group").ValueKind);
        Assert.True((await ann.Device.Groups.CheckNameAvailabilityAsync("Spice Cooks", "")).Name);
        Assert.Equal("false", await Call(bea, "LeaveClan", id, bea.Id, bea.Id, "leaderboards.ClanLB", Room(id), ""));
    }

    /// <summary>
    /// One run of a race may happen to go in order, so the tests below repeat it with new players
    /// and clans to give the calls more chances to collide.
    /// </summary>
    const int Rounds = 6;

    [BackendFact]
    public async Task APlayerJoiningTwoClansAtOnceJoinsOneAndIsAnnouncedOnlyThere()
    {
        for (int round = 0; round < Rounds; round++)
        {
            var (ann, cem, bea) = (await players.New("Ann"), await players.New("Cem"), await players.New("Bea"));
            var (x, y) = (await Create(ann, "Spice " + round), await Create(cem, "Salt " + round));

            var joined = await AtOnce(() => Join(bea, x), () => Join(bea, y));

            // Counts Bea's join notices in both rooms together, so a notice left in the room of
            // the clan she did not get into would make two.
            var announced = (await History(ann)).Concat(await History(cem)).Count(m => m.Sender == bea.Id && m.Text == "#JOINED\u00A4CLAN#");
            Assert.Equal((1, 1, 1), (joined.Count(j => j), announced, (await bea.Device.Groups.GetMembershipsAsync(bea.Id)).Count));
        }
    }

    [BackendFact]
    public async Task APlayerCreatingAClanWhileJoiningAnotherLeavesNoEmptyClanHoldingTheName()
    {
        for (int round = 0; round < Rounds; round++)
        {
            var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
            var x = await Create(ann, "Spice " + round);
            var name = "Salt " + round;

            // Only one of the two may succeed. CreateClan answers with JSON, and an "id" in it is
            // the sign that a clan was made.
            var taken = await AtOnce(() => Join(bea, x),
                async () => (await Call(bea, "CreateClan", name, "Open", 0, 50, new RawJson("{}"))).Contains("\"id\"", StringComparison.Ordinal));

            var memberships = await bea.Device.Groups.GetMembershipsAsync(bea.Id);
            Assert.Equal((1, 1), (taken.Count(t => t), memberships.Count));
            // Either call may win. If Bea ended in Ann's clan, the new name must be free again,
            // and if she created her own clan, the name must be taken.
            Assert.Equal(memberships.Single().id == x, (await ann.Device.Groups.CheckNameAvailabilityAsync(name, "")).Name);
        }
    }

    [BackendFact]
    public async Task TheLastTwoMembersLeavingAtOnceRemoveTheClanAndFreeItsName()
    {
        for (int round = 0; round < Rounds; round++)
        {
            var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
            var id = await Create(ann, "Spice " + round);
            Assert.True(await Join(bea, id));

            var gone = await AtOnce(() => Leave(ann, id), () => Leave(bea, id));
            // Both leaves must succeed. If each call still saw the other member, the clan could be
            // left standing empty with its name blocked, which the next two checks rule out.
            Assert.Equal([true, true], gone);

            Assert.Equal(JsonValueKind.Null, (await Details(ann, id)).GetProperty("group").ValueKind);
            Assert.True((await ann.Device.Groups.CheckNameAvailabilityAsync("Spice " + round, "")).Name);
        }
    }

    [BackendFact]
    public async Task TheLeaderAndTheHeirLeavingAtOnceHandTheClanToAMemberWhoStays()
    {
        for (int round = 0; round < Rounds; round++)
        {
            var (ann, bea, cem) = (await players.New("Ann"), await players.New("Bea"), await players.New("Cem"));
            var id = await Create(ann, "Spice " + round);
            Assert.True(await Join(bea, id));
            Assert.True(await Join(cem, id));

            // Bea joined before Cem and leaves together with Ann. Leadership must not stay with
            // someone who is gone, whichever of the two calls is handled first.
            var gone = await AtOnce(() => Leave(ann, id), () => Leave(bea, id));
            Assert.Equal([true, true], gone);

            // Both Single calls matter: Cem is still in one clan, and he is the only member left
            // in it.
            var left = (await cem.Device.Groups.GetMembershipsAsync(cem.Id)).Single().members!.Single();
            Assert.Equal((cem.Id, "leader"), (left.gamerTag, left.role));
        }
    }

    [BackendFact]
    public async Task TheLeaderKickingAMemberWhoLeavesAtOnceRemovesTheMemberOnce()
    {
        for (int round = 0; round < Rounds; round++)
        {
            var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
            var id = await Create(ann, "Spice " + round);
            Assert.True(await Join(bea, id));

            // The kick and the leave both aim at the same membership, so the one that comes second
            // must find nothing to remove and answer false.
            var done = await AtOnce(async () => await Call(ann, "KickClanMember", id, ann.Id, bea.Id, Room(id), "") == "true", () => Leave(bea, id));

            Assert.Equal(1, done.Count(d => d));
            // The "or" joins the two texts into one pattern, so the sender is checked for both.
            // One notice in total is right, whichever call won.
            Assert.Equal(1, (await History(ann)).Count(m => m.Sender == bea.Id && m.Text is "#KICKED\u00A4MEMBER#" or "#LEFT\u00A4CLAN#"));
        }
    }

    /// <summary>
    /// The ways a player with open requests can end up in a clan, each of which must clear the
    /// requests left elsewhere.
    /// </summary>
    public enum DropCase { AcceptedElsewhere, JoinedOpenClan, CreatedClan }

    [BackendTheory]
    [InlineData(DropCase.AcceptedElsewhere)]
    [InlineData(DropCase.JoinedOpenClan)]
    [InlineData(DropCase.CreatedClan)]
    public async Task ARequestDroppedBecauseThePlayerJoinedElsewhereIsTombstonedInItsRoom(DropCase @case)
    {
        var (ann, cem, dan, bea) = (await players.New("Ann"), await players.New("Cem"), await players.New("Dan"), await players.New("Bea"));
        // Bea asks at both closed clans. Ann's is the one that may accept her, and Cem's is the
        // room where the leftover request must be cleared.
        var (x, y) = (await Create(ann, "Spice Cooks", "Close"), await Create(cem, "Salt Cooks", "Close"));
        var open = await Create(dan, "Open Cooks");
        Assert.True(await Request(bea, x));
        Assert.True(await Request(bea, y));
        var request = (await History(cem)).Single(m => m.Sender == bea.Id).Id;

        // The default arm is CreatedClan. The outer assertion makes sure that Bea really got into
        // a clan before the cleanup is checked.
        Assert.True(@case switch
        {
            DropCase.AcceptedElsewhere => await Accept(ann, x, bea.Id),
            DropCase.JoinedOpenClan => await Join(bea, open),
            _ => (await Call(bea, "CreateClan", "Pepper Cooks", "Open", 0, 50, new RawJson("{}"))).Contains("\"id\"", StringComparison.Ordinal),
        });

        // The tombstone is sent under Bea's id and names the request found in Cem's room before
        // she joined elsewhere.
        Assert.Equal((bea.Id, "#DELETE\u00A4MSG#" + request), (await History(cem)).Select(m => (m.Sender, m.Text)).Last());
        // A dropped request can no longer be accepted, so Cem cannot pull Bea out of the clan she
        // chose.
        Assert.False(await Accept(cem, y, bea.Id));
    }

    /// <summary>
    /// The wait is over at exactly 60 seconds, and one second earlier the repeat is still refused.
    /// </summary>
    [BackendTheory]
    [InlineData(59, false)]
    [InlineData(60, true)]
    public async Task ARepeatedRequestWaitsAMinuteAndTombstonesTheOlderOne(int seconds, bool requested)
    {
        var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
        var id = await Create(ann, "Spice Cooks", "Close");
        Assert.True(await Request(bea, id));
        var first = (await History(ann)).Single(m => m.Sender == bea.Id).Id;

        backend.Time.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(requested, await Request(bea, id));
        var texts = (await History(ann)).Where(m => m.Sender == bea.Id).Select(m => m.Text);
        var request = $"#JOIN\u00A4REQUEST#{bea.Id}#Bea";
        // The new request is posted first and the tombstone for the older one after it. A refused
        // repeat leaves just the first request.
        Assert.Equal(requested ? [request, request, "#DELETE\u00A4MSG#" + first] : [request], texts);
    }

    [BackendFact]
    public async Task ARequestCarriesTheStoredNameAndNotTheOneInTheText()
    {
        var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
        var id = await Create(ann, "Spice Cooks", "Close");

        // The id in the text is Bea's own, so the call is accepted, but the name after it is made
        // up and must be replaced by the stored one.
        Assert.Equal("true", await Call(bea, "JoinCloseClanRequest", id, 0L, bea.Id, $"#JOIN\u00A4REQUEST#{bea.Id}#The Leader"));

        Assert.Equal($"#JOIN\u00A4REQUEST#{bea.Id}#Bea", (await History(ann)).Single(m => m.Sender == bea.Id).Text);
    }

    [BackendFact]
    public async Task SearchFindsNamesInAnyCaseAndSuggestsOnlyClansThePlayerMayJoin()
    {
        // The other clans differ from Ann's in one point each: High Chefs asks for level 50, Full
        // House is filled by its leader, and Spicy_Bakers is closed.
        var ann = await players.New("Ann", level: 25);
        await Create(ann, "Spice Cooks");
        await Create(await players.New("Bea"), "High Chefs", requiredLevel: 50);
        await Create(await players.New("Cem"), "Full House", cap: 1);
        await Create(await players.New("Dan"), "Spicy_Bakers", "Close");
        var eve = await players.New("Eve", level: 25);

        using var byName = JsonDocument.Parse(await Call(eve, "SearchClan", "SPIC", "DE", 25));
        // The text is looked for inside the name without regard to case, so "y_b" finds
        // "Spicy_Bakers".
        using var underscore = JsonDocument.Parse(await Call(eve, "SearchClan", "y_b", "DE", 25));
        using var suggested = JsonDocument.Parse(await Call(eve, "SearchClan", "", "DE", 25));

        static IEnumerable<string> Names(JsonDocument d) => d.RootElement.GetProperty("clans").EnumerateArray().Select(c => c.GetProperty("clanData").GetProperty("clanName").GetString()!);
        Assert.Equal(["Spice Cooks", "Spicy_Bakers"], Names(byName));
        Assert.Equal(["Spicy_Bakers"], Names(underscore));
        // An empty search gives suggestions for Eve at level 25, so the clan above her level and
        // the full one are left out. The closed clan stays, since she can still ask to join it.
        Assert.Equal(["Spice Cooks", "Spicy_Bakers"], Names(suggested));
    }
}

/// <summary>
/// Repeats the inherited clan rules on the SQLite server, including the races.
/// </summary>
public sealed class ClanRulesOnSqliteServerTests() : ClanRulesTests(BackendKind.ServerOnSqlite);

/// <summary>
/// Repeats them on Postgres, so the outcome of the races is checked on a second database as well.
/// </summary>
public sealed class ClanRulesOnPostgresServerTests() : ClanRulesTests(BackendKind.ServerOnPostgres), IOnPostgres;

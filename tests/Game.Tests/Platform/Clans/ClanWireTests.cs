/*
 * Drives the backend's clan operations through GameServerClient, so that both the arguments it
 * sends and the records it parses are checked against real answers. One long scenario takes Ann
 * and Bea through creating, joining, asking, helping, reading and leaving; each step relies on the
 * state left by the ones before, so their order matters. The derived class at the end inherits the
 * scenario and runs it against another backend kind.
 */
using Bistro.Game.Services;
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform.Clans;

/// <summary>The game's own wire client against the backend's clan operations: its arguments are taken and its records read the answers.</summary>
public class ClanWireTests : IDisposable
{
    readonly BackendFixture backend;
    readonly ClanPlayers players;

    public ClanWireTests() : this(BackendKind.InProcess) { }

    /// <summary>
    /// The derived class picks the backend kind here. xUnit builds a new instance for each test, so
    /// clans and players do not carry over between tests.
    /// </summary>
    protected ClanWireTests(BackendKind kind)
    {
        backend = new BackendFixture(kind: kind);
        players = new ClanPlayers(backend);
    }

    public void Dispose() => backend.Dispose();

    [BackendFact]
    public async Task TheGamesClientCreatesJoinsAsksHelpsAndReadsClans()
    {
        var ann = await players.New("Ann", level: 31);
        var bea = await players.New("Bea", level: 40);
        var (annClient, beaClient) = (new GameServerClient(ann.Device), new GameServerClient(bea.Device));
        var record = new ClanData { clanName = "Spice Cooks", country = "DE", clanDesc = "We cook", clanType = "Close", clanBadge = "clan_badge_2", requirementLevel = 30, score = 30 };

        var created = await annClient.CreateClan("Spice Cooks", "Close", 30, 50, record);
        long id = created!.group!.id;
        Assert.True(await beaClient.JoinCloseClanRequest(id, ann.Id, bea.Id, $"#JOIN\u00A4REQUEST#{bea.Id}#Bea"));
        Assert.True(await annClient.AcceptClanJoinRequest(id, ann.Id, bea.Id, "#DELETE\u00A4MSG#request", "#JOINED\u00A4CLAN#"));
        Assert.True(await annClient.UpdateClanData(id, "We cook more", "Open", 20));
        await beaClient.AskLife(bea.Id, ClanPlayers.Room(id), "");
        // The help must name the message id of the request, which AskLife's result is not used for
        // here, so it is read back from the chat history.
        var ask = (await ClanPlayers.History(ann)).Last();
        Assert.True(await annClient.SendLife(bea.Id, "Ann", ClanPlayers.Room(id), ask.Id, id));
        var details = await beaClient.GetClanDetails(id);
        var found = await beaClient.SearchClan("spice", "DE", 40);
        var inventory = await beaClient.GetLifeInventory(bea.Id);

        // In these records gamerTag carries the player id, not the display name.
        Assert.Equal(("leader", ann.Id), (created.group.members!.Single().role, created.group.members!.Single().gamerTag));
        // Description, type and requirement show the update (30 became 20), while the badge still
        // comes from the record given at creation. The count is 2 because Bea was accepted.
        Assert.Equal(("Spice Cooks", "We cook more", "Open", 20, "clan_badge_2", 2), (details!.clanData!.clanName, details.clanData.clanDesc,
            details.clanData.clanType, details.clanData.requirementLevel, details.clanData.clanBadge, details.clanData.memberCount));
        // Ann's single SendLife appears as her weekly help of 1; receiving it leaves Bea at 0.
        Assert.Equal([(ann.Id, "Ann", 31, 1), (bea.Id, "Bea", 40, 0)], details.clanMembers!.Select(m => (m.PlayerId, m.Name, m.Level, m.WeeklyHelp)));
        // Exact equality holds because the test never advances the backend's clock after the ask.
        Assert.Equal(backend.Time.GetUtcNow().ToUnixTimeMilliseconds(), details.playerLastAskTime);
        Assert.Equal([ann.Id, bea.Id], details.group!.members!.Select(m => m.gamerTag));
        Assert.Equal(id, found!.clans!.Single().group!.id);
        Assert.Equal("Ann", inventory!.lives!.Single().senderName);
        Assert.Equal(0, await beaClient.UpdateClanScore(id));
        Assert.True(await beaClient.LeaveClan(id, ann.Id, bea.Id, "leaderboards.ClanLB", ClanPlayers.Room(id), ""));
        // Bea has already left, so there is no member to kick and the answer is false.
        Assert.False(await annClient.KickClanMember(id, ann.Id, bea.Id, ClanPlayers.Room(id), ""));
    }
}

public sealed class ClanWireOnSqliteServerTests() : ClanWireTests(BackendKind.ServerOnSqlite);

/*
 * Pins down the rules for asking a clan for lives and for helping: the six-hour interval, the
 * limits on waiting lives, on helps per request and on helps per hour, and who may help whom.
 * Tests build a clan through the Clan helper, post requests, find their message ids with LastAsk
 * and pass these to Help, then check the returned flags, the chat history or the life inventory.
 * Time moves only when a test advances the backend's clock. Several tests start calls together to
 * check that the rules hold under concurrency, and the derived classes repeat everything on server
 * backends.
 */
using System.Text.Json;
using Bistro.Tests.Platform.Server;
using static Bistro.Tests.Platform.Clans.ClanPlayers;

namespace Bistro.Tests.Platform.Clans;

/// <summary>Asking the clan for lives and helping, with the interval, the caps and the gifted lives checked on the backend.</summary>
public class LifeRulesTests : IDisposable
{
    readonly BackendFixture backend;
    readonly ClanPlayers players;

    public LifeRulesTests() : this(BackendKind.InProcess) { }

    protected LifeRulesTests(BackendKind kind)
    {
        backend = new BackendFixture(kind: kind);
        players = new ClanPlayers(backend);
    }

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The first player creates the clan and the others join it one by one, so index 0 is the
    /// leader and the names run M0, M1 and so on. A refused join fails the test at once.
    /// </summary>
    async Task<(long Clan, List<Player> Members)> Clan(int members, string name = "Spice Cooks")
    {
        var all = new List<Player>();
        for (int i = 0; i < members; i++) all.Add(await players.New("M" + i));
        var id = await Create(all[0], name);
        foreach (var member in all.Skip(1)) Assert.True(await Join(member, id));
        return (id, all);
    }

    /// <summary>
    /// Older requests stay in the history after being replaced, so the last one by this player is
    /// the current one. It throws if the player never asked.
    /// </summary>
    static async Task<string> LastAsk(Player player) =>
        (await History(player)).Last(m => m.Text == "#ASK\u00A4LIVES#" && m.Sender == player.Id).Id;

    static async Task<int> Lives(Player player)
    {
        using var inventory = JsonDocument.Parse(await Call(player, "GetLifeInventory", player.Id));
        return inventory.RootElement.GetProperty("lives").GetArrayLength();
    }

    /// <summary>
    /// Six hours are 21600 seconds: one second less is refused, and the exact boundary is already
    /// allowed.
    /// </summary>
    [BackendTheory]
    [InlineData(21599, false)]
    [InlineData(21600, true)]
    public async Task APlayerAsksAgainOnlyAfterSixHoursAndTheNewRequestTombstonesTheOld(int seconds, bool asked)
    {
        var (id, m) = await Clan(2);
        Assert.True(await Ask(m[1], id));
        var first = await LastAsk(m[1]);

        backend.Time.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(asked, await Ask(m[1], id));
        // A successful second ask adds two messages in this order: a delete marker naming the
        // first request, then the new request.
        var last = (await History(m[0])).TakeLast(2).Select(x => (x.Sender, x.Text)).ToList();
        if (asked) Assert.Equal([(m[1].Id, "#DELETE\u00A4MSG#" + first), (m[1].Id, "#ASK\u00A4LIVES#")], last);
        else Assert.Equal((m[1].Id, "#ASK\u00A4LIVES#"), last[^1]);
        var lastAsk = (await Details(m[1], id)).GetProperty("playerLastAskTime").GetInt64();
        // A refused ask must not move the stored time: after 21599 seconds it still reads now
        // minus 21599, the moment of the first ask.
        Assert.Equal(backend.Time.GetUtcNow().AddSeconds(asked ? 0 : -seconds).ToUnixTimeMilliseconds(), lastAsk);
    }

    [BackendTheory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public async Task AskingIsRefusedWhileFiveGiftedLivesWait(int waiting, bool asked)
    {
        var (id, m) = await Clan(2);
        // The lives are written straight to storage, so no earlier request or help can be the
        // cause of a refusal. Four waiting lives still allow an ask, five do not.
        using (var db = backend.OpenStorage())
            for (int i = 0; i < waiting; i++) GiftedLivesStore.Add(db, m[1].Id, m[0].Id, "M0");

        Assert.Equal(asked, await Ask(m[1], id));
    }

    [BackendFact]
    public async Task AHelpGivesTheAskerOneLifeOnceAndNeverToTheHelperHimself()
    {
        var (id, m) = await Clan(2);
        await Ask(m[1], id);
        var ask = await LastAsk(m[1]);

        // Help takes the helper first and the asker second. First the asker tries to answer her
        // own request, then the helper names himself as the receiver of a life from someone
        // else's; the last call repeats a help that has already counted.
        Assert.False(await Help(m[1], m[1], ask, id));
        Assert.False(await Help(m[0], m[0], ask, id));
        Assert.True(await Help(m[0], m[1], ask, id));
        Assert.False(await Help(m[0], m[1], ask, id));

        Assert.Equal(1, await Lives(m[1]));
        Assert.Equal(0, await Lives(m[0]));
        using var inventory = JsonDocument.Parse(await Call(m[1], "GetLifeInventory", m[1].Id));
        Assert.Equal(("M0", m[0].Id), (inventory.RootElement.GetProperty("lives")[0].GetProperty("senderName").GetString(),
            inventory.RootElement.GetProperty("lives")[0].GetProperty("playerId").GetInt64()));
        Assert.Equal((m[0].Id, "#SEND\u00A4LIFE#" + ask), (await History(m[1])).Select(x => (x.Sender, x.Text)).Last());
    }

    [BackendFact]
    public async Task ARequestTakesFiveHelpsAndTheSixthIsRefused()
    {
        // Seven members make one asker and six different helpers, since a second help from the
        // same member would be refused for another reason.
        var (id, m) = await Clan(7);
        await Ask(m[0], id);
        var ask = await LastAsk(m[0]);

        var helped = new List<bool>();
        foreach (var helper in m.Skip(1)) helped.Add(await Help(helper, m[0], ask, id));

        Assert.Equal([true, true, true, true, true, false], helped);
        Assert.Equal(5, await Lives(m[0]));
    }

    [BackendFact]
    public async Task AMemberGivesTenHelpsInAClockHourAndTheEleventhWaitsForTheNextHour()
    {
        // One helper and twelve askers: each request gets a single help, so the limit of five per
        // request cannot interfere. Eleven helps are tried in the first hour and the twelfth in
        // the next.
        var (id, m) = await Clan(13);
        backend.Time.Advance(TimeSpan.FromMinutes(30));
        var asks = new List<(Player Asker, string Ask)>();
        foreach (var asker in m.Skip(1))
        {
            await Ask(asker, id);
            asks.Add((asker, await LastAsk(asker)));
        }

        var helped = new List<bool>();
        foreach (var (asker, ask) in asks.Take(11)) helped.Add(await Help(m[0], asker, ask, id));
        // The ten counted helps are only half an hour old at this point, so a rolling sixty-minute
        // window would still refuse. Success shows that the count restarts with the clock hour.
        backend.Time.Advance(TimeSpan.FromMinutes(30));
        helped.Add(await Help(m[0], asks[11].Asker, asks[11].Ask, id));

        Assert.Equal([.. Enumerable.Repeat(true, 10), false, true], helped);
    }

    [BackendFact]
    public async Task TwoAsksAtOncePostOneRequest()
    {
        var (id, m) = await Clan(2);
        for (int round = 0; round < 6; round++)
        {
            var asked = await AtOnce(() => Ask(m[1], id), () => Ask(m[1], id), () => Ask(m[1], id));

            Assert.Equal(1, asked.Count(a => a));
            // Replaced requests remain in the history, so the count grows by exactly one per
            // round.
            Assert.Equal(round + 1, (await History(m[0])).Count(x => x.Text == "#ASK\u00A4LIVES#"));
            // Without a full interval between rounds, all three asks of the next round would be
            // refused.
            backend.Time.Advance(TimeSpan.FromMilliseconds(LifeOperations.AskIntervalMs));
        }
    }

    [BackendFact]
    public async Task AMemberAskingWhileLeavingLeavesAndNoRequestStaysOpen()
    {
        for (int round = 0; round < 6; round++)
        {
            // Each round needs a new clan, because m[1] has left the one before.
            var (id, m) = await Clan(2, "Spice " + round);

            var done = await AtOnce(() => Leave(m[1], id), () => Ask(m[1], id));

            Assert.True(done[0]);
            var history = await History(m[0]);
            // Either call may win. If the ask lands first, leaving has to tombstone it; if the
            // leave lands first, there is no request and the check passes on an empty list.
            Assert.All(history.Where(x => x.Sender == m[1].Id && x.Text == "#ASK\u00A4LIVES#"),
                ask => Assert.Contains((m[1].Id, "#DELETE\u00A4MSG#" + ask.Id), history.Select(x => (x.Sender, x.Text))));
        }
    }

    [BackendFact]
    public async Task HelpsOnManyRequestsAtOnceNeverPassTheHourlyCap()
    {
        // Thirteen requests are three more than the ten helps an hour allows, so some of the
        // simultaneous helps must lose.
        var (id, m) = await Clan(14);
        var asks = new List<(Player Asker, string Ask)>();
        foreach (var asker in m.Skip(1))
        {
            await Ask(asker, id);
            asks.Add((asker, await LastAsk(asker)));
        }

        var helped = await AtOnce([.. asks.Select(a => (Func<Task<bool>>)(() => Help(m[0], a.Asker, a.Ask, id)))]);

        Assert.Equal(LifeOperations.HelpsPerHour, helped.Count(h => h));
    }

    [BackendFact]
    public async Task AHelpForARequestOfAnotherClanOrAClosedRequestIsRefused()
    {
        var (id, m) = await Clan(3);
        var outsider = await players.New("Out");
        var other = await Create(outsider, "Salt Cooks");
        await Ask(m[1], id);
        var ask = await LastAsk(m[1]);
        // Leaving closes the member's open request, which is what the helps below run into.
        Assert.Equal("true", await Call(m[1], "LeaveClan", id, m[0].Id, m[1].Id, "leaderboards.ClanLB", Room(id), ""));

        Assert.False(await Help(outsider, m[1], ask, other));
        // m[2] still belongs to the right clan, so the closed request is the reason left for
        // refusing.
        Assert.False(await Help(m[2], m[1], ask, id));
        Assert.Equal(0, await Lives(m[1]));
    }
}

public sealed class LifeRulesOnSqliteServerTests() : LifeRulesTests(BackendKind.ServerOnSqlite);

public sealed class LifeRulesOnPostgresServerTests() : LifeRulesTests(BackendKind.ServerOnPostgres), IOnPostgres;

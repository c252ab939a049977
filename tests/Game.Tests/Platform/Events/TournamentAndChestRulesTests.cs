/*
 * Checks the star tournament and the clan chest through the game server operations a player's
 * device calls. The helpers wrap those calls: Tournaments and Chest read the state as JSON, while
 * Stars, Settle and Open report whether the server answered true. ClanPlayers supplies signed-in
 * players on the shared backend, and AtOnce runs claims side by side to show that a reward is paid
 * once. Tests move backend.Time forward to end a tournament or a week.
 */
using System.Text.Json;
using Bistro.Tests.Platform.Clans;
using Bistro.Tests.Platform.Server;
using static Bistro.Tests.Platform.Clans.ClanPlayers;

namespace Bistro.Tests.Platform.Events;

/// <summary>The star tournament's groups, places and settling, and the weekly clan chest's stars and opening, checked on the backend.</summary>
public class TournamentAndChestRulesTests : IDisposable
{
    /// <summary>
    /// The length of one tournament, three days or 259,200,000 ms.
    /// </summary>
    const long TournamentMs = 3L * 24 * 60 * 60 * 1000;
    readonly BackendFixture backend;
    readonly ClanPlayers players;

    public TournamentAndChestRulesTests() : this(BackendKind.InProcess) { }

    protected TournamentAndChestRulesTests(BackendKind kind)
    {
        backend = new BackendFixture(kind: kind);
        players = new ClanPlayers(backend);
    }

    public void Dispose() => backend.Dispose();

    static async Task<JsonElement> Tournaments(Player player)
    {
        using var answer = JsonDocument.Parse(await Call(player, "GetStarTournamentRunningData", player.Id));
        // The clone outlives the document, which is disposed on return; without it the caller
        // would read from a disposed document.
        return answer.RootElement.Clone();
    }

    static async Task<JsonElement> Chest(Player player)
    {
        using var answer = JsonDocument.Parse(await Call(player, "GetCurrentClanChestEventData", player.Id));
        return answer.RootElement.Clone();
    }

    /// <summary>
    /// The answer is raw JSON text, so a refusal by value reads as false, while a refusal by error
    /// throws out of this method.
    /// </summary>
    static async Task<bool> Stars(Player player, int stars) => await Call(player, "UpdateStarTournamentScore", player.Id, stars) == "true";

    static async Task<bool> Settle(Player player, string tournament, string group) => await Call(player, "StarTournamentRewardCollected", tournament, group) == "true";

    /// <summary>
    /// A chest is opened by setting a protected stat to the id of the week being claimed.
    /// </summary>
    static async Task<bool> Open(Player player, string week) => await Call(player, "SetProtectedPlayerStat", player.Id, "ClanChestRewardCollectedWeekId", week) == "true";

    /// <summary>
    /// Keeps the order the server answered in, which is the ranking the tests check. The ids are
    /// JSON strings here, hence the comparisons with IdJson.
    /// </summary>
    static string[] Places(JsonElement group) => [.. group.GetProperty("Players").EnumerateArray().Select(p => p.GetProperty("PlayerId").GetString()!)];

    [BackendFact]
    public async Task PlayersEnterWithTheirFirstStarsAndRankByStarsThenEntry()
    {
        var (ann, bea, cid) = (await players.New("Ann"), await players.New("Bea"), await players.New("Cid"));
        var before = await Tournaments(ann);
        // Before the first stars a player has no group, and its rank reads 0.
        Assert.Equal(JsonValueKind.Null, before.GetProperty("currentGroup").ValueKind);
        Assert.Equal(0, before.GetProperty("currentTournament").GetProperty("Rank").GetInt32());

        Assert.True(await Stars(bea, 2));
        Assert.True(await Stars(ann, 3));
        Assert.True(await Stars(cid, 1));
        // Scores add up: Cid now has 1 + 2 = 3 stars and ties with Ann. Ann entered earlier and
        // goes first, and Bea is last with 2 although she was the first to enter.
        Assert.True(await Stars(cid, 2));

        var now = await Tournaments(cid);
        Assert.Equal([ann.IdJson, cid.IdJson, bea.IdJson], Places(now.GetProperty("currentGroup")));
        Assert.Equal(2, now.GetProperty("currentTournament").GetProperty("Rank").GetInt32());
        // The entry numbers are listed in ranking order: Ann entered second, Cid third and Bea
        // first.
        Assert.Equal([2, 3, 1], now.GetProperty("currentGroup").GetProperty("Players").EnumerateArray().Select(p => p.GetProperty("EntryNumber").GetInt32()));
        Assert.Equal(10, now.GetProperty("currentTournament").GetProperty("Rewards").GetArrayLength());
    }

    [BackendFact]
    public async Task PlayersEnteringAtOnceFillAGroupOfTwentyThenOpenTheNextEachInOneGroup()
    {
        var all = new List<Player>();
        // Two players more than a group of twenty holds, so a second group has to open.
        for (int i = 0; i < 22; i++) all.Add(await players.New("P" + i));

        // The extra post gives the first player two simultaneous first entries. They must end in
        // one group with both stars counted, which the last assertion checks.
        var posts = await AtOnce([.. all.Select(p => (Func<Task<bool>>)(() => Stars(p, 1))), () => Stars(all[0], 1)]);

        Assert.All(posts, Assert.True);
        var groups = new List<(string Group, string[] Players)>();
        foreach (var player in all)
        {
            var group = (await Tournaments(player)).GetProperty("currentGroup");
            groups.Add((group.GetProperty("GroupID").GetString()!, Places(group)));
        }
        var distinct = groups.DistinctBy(g => g.Group).ToList();
        Assert.Equal([20, 2], distinct.Select(g => g.Players.Length).OrderDescending());
        // Comparing the members of the distinct groups with the full list catches a player who is
        // missing as well as one placed in two groups.
        Assert.Equal(all.Select(p => p.IdJson).Order(), distinct.SelectMany(g => g.Players).Order());
        Assert.Equal(2, (await Tournaments(all[0])).GetProperty("currentGroup").GetProperty("Players").EnumerateArray()
            .Single(p => p.GetProperty("PlayerId").GetString() == all[0].IdJson).GetProperty("StarCount").GetInt32());
    }

    [BackendFact]
    public async Task AFinishedTournamentIsOfferedUntilSettledAndATwinClaimPaysOnce()
    {
        var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
        Assert.True(await Stars(ann, 3));
        Assert.True(await Stars(bea, 1));
        // Both ids are read while the tournament runs, because they are needed to claim it after
        // it has ended.
        var running = (await Tournaments(ann)).GetProperty("currentTournamentId").GetString()!;
        var group = (await Tournaments(ann)).GetProperty("currentTournament").GetProperty("GroupId").GetString()!;
        // A tournament that is still running cannot be settled, even with the right ids.
        Assert.False(await Settle(ann, running, group));

        // Moving on by a full tournament length ends the current one wherever in its span the
        // clock stood.
        backend.Time.Advance(TimeSpan.FromMilliseconds(TournamentMs));
        var after = await Tournaments(ann);
        Assert.Equal((running, group, 1), (after.GetProperty("oldTournamentId").GetString(), after.GetProperty("oldGroupId").GetString(),
            after.GetProperty("oldTournament").GetProperty("Rank").GetInt32()));
        Assert.NotEqual(running, after.GetProperty("currentTournamentId").GetString());
        // A claim that names the wrong group is refused and must not use up Bea's reward; the last
        // assertion shows it still on offer to her.
        Assert.False(await Settle(bea, running, group + "1"));

        var claims = await AtOnce(() => Settle(ann, running, group), () => Settle(ann, running, group), () => Settle(ann, running, group));

        // With a predicate, Assert.Single demands exactly one true among the three answers, so
        // both a double payment and no payment fail.
        Assert.Single(claims, c => c);
        Assert.False(await Settle(ann, running, group));
        // Settling clears the offer for Ann alone, which then reads as an empty id.
        Assert.Equal("", (await Tournaments(ann)).GetProperty("oldTournamentId").GetString());
        Assert.Equal(running, (await Tournaments(bea)).GetProperty("oldTournamentId").GetString());
    }

    [BackendFact]
    public async Task StarsAndClaimsAreOnlyTheSessionsPlayers()
    {
        var (ann, bea) = (await players.New("Ann"), await players.New("Bea"));
        // The exceptions are recorded first and judged together below. Acting for another player
        // or setting a stat that is not open to players counts as not authorized, while a negative
        // score for oneself is an invalid argument.
        var forged = await Record.ExceptionAsync(() => Call(ann, "UpdateStarTournamentScore", bea.Id, 3));
        var forgedChest = await Record.ExceptionAsync(() => Call(ann, "UpdateClanChestStars", bea.Id, 1L, 3));
        var otherStat = await Record.ExceptionAsync(() => Call(ann, "SetProtectedPlayerStat", ann.Id, "isHacker", "0"));
        var negative = await Record.ExceptionAsync(() => Call(ann, "UpdateStarTournamentScore", ann.Id, -5));

        Assert.Equal(BackendErrors.NotAuthorized, Assert.IsType<BackendException>(forged).Error);
        Assert.Equal(BackendErrors.NotAuthorized, Assert.IsType<BackendException>(forgedChest).Error);
        Assert.Equal(BackendErrors.NotAuthorized, Assert.IsType<BackendException>(otherStat).Error);
        Assert.Equal(BackendErrors.InvalidArguments, Assert.IsType<BackendException>(negative).Error);
        // The forged score must also have had no effect: Bea has still not entered.
        Assert.Equal(JsonValueKind.Null, (await Tournaments(bea)).GetProperty("currentGroup").ValueKind);
    }

    [BackendFact]
    public async Task AClanFillsItsChestAndEachMemberOpensItOnceAWeek()
    {
        var (ann, bea, out_) = (await players.New("Ann"), await players.New("Bea"), await players.New("Out"));
        long clan = await Create(ann, "Spice Cooks");
        Assert.True(await Join(bea, clan));
        var chest = await Chest(ann);
        var week = chest.GetProperty("WeekId").GetString()!;
        Assert.Equal((clan, 30, 0, 2), (chest.GetProperty("GroupId").GetInt64(), chest.GetProperty("TargetStars").GetInt32(),
            chest.GetProperty("CurrentStars").GetInt32(), chest.GetProperty("Members").GetArrayLength()));

        // A player outside the clan is answered false here, not with an error.
        Assert.False(await Call(out_, "UpdateClanChestStars", out_.Id, clan, 5) == "true");
        Assert.True(await Call(ann, "UpdateClanChestStars", ann.Id, clan, 12) == "true");
        // The chest holds 12 of the 30 stars it needs, so it stays closed.
        Assert.False(await Open(ann, week));
        // This brings it to 12 + 20 = 32. Stars beyond the target are kept, as the later total of
        // 32 shows.
        Assert.True(await Call(bea, "UpdateClanChestStars", bea.Id, clan, 20) == "true");
        // A full chest still opens only for its own week, so another week's id is refused.
        Assert.False(await Open(ann, "2020-W01"));

        // Two claims by one member race and one may win; Bea's claim afterwards shows that opening
        // is counted per member.
        var opened = await AtOnce(() => Open(ann, week), () => Open(ann, week));
        Assert.Single(opened, o => o);
        Assert.True(await Open(bea, week));
        var full = await Chest(bea);
        Assert.Equal((32, week), (full.GetProperty("CurrentStars").GetInt32(), full.GetProperty("ClanChestRewardCollectedWeekId").GetString()));
        // Contributors are listed by stars, highest first, so Bea comes before the founder.
        Assert.Equal([(bea.Id, 20), (ann.Id, 12)], full.GetProperty("LBEntries").EnumerateArray().Select(e => (e.GetProperty("PlayerId").GetInt64(), e.GetProperty("Stars").GetInt32())));

        // Seven days lead into the next week whatever the weekday, so there must be a new week id
        // and an empty chest.
        backend.Time.Advance(TimeSpan.FromDays(7));
        var next = await Chest(ann);
        Assert.NotEqual(week, next.GetProperty("WeekId").GetString());
        Assert.Equal(0, next.GetProperty("CurrentStars").GetInt32());
        // A player without a clan gets a chest answer whose group id is 0.
        Assert.Equal(0, (await Chest(out_)).GetProperty("GroupId").GetInt64());
    }
}

/// <summary>
/// Inherits the tests above and hands their fixture the ServerOnPostgres kind through the base
/// constructor.
/// </summary>
public sealed class TournamentAndChestRulesOnPostgresServerTests() : TournamentAndChestRulesTests(BackendKind.ServerOnPostgres), IOnPostgres;

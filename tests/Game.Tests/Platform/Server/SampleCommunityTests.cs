/*
 * Checks the simulated players and clans of a new world through clan, tournament, chest and
 * leaderboard calls, and through counts in storage. Fresh builds the world in one of two ways: a
 * server started with the option, or a headless game that seeds the fixture's folder. The theories
 * run against both, so the two ways must give the same community. A real player, Ann, then looks
 * at it from outside or joins one of its clans.
 */
using System.Text.Json;
using Bistro.Engine.Hosting;
using Bistro.Tests.Platform.Clans;

namespace Bistro.Tests.Platform.Server;

/// <summary>
/// The seeded community a fresh world may start with, on the server by its option and in the game's own
/// process when the executable asks: simulated players in open clans, kept apart from real accounts.
/// </summary>
public sealed class SampleCommunityTests
{
    public enum World { Server, GameProcess }

    /// <summary>A fresh world; the game process seeds it as the game's default backend does on its first use.</summary>
    static BackendFixture Fresh(World world, bool sample = true)
    {
        if (world == World.Server) return new BackendFixture(kind: BackendKind.ServerOnSqlite, serverOptions: o => o with { SampleClans = sample });
        var backend = new BackendFixture();
        StartGame(backend, sample);
        // Seeding in the game process used the system clock, so the fixture's clock is moved to
        // the same moment; otherwise the seeded times and the fixture's "now" would not match.
        backend.Time.Advance(DateTimeOffset.UtcNow - backend.Time.GetUtcNow()); // the game seeded on the system clock
        return backend;
    }

    static void StartGame(BackendFixture backend, bool sample)
    {
        using var game = new HeadlessHost();
        // The folder and the seeding switch must be set before DefaultContext is read, because
        // that first use is what seeds. The host is disposed on return, and what was seeded stays
        // in the folder for the fixture's own backend.
        PlatformInfo.SharedServerFolder = backend.ServicesFolder;
        PlatformInfo.SeedsSampleCommunity = sample;
        _ = BackendSdk.DefaultContext;
    }

    static async Task<List<string>> Suggested(ClanPlayers.Player player)
    {
        // An empty search text asks for suggestions, here for a level 200 player from DE.
        using var found = JsonDocument.Parse(await ClanPlayers.Call(player, "SearchClan", "", "DE", 200));
        return [.. found.RootElement.GetProperty("clans").EnumerateArray().Select(c => c.GetProperty("clanData").GetProperty("clanName").GetString()!)];
    }

    [Theory]
    [InlineData(World.Server, true, 6)]
    [InlineData(World.Server, false, 0)]
    [InlineData(World.GameProcess, true, 6)]
    [InlineData(World.GameProcess, false, 0)]
    public async Task AFreshWorldHasTheSeededClansOnlyWhenAskedTo(World world, bool sample, int clans)
    {
        using var backend = Fresh(world, sample);
        var ann = await new ClanPlayers(backend).New("Ann", level: 200);

        Assert.Equal(clans, (await Suggested(ann)).Count);
    }

    [Theory]
    [InlineData(World.Server)]
    [InlineData(World.GameProcess)]
    public async Task TheSimulatedPlayersAreMarkedCannotSignInAndAreSeededOnce(World world)
    {
        using var backend = Fresh(world);
        // Gives the seeding a second chance on the same data, by a server restart or by another
        // game start. The counts below would grow if it ran again.
        if (world == World.Server) backend.Restart();
        else StartGame(backend, sample: true);
        var ann = await new ClanPlayers(backend).New("Ann", level: 200);

        using var db = backend.OpenStorage();
        long Count(string sql) => Convert.ToInt64(db.Scalar(sql), System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(40, Count("SELECT COUNT(*) FROM players WHERE simulated = 1"));
        Assert.Equal(6, Count("SELECT COUNT(*) FROM clans WHERE simulated = 1"));
        // The join gives one row per membership, so 40 rows for 40 simulated players fit one clan
        // each.
        Assert.Equal(40, Count("SELECT COUNT(*) FROM clan_members m JOIN players p ON p.user_id = m.user_id WHERE p.simulated = 1"));
        // Counts cannot be negative, so a sum of 0 means that there are neither logins nor
        // sessions for simulated players.
        Assert.Equal(0, Count("SELECT COUNT(*) FROM logins l JOIN players p ON p.user_id = l.user_id WHERE p.simulated = 1") +
                        Count("SELECT COUNT(*) FROM sessions s JOIN players p ON p.user_id = s.user_id WHERE p.simulated = 1"));
        // Reads the flag itself, not a count: a player who came in the normal way has 0.
        Assert.Equal(0, Count($"SELECT simulated FROM players WHERE user_id = {ann.Id}"));
    }

    [Theory]
    [InlineData(World.Server)]
    [InlineData(World.GameProcess)]
    public async Task ARealPlayerJoinsASeededClanAndReadsItsMembersAndChat(World world)
    {
        using var backend = Fresh(world);
        var ann = await new ClanPlayers(backend).New("Ann", level: 200);
        using var found = JsonDocument.Parse(await ClanPlayers.Call(ann, "SearchClan", "saucy", "DE", 200));
        long clan = found.RootElement.GetProperty("clans")[0].GetProperty("group").GetProperty("id").GetInt64();

        Assert.True(await ClanPlayers.Join(ann, clan));
        var details = await ClanPlayers.Details(ann, clan);
        var history = await ClanPlayers.History(ann);

        var rows = details.GetProperty("clanMembers").EnumerateArray().ToList();
        // Eight seeded members and Ann make nine. Her own row is left out of the check below,
        // which is about the seeded players' names, levels and stars.
        Assert.Equal(9, rows.Count);
        Assert.All(rows.Where(r => r.GetProperty("PlayerId").GetInt64() != ann.Id), r =>
            Assert.True(r.GetProperty("Name").GetString()!.Length > 0 && r.GetProperty("Level").GetInt32() >= 15 && r.GetProperty("TotalStars").GetInt32() > 0));
        Assert.Equal("leader", details.GetProperty("group").GetProperty("members")[0].GetProperty("role").GetString());
        Assert.Equal(6, history.Count);
        Assert.Equal((ann.Id, "#JOINED\u00A4CLAN#"), (history[^1].Sender, history[^1].Text));
        Assert.DoesNotContain(history.SkipLast(1), m => m.Text.Contains('\u00A4', StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(World.Server)]
    [InlineData(World.GameProcess)]
    public async Task SeededPlayersTakePartInTheTournamentAndBringStarsToTheirClansChest(World world)
    {
        using var backend = Fresh(world);
        var ann = await new ClanPlayers(backend).New("Ann", level: 200);
        using var found = JsonDocument.Parse(await ClanPlayers.Call(ann, "SearchClan", "saucy", "DE", 200));
        long clan = found.RootElement.GetProperty("clans")[0].GetProperty("group").GetProperty("id").GetInt64();
        Assert.True(await ClanPlayers.Join(ann, clan));

        // Ann posts her score before the running data is read. The ids in that answer are texts,
        // unlike the numbers in the clan details, so the filter below compares with IdJson.
        Assert.Equal("true", await ClanPlayers.Call(ann, "UpdateStarTournamentScore", ann.Id, 2));
        using var tournament = JsonDocument.Parse(await ClanPlayers.Call(ann, "GetStarTournamentRunningData", ann.Id));
        using var chest = JsonDocument.Parse(await ClanPlayers.Call(ann, "GetCurrentClanChestEventData", ann.Id));

        var group = tournament.RootElement.GetProperty("currentGroup").GetProperty("Players").EnumerateArray().ToList();
        Assert.Equal(6, group.Count);
        Assert.All(group.Where(p => p.GetProperty("PlayerId").GetString() != ann.IdJson), p =>
            Assert.True(p.GetProperty("PlayerName").GetString()!.Length > 0 && p.GetProperty("StarCount").GetInt32() > 0));
        var entries = chest.RootElement.GetProperty("LBEntries").EnumerateArray().ToList();
        // There are eight entries, although the clan has nine members once Ann has joined.
        Assert.Equal(8, entries.Count);
        Assert.Equal(entries.Sum(e => e.GetProperty("Stars").GetInt32()), chest.RootElement.GetProperty("CurrentStars").GetInt32());
        // The range includes both ends: at least 8 stars, an average of one per entry, and at most
        // one below the target, so the chest is not yet full.
        Assert.InRange(chest.RootElement.GetProperty("CurrentStars").GetInt32(), 8, chest.RootElement.GetProperty("TargetStars").GetInt32() - 1);
    }

    [Theory]
    [InlineData(World.Server)]
    [InlineData(World.GameProcess)]
    public async Task TheSeededPlayersStandOnTheWorldAndTheirClansCountryBoardAndTheirClansOnTheClanBoard(World world)
    {
        using var backend = Fresh(world);
        var ann = await new ClanPlayers(backend).New("Ann", level: 200);

        var boards = await new GameServerClient(ann.Device).GetLeaderboard(ann.Id, "leaderboards.Global", "CountryLB_DE", "leaderboards.ClanLB");

        Assert.Equal(40, boards!.worldLB!.Count);
        // The DE board holds the eight players of one clan, and each entry's stats must name that
        // clan.
        Assert.Equal(8, boards.countryLB!.Count);
        Assert.All(boards.countryLB, e => Assert.Equal("Saucy Spoons", ServerUtilStats.GetStatString(e.stats, "ClanName", "")));
        Assert.Equal(6, boards.clanLB!.Count);
        // Sorting the scores from high to low must change nothing, which allows equal neighbours.
        Assert.Equal(boards.worldLB.Select(e => e.score).OrderDescending(), boards.worldLB.Select(e => e.score));
        // Ann has posted no score, so she has no rank of her own and the 40 entries are the seeded
        // players.
        Assert.Null(boards.selfWorld);
    }
}

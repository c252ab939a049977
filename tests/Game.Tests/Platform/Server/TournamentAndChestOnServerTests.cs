/*
 * Plays two whole games against one server to check what the server decides between players:
 * ranks, rewards and who has claimed. StartGame builds a game, and the helpers start a request on
 * its main thread and then run its frames until the answer has arrived. The games share only the
 * services fixture, whose clock the tournament test moves forward to reach the end of a
 * tournament. Results are read back through each game's own managers, so a test has to fetch again
 * before it can see what the other player did.
 */
using Bistro.Game.Social;
using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

/// <summary>Two players' games on the network game server: a star tournament run to its end and claimed, and a clan chest filled and opened.</summary>
public sealed class TournamentAndChestOnServerTests : IDisposable
{
    readonly LocalServicesFixture services = new(BackendKind.ServerOnSqlite);
    readonly List<ServerGame> games = new();

    /// <summary>
    /// The games go first, as they are clients of the services.
    /// </summary>
    public void Dispose()
    {
        foreach (var game in games) game.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Starts a game on a device folder of its own and returns once its clock component has fetched
    /// the server's time. The game is listed before any further set-up, so Dispose reaches it even
    /// if a later step throws.
    /// </summary>
    ServerGame StartGame()
    {
        var game = new ServerGame(services.NewDeviceFolder(), services.Address!);
        games.Add(game);
        game.OnMainThread(() =>
        {
            // The loading popup is replaced by a callback that does nothing, as no screen is there
            // to show it.
            ClanManager.LoadingPopup = _ => { };
            _ = ClanManager.Instance;
        });
        ServerTime? clock = null;
        game.OnMainThread(() => clock = new GameObject(nameof(ServerTime)).AddComponent<ServerTime>());
        game.Run(() => clock!.FetchServerTimeAsync(false));
        return game;
    }

    /// <summary>
    /// Carries a value out of the game's main thread, where its managers have to be read.
    /// </summary>
    static T Read<T>(ServerGame game, Func<T> read)
    {
        T value = default!;
        game.OnMainThread(() => value = read());
        return value;
    }

    static void FetchTournament(ServerGame game)
    {
        bool done = false;
        game.OnMainThread(() => StarTournamentManager.Instance.GetStarTournamentDetails(() => done = true));
        game.RunUntil(() => done);
    }

    /// <summary>
    /// Returns once the cached stars are back at zero, which the test takes as the sign that they
    /// were handed over.
    /// </summary>
    static void WinStars(ServerGame game, int stars)
    {
        game.OnMainThread(() => StarTournamentManager.Instance.UpdateTournamentStars(20, stars));
        game.RunUntil(() => StarTournamentManager.CachedStars == 0);
    }

    static void FetchChest(ServerGame game)
    {
        bool done = false;
        game.OnMainThread(() => ClanChestEventManager.Instance.GetCurrentClanChestEventDetail(() => done = true));
        game.RunUntil(() => done);
    }

    static void AddChestStars(ServerGame game, string clanId, int stars)
    {
        bool taken = false;
        game.OnMainThread(() => ClanChestEventManager.Instance.UpdateClanChestStars(clanId, stars, () => taken = true));
        game.RunUntil(() => taken);
    }

    [Fact]
    public void ATournamentRunsToItsEndAndTheWinnerClaimsOnce()
    {
        var (ann, bea) = (StartGame(), StartGame());
        FetchTournament(ann);
        FetchTournament(bea);
        // Before any stars are sent, a player has a tournament but no group.
        Assert.Null(Read(ann, () => StarTournamentManager.Instance.CurrentTournament!.GroupData));

        // Ann's stars come in two parts with Bea's in between, so the server has to add them up: 3
        // + 1 = 4 against 2.
        WinStars(ann, 3);
        WinStars(bea, 2);
        WinStars(ann, 1);
        FetchTournament(ann);
        FetchTournament(bea);
        var annId = ann.Backend.BackendUserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((1, 2), (Read(ann, () => StarTournamentManager.Instance.CurrentTournament!.Rank), Read(bea, () => StarTournamentManager.Instance.CurrentTournament!.Rank)));
        // Read from Bea's game, so the list shows that both are in one group, ordered by stars.
        Assert.Equal([(annId, 4), (bea.Backend.BackendUserId.ToString(System.Globalization.CultureInfo.InvariantCulture), 2)],
            Read(bea, () => StarTournamentManager.Instance.CurrentTournament!.GroupData!.Players!.Select(p => (p.PlayerId, p.StarCount)).ToList()));
        var running = Read(ann, () => StarTournamentManager.Instance.CurrentTournament!);

        // Moves the clock by exactly the time left, so the tournament counts as over at EndUtc
        // itself.
        services.Time.Advance(running.EndUtc - services.Time.GetUtcNow().UtcDateTime);
        FetchTournament(ann);
        var finished = Read(ann, () => StarTournamentManager.Instance.OldTournamentData!);
        Assert.Equal((running.TournamentId, 1, 500), (finished.TournamentId, finished.Rank, finished.Rewards![0].CoinReward));
        // The same fetch that reports the finished tournament also brings a new current one.
        Assert.NotEqual(running.TournamentId, Read(ann, () => StarTournamentManager.Instance.CurrentTournament!.TournamentId));

        // Each flag starts as the opposite of the expected answer, so a claim that never answered
        // would fail the test.
        bool first = false, second = true;
        ann.Run(async () => first = await GameServerAPIHandler.Instance.StarTournamentRewardCollected(finished.TournamentId, finished.GroupId));
        ann.Run(async () => second = await GameServerAPIHandler.Instance.StarTournamentRewardCollected(finished.TournamentId, finished.GroupId));
        Assert.Equal((true, false), (first, second));

        FetchTournament(ann);
        FetchTournament(bea);
        // Claiming removes the old tournament for Ann alone; Bea, who has not claimed, still sees
        // hers with rank 2.
        Assert.Null(Read(ann, () => StarTournamentManager.Instance.OldTournamentData));
        Assert.Equal(2, Read(bea, () => StarTournamentManager.Instance.OldTournamentData!.Rank));
    }

    [Fact]
    public void AClanFillsItsChestAndAMemberOpensIt()
    {
        var (ann, bea) = (StartGame(), StartGame());
        bool created = false, joined = false;
        ann.Run(() => ClanManager.Instance.CreateClan("Spice Cooks", "clan_badge_2", "We cook", "Open", 0, (ok, _) => created = ok));
        // The clan's id and owner are needed for Bea to join, so Ann's game runs on until it knows
        // its clan.
        ann.RunUntil(() => ClanManager.Instance.MyClan != null);
        var (clanId, owner) = Read(ann, () => (ClanManager.Instance.MyClan!.m_clanId, ClanManager.Instance.MyClan!.OwnerId));
        bea.Run(() => ClanManager.Instance.JoinClan(long.Parse(clanId, System.Globalization.CultureInfo.InvariantCulture), owner, eClanType.Open, (ok, _) => joined = ok));
        Assert.True(created);
        Assert.True(joined);

        FetchChest(ann);
        Assert.Equal((clanId, 30, false), Read(ann, () => (ClanChestEventManager.Instance.EventInfo!.ClanId, ClanChestEventManager.Instance.EventInfo.TargetStars,
            ClanChestEventManager.Instance.EventInfo.IsTargetAchieved)));
        // Neither player reaches the target of 30 alone; together they have 12 + 19 = 31.
        AddChestStars(ann, clanId, 12);
        AddChestStars(bea, clanId, 19);

        FetchChest(ann);
        var chest = Read(ann, () => ClanChestEventManager.Instance.EventInfo!);
        Assert.True(chest.IsTargetAchieved && chest.IsEventRunning && !chest.IsRewardCollected);
        // Members are ranked by their own stars, so Bea leads with 19 although Ann owns the clan.
        Assert.Equal([(1, bea.Backend.BackendUserId, 19L), (2, ann.Backend.BackendUserId, 12L)], chest.Members.Select(m => (m.Rank, m.Id, m.TotalStars)));
        Assert.Equal(3, chest.RewardList.Count);

        ann.OnMainThread(() => ClanChestEventManager.Instance.ClanChestRewardCollected());
        // Wipes the game's own note of the collected week, so that IsRewardCollected can turn true
        // only through what the server answers.
        ann.OnMainThread(() => ann.Local.UserData.UserDataPairs[ClanChestEventInfo.CollectedWeekKey, ""] = "");
        bool serverKnows = false;
        // Collecting gives no signal when the server has stored it, so the chest is fetched until
        // it shows, at most 50 times.
        for (int i = 0; i < 50 && !serverKnows; i++)
        {
            FetchChest(ann);
            serverKnows = Read(ann, () => ClanChestEventManager.Instance.EventInfo!.IsRewardCollected);
        }
        FetchChest(bea);
        string again = "";
        // Claims the same week once more, straight at the server and past the game's own checks;
        // the answer must be false.
        ann.Run(async () => again = await ann.Backend.BackendContext!.CallServiceAsync("GameServer", "SetProtectedPlayerStat",
            [WireJson.Encode(ann.Backend.BackendUserId), WireJson.Encode(ClanChestEventInfo.CollectedWeekKey), WireJson.Encode(chest.EventWeekId)]));
        Assert.True(serverKnows);
        Assert.Equal("false", again);
        // Collecting is kept per member: Ann's claim leaves Bea's reward open.
        Assert.False(Read(bea, () => ClanChestEventManager.Instance.EventInfo!.IsRewardCollected));
    }
}

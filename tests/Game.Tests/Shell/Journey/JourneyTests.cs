using System.Globalization;
using Bistro.Server;
using Bistro.Tests.Platform.Server;
using Bistro.Tests.Shell.Startup;
using Microsoft.AspNetCore.Builder;
using Xunit.Abstractions;

namespace Bistro.Tests.Shell.Journey;

/// <summary>
/// A new player's first sessions through the real scenes, on a game server on 127.0.0.1 that another player's game
/// shares: what the player earned, built, bought, joined and claimed is all there after a restart.
/// </summary>
public sealed class JourneyTests : IDisposable
{
    const string ClanName = "Journey Cooks", ComboPack = "com.bistro.combo.sous_chef";
    const int ClanLevel = 15;

    readonly string serverFolder = Directory.CreateTempSubdirectory("bistro-journey-server").FullName;
    readonly StartupFixture device = new();
    readonly JourneyPlayer player;
    WebApplication? server;
    Uri? address;
    ServerGame? owner;

    public JourneyTests(ITestOutputHelper output) => player = new JourneyPlayer(device) { Trace = output.WriteLine };

    public void Dispose()
    {
        device.Dispose();
        owner?.Dispose();
        PlatformInfo.BackendServer = null;
        server?.StopAsync().GetAwaiter().GetResult();
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(serverFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>The databases the server runs on here: SQLite, and PostgreSQL where it is installed.</summary>
    public static TheoryData<string> Databases => TemporaryPostgresCluster.Missing == null ? new() { Sqlite, Postgres } : new() { Sqlite };

    const string Sqlite = "SQLite", Postgres = "PostgreSQL";

    /// <summary>The game server on 127.0.0.1 and the device pointed at it.</summary>
    void StartServer(string database)
    {
        var postgres = database == Postgres ? TemporaryPostgresCluster.Instance!.NewDatabase() : null;
        // The player's frames run back to back, minutes of play in a second of requests: more than a player's rate limit lets through.
        var limits = new RequestLimits { PlayerRequestsPerSecond = 1_000, PlayerBurst = 2_000 };
        server = GameServerHost.Build(new ServerOptions { Url = "http://127.0.0.1:0", DataFolder = serverFolder, Postgres = postgres, Limits = limits });
        server.StartAsync().GetAwaiter().GetResult();
        address = new Uri(server.Urls.First());
        PlatformInfo.BackendServer = address;
    }

    /// <summary>
    /// The other player's game, started once the device runs: its host then takes an engine context of its own, and this
    /// test's flow is given back to the device's.
    /// </summary>
    ServerGame StartOwner()
    {
        var deviceContext = EngineContext.Current;
        var game = new ServerGame(Path.Combine(serverFolder, "owner-device"), address);
        deviceContext.MakeCurrent();
        Assert.NotSame(deviceContext, game.Host.Context);
        return game;
    }

    /// <summary>The other player leads an open clan on the server.</summary>
    void OwnerOpensClan()
    {
        var owner = this.owner = StartOwner();
        bool created = false;
        owner.OnMainThread(() =>
        {
            ClanManager.LoadingPopup = _ => { };
            _ = ClanManager.Instance;
        });
        owner.Run(() => ClanManager.Instance.CreateClan(ClanName, "clan_badge_2", "We cook", "Open", 0, (ok, _) => created = ok));
        owner.RunUntil(() => ClanManager.Instance.MyClan != null);
        Assert.True(created);
    }

    /// <summary>The members of the clan as the other player's game reads them from the server.</summary>
    List<long> MembersOnServer(string clanId)
    {
        ClanInfo? read = null;
        owner!.Run(() => ClanManager.Instance.GetClanDetail(clanId, info => read = info));
        return read?.m_members.Select(m => m.m__id).ToList() ?? throw new InvalidOperationException("The clan could not be read.");
    }

    [Theory]
    [MemberData(nameof(Databases))]
    public void ANewPlayerPlaysBuildsBuysJoinsAndClaimsAndARestartKeepsItAll(string database)
    {
        StartServer(database);
        device.Start();
        device.PlayToHome(atPlayersPace: true);
        OwnerOpensClan();
        var uid = device.Local.User!.UserId;

        player.PlayTheTutorial();
        Assert.Equal((1, 1), (player.Record.GoldenCandiesCount, player.Record.CurrentFactoryIdx));

        player.WinLevelsUntil(QuestLevel);
        var quest = player.PlayForTheFirstQuest().QuestData.Id;
        player.WinLevelsUntil(ClanLevel);

        var pack = IAPManager.FindItem(ComboPack)!.ComboRewardData;
        var boosters = pack.Boosters!.ToDictionary(b => b.BoosterType, b => Owned(b.BoosterType) + b.Count);
        int coins = player.Record.CoinsCount + pack.CoinReward;
        player.BuyPack(ComboPack);
        Assert.Equal(coins, player.Record.CoinsCount);

        player.JoinClan(ClanName);
        var clan = ClanManager.Instance.MyClan!.m_clanId;
        var me = long.Parse(ClanManager.Instance.PlayerId, CultureInfo.InvariantCulture);
        player.ClaimQuest();
        player.ClaimLoginBonus();
        var kept = Kept.Of(player.Record);
        player.Trace("before the restart: " + kept);

        device.Start();
        device.TickUntil(() => device.AtHome && ClanManager.Instance.MyClan != null);
        var restored = Kept.Of(player.Record);
        player.Trace("after the restart: " + restored);

        Assert.Equal((address, uid), (PlatformInfo.BackendServer, device.Local.User!.UserId));
        Assert.Equal(kept, restored);
        Assert.Equal(kept, Kept.Of(device.CloudCopy(uid)!));
        Assert.Equal((JourneyPlayer.RestaurantName, ClanLevel), (restored.Restaurant, restored.Level));
        Assert.Equal((1, 1), (restored.Stage, player.Record.CurrentFactoryIdx));
        Assert.Equal((player.Record.CurrentWorldId!.CandyWorldId, 2), CandyFactoryManager.Instance!.Shown);
        Assert.All(boosters, b => Assert.Equal(b.Value, Owned(b.Key)));
        Assert.Equal(pack.InfiniteLivesDuration, player.Record.Lives.InfiniteDuration);
        Assert.True(player.Record.QuestsFeature.QuestSaveData.Single(q => q.QuestData.Id == quest).RewardGiven);
        Assert.Equal(2, restored.LoginDay);
        Assert.False(HomeScreen.Instance!.dailyRewardIcon!.activeSelf);
        Assert.Equal((clan, ClanName), (ClanManager.Instance.MyClan!.m_clanId, ClanManager.Instance.MyClan.m_clanName));
        Assert.Contains(me, MembersOnServer(clan));
    }

    int Owned(BoostType type) => player.Record.FindBooster(type)?.Count ?? 0;

    static int QuestLevel => LoadedGameConfigurations.Instance!.QuestConfig!.MinLevelReq;

    /// <summary>What the journey leaves in the player's record.</summary>
    sealed record Kept(string Restaurant, int Level, int Coins, int Stage, string Boosters, string Quests, int LoginDay, string LoginCollected)
    {
        public static Kept Of(UserData record) => new(record.FactoryName, record.CurrentMatchThreeLevel, record.CoinsCount, record.GoldenCandiesCount,
            string.Join(",", record.BoostersOwned.Select(b => $"{b.BoosterType}:{b.Count}")),
            string.Join(",", record.QuestsFeature.QuestSaveData.Select(q => $"{q.QuestData.Id}:{q.CurrentTargetCount}:{q.RewardGiven}")),
            record.DailyBonusData.StreakDay, record.DailyBonusData.LastCollectedTime);
    }
}

using System.Globalization;
using Bistro.Game.Meta;
using Bistro.Game.Social;
using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

/// <summary>
/// Two players' games on the network game server: a star tournament run to its end and claimed, and a clan chest
/// filled and opened, through the managers and through the popups.
/// </summary>
public sealed class TournamentAndChestOnServerTests : IDisposable
{
    readonly LocalServicesFixture services = new(BackendKind.ServerOnSqlite);
    readonly List<ServerGame> games = new();

    public void Dispose()
    {
        foreach (var game in games) game.Dispose();
        services.Dispose();
    }

    ServerGame StartGame()
    {
        var game = new ServerGame(services.NewDeviceFolder(), services.Address!);
        games.Add(game);
        game.OnMainThread(() =>
        {
            ClanManager.LoadingPopup = _ => { };
            _ = ClanManager.Instance;
        });
        ServerTime? clock = null;
        game.OnMainThread(() => clock = new GameObject(nameof(ServerTime)).AddComponent<ServerTime>());
        game.Run(() => clock!.FetchServerTimeAsync(false));
        return game;
    }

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

    /// <summary>The language table, the popup templates and a popup manager over a canvas, as the home scene has them.</summary>
    static void AddPopups(ServerGame game) => game.OnMainThread(() =>
    {
        Screen.SetSize(1080, 1920);
        LanguageManager.Instance.LoadBuiltInTable();
        PopupTemplates.RegisterAll();
        var canvas = UI.CreateCanvas("Canvas");
        var manager = UI.Create<PopupManager>("Popups", canvas.transform);
        ((RectTransform)manager.transform).Stretch();
        manager.popupParentObj = manager.transform;
    });

    static T Showing<T>(ServerGame game) where T : BasePopup
    {
        game.RunUntil(() => EngineObject.FindObjectOfType<T>() is { } popup && PopupManager.Instance!.PopupOpenInProgress == eGamePopups.NONE && popup.CloseInitiated == false);
        game.Host.TickSeconds(0.8f);
        return Read(game, () => EngineObject.FindObjectOfType<T>()!);
    }

    static void Gone<T>(ServerGame game) where T : BasePopup => game.RunUntil(() => EngineObject.FindObjectOfType<T>() == null);

    static int Coins(ServerGame game) => Read(game, () => game.Local.UserData.CoinsCount);

    [Fact]
    public void ATournamentRunsToItsEndAndTheWinnerClaimsOnce()
    {
        var (ann, bea) = (StartGame(), StartGame());
        FetchTournament(ann);
        FetchTournament(bea);
        Assert.Null(Read(ann, () => StarTournamentManager.Instance.CurrentTournament!.GroupData));

        WinStars(ann, 3);
        WinStars(bea, 2);
        WinStars(ann, 1);
        FetchTournament(ann);
        FetchTournament(bea);
        var annId = ann.Backend.BackendUserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((1, 2), (Read(ann, () => StarTournamentManager.Instance.CurrentTournament!.Rank), Read(bea, () => StarTournamentManager.Instance.CurrentTournament!.Rank)));
        Assert.Equal([(annId, 4), (bea.Backend.BackendUserId.ToString(System.Globalization.CultureInfo.InvariantCulture), 2)],
            Read(bea, () => StarTournamentManager.Instance.CurrentTournament!.GroupData!.Players!.Select(p => (p.PlayerId, p.StarCount)).ToList()));
        var running = Read(ann, () => StarTournamentManager.Instance.CurrentTournament!);

        services.Time.Advance(running.EndUtc - services.Time.GetUtcNow().UtcDateTime);
        FetchTournament(ann);
        var finished = Read(ann, () => StarTournamentManager.Instance.OldTournamentData!);
        Assert.Equal((running.TournamentId, 1, 500), (finished.TournamentId, finished.Rank, finished.Rewards![0].CoinReward));
        Assert.NotEqual(running.TournamentId, Read(ann, () => StarTournamentManager.Instance.CurrentTournament!.TournamentId));

        bool first = false, second = true;
        ann.Run(async () => first = await GameServerAPIHandler.Instance.StarTournamentRewardCollected(finished.TournamentId, finished.GroupId));
        ann.Run(async () => second = await GameServerAPIHandler.Instance.StarTournamentRewardCollected(finished.TournamentId, finished.GroupId));
        Assert.Equal((true, false), (first, second));

        FetchTournament(ann);
        FetchTournament(bea);
        Assert.Null(Read(ann, () => StarTournamentManager.Instance.OldTournamentData));
        Assert.Equal(2, Read(bea, () => StarTournamentManager.Instance.OldTournamentData!.Rank));
    }

    [Fact]
    public void AClanFillsItsChestAndAMemberOpensIt()
    {
        var (ann, bea) = (StartGame(), StartGame());
        bool created = false, joined = false;
        ann.Run(() => ClanManager.Instance.CreateClan("Spice Cooks", "clan_badge_2", "We cook", "Open", 0, (ok, _) => created = ok));
        ann.RunUntil(() => ClanManager.Instance.MyClan != null);
        var (clanId, owner) = Read(ann, () => (ClanManager.Instance.MyClan!.m_clanId, ClanManager.Instance.MyClan!.OwnerId));
        bea.Run(() => ClanManager.Instance.JoinClan(long.Parse(clanId, System.Globalization.CultureInfo.InvariantCulture), owner, eClanType.Open, (ok, _) => joined = ok));
        Assert.True(created);
        Assert.True(joined);

        FetchChest(ann);
        Assert.Equal((clanId, 30, false), Read(ann, () => (ClanChestEventManager.Instance.EventInfo!.ClanId, ClanChestEventManager.Instance.EventInfo.TargetStars,
            ClanChestEventManager.Instance.EventInfo.IsTargetAchieved)));
        AddChestStars(ann, clanId, 12);
        AddChestStars(bea, clanId, 19);

        FetchChest(ann);
        var chest = Read(ann, () => ClanChestEventManager.Instance.EventInfo!);
        Assert.True(chest.IsTargetAchieved && chest.IsEventRunning && !chest.IsRewardCollected);
        Assert.Equal([(1, bea.Backend.BackendUserId, 19L), (2, ann.Backend.BackendUserId, 12L)], chest.Members.Select(m => (m.Rank, m.Id, m.TotalStars)));
        Assert.Equal(3, chest.RewardList.Count);

        ann.OnMainThread(() => ClanChestEventManager.Instance.ClanChestRewardCollected());
        ann.OnMainThread(() => ann.Local.UserData.UserDataPairs[ClanChestEventInfo.CollectedWeekKey, ""] = "");
        bool serverKnows = false;
        for (int i = 0; i < 50 && !serverKnows; i++)
        {
            FetchChest(ann);
            serverKnows = Read(ann, () => ClanChestEventManager.Instance.EventInfo!.IsRewardCollected);
        }
        FetchChest(bea);
        string again = "";
        ann.Run(async () => again = await ann.Backend.BackendContext!.CallServiceAsync("GameServer", "SetProtectedPlayerStat",
            [WireJson.Encode(ann.Backend.BackendUserId), WireJson.Encode(ClanChestEventInfo.CollectedWeekKey), WireJson.Encode(chest.EventWeekId)]));
        Assert.True(serverKnows);
        Assert.Equal("false", again);
        Assert.False(Read(bea, () => ClanChestEventManager.Instance.EventInfo!.IsRewardCollected));
    }

    [Fact]
    public void TwoMembersFillTheChestAndOneOpensItFromThePopup()
    {
        var (ann, bea) = (StartGame(), StartGame());
        ann.Run(() => ClanManager.Instance.CreateClan("Spice Cooks", "clan_badge_2", "We cook", "Open", 0, (_, _) => { }));
        ann.RunUntil(() => ClanManager.Instance.MyClan != null);
        var (clanId, owner) = Read(ann, () => (ClanManager.Instance.MyClan!.m_clanId, ClanManager.Instance.MyClan!.OwnerId));
        bea.Run(() => ClanManager.Instance.JoinClan(long.Parse(clanId, CultureInfo.InvariantCulture), owner, eClanType.Open, (_, _) => { }));
        AddChestStars(ann, clanId, 12);
        AddChestStars(bea, clanId, 19);

        AddPopups(ann);
        AddPopups(bea);
        FetchChest(ann);
        ann.OnMainThread(() => PopupManager.Instance!.OpenPopup(eGamePopups.CLAN_CHEST_EVENT_POPUP));
        var popup = Showing<ClanChestEventPopup>(ann);
        Assert.Equal(("31/30", true, "Spice Cooks"), Read(ann, () => (popup.starsCountTxt!.text, popup.openBtnObj!.activeSelf, popup.clanNameTxt!.text)));
        Assert.Equal(["19", "12"], Read(ann, () => EngineObject.FindObjectsOfType<ClanChestMemberPanel>().Select(r => r.starsTxt!.text).ToList()));
        int coins = Coins(ann);

        ann.OnMainThread(popup.OpenChestDelegate);
        Gone<ClanChestEventPopup>(ann);
        Showing<GenericBoxRewardPopup>(ann);
        Assert.Equal(coins + 150, Coins(ann));

        ann.OnMainThread(() => ann.Local.UserData.UserDataPairs[ClanChestEventInfo.CollectedWeekKey, ""] = "");
        bool serverKnows = false;
        for (int i = 0; i < 50 && !serverKnows; i++)
        {
            FetchChest(ann);
            serverKnows = Read(ann, () => ClanChestEventManager.Instance.EventInfo!.IsRewardCollected);
        }
        Assert.True(serverKnows);
        FetchChest(bea);
        bea.OnMainThread(() => PopupManager.Instance!.OpenPopup(eGamePopups.CLAN_CHEST_EVENT_POPUP));
        var beas = Showing<ClanChestEventPopup>(bea);
        Assert.Equal((true, ClanChestStatus.TargetAchieved), Read(bea, () => (beas.openBtnObj!.activeSelf, beas.clanChestStatusTxt!.StringId)));
    }

    [Fact]
    public void BothPlayersOfAFinishedTournamentClaimTheirPlacesFromThePopupOnce()
    {
        var (ann, bea) = (StartGame(), StartGame());
        FetchTournament(ann);
        FetchTournament(bea);
        WinStars(ann, 4);
        WinStars(bea, 2);
        FetchTournament(ann);
        var end = Read(ann, () => StarTournamentManager.Instance.CurrentTournament!.EndUtc);
        services.Time.Advance(end - services.Time.GetUtcNow().UtcDateTime);
        AddPopups(ann);
        AddPopups(bea);

        foreach (var (game, place, reward) in new[] { (ann, "1", 500), (bea, "2", 300) })
        {
            int coins = Coins(game);
            game.OnMainThread(() => PopupManager.Instance!.OpenPopup(eGamePopups.STAR_TOURNAMENT_POPUP));
            var popup = Showing<StarTournamentPopup>(game);
            game.RunUntil(() => !popup.loadingObj!.activeSelf);
            Assert.Equal((false, place, true, false), Read(game, () => (popup.CurrentTournament, popup.rewardRankText!.text, popup.claimButton!.activeSelf, popup.tournamentCloseBtn!.activeSelf)));
            Assert.Equal(2, Read(game, () => EngineObject.FindObjectsOfType<TournamentMemberPanel>().Count));

            game.OnMainThread(popup.ClaimReward);
            game.RunUntil(() => StarTournamentManager.Instance.OldTournamentData == null);
            Showing<GenericBoxRewardPopup>(game);
            Assert.Equal(coins + reward, Coins(game));

            FetchTournament(game);
            Assert.Null(Read(game, () => StarTournamentManager.Instance.OldTournamentData));
        }
    }
}

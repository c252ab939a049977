/*
 * Feeds the home page's two event icons with made-up events and checks their visibility, timer
 * text, badge and taps. Chest builds an event ending two hours ahead by the server clock, and the
 * chest tests place it in the shared ClanChestEventManager before refreshing or tapping. The
 * tournament test goes through the local save instead and lets the end pass. The last test selects
 * the home page against a recording server to follow stars held offline until the server accepts
 * or refuses them.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Services;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home page's team chest and star tournament icons: what they show for the held event or tournament, and their taps.</summary>
public sealed class HomeEventIconsTests : IDisposable
{
    readonly HomeFixture fx = new(record => record.UpdateFtueStageProgress(int.MaxValue));

    public void Dispose()
    {
        // The override is static and would otherwise carry over into later tests.
        Utility.InternetOverride = null;
        fx.Dispose();
    }

    /// <summary>
    /// The defaults describe a visible chest whose reward has not been collected; each case changes
    /// only what it is about. The end is sent in Unix milliseconds, as the response expects.
    /// </summary>
    static ClanChestEventInfo Chest(bool running, int target, int current, string collectedWeek = "", bool hide = false, long groupId = 9) => new(new ClanChestEventDataResponse
    {
        GroupId = groupId, WeekId = "2026-W53", EventId = "chest-2026-W53", RunningStatus = running, TargetStars = target, CurrentStars = current,
        EndDt = new DateTimeOffset(ClanManager.ServerUtcNow().AddHours(2)).ToUnixTimeMilliseconds(), ClanChestRewardCollectedWeekId = collectedWeek, HideClanChest = hide,
    });

    // Each chest is made when its case runs, so its end lies two hours after that and not after discovery.
    public static TheoryData<Func<ClanChestEventInfo?>, bool, string?, bool> ChestStates => new()
    {
        { () => null, false, null, false },
        { () => Chest(true, 100, 10, hide: true), false, null, false },
        { () => Chest(true, 100, 10), true, "01h 59m", false },
        { () => Chest(true, 0, 10), true, "01h 59m", false },
        { () => Chest(false, 100, 10), true, "Finished", false },
        { () => Chest(true, 100, 100), true, "Open", true },
        { () => Chest(false, 100, 120, collectedWeek: "2026-W53"), true, "Finished", false },
    };

    /// <summary>
    /// The two hours read "01h 59m" because a moment passes before the timer is read. A target of 0
    /// with 10 stars still counts down rather than counting as reached. Reaching the target shows
    /// "Open" with the badge even while running, but not once the collected week equals the chest's
    /// own week.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChestStates))]
    public void TheChestIconCountsDownWhileTheTargetIsOpenAndOffersTheReachedChest(Func<ClanChestEventInfo?> info, bool shown, string? text, bool badge)
    {
        ClanChestEventManager.Instance.EventInfo = info();
        fx.Home.UpdateClanChestEventIcon();
        fx.Host.Tick(2);

        Assert.Equal(shown, fx.Home.clanChestEventIcon!.activeSelf);
        // Only the beginning is compared, so anything the timer writes after it doesn't matter.
        // The hidden cases pass null and have no text to compare.
        if (text != null) Assert.StartsWith(text, fx.Home.clanChestTimer!.timerTxt!.text, StringComparison.Ordinal);
        Assert.Equal(badge, fx.Home.clanChestOpenNoti!.activeSelf);
    }

    /// <summary>
    /// The network is checked first: offline, even a held event gives only the toast. Online
    /// without an event nothing happens. With one, group 9 opens the team's chest and group 0, no
    /// team, the invitation.
    /// </summary>
    [Theory]
    [InlineData(false, true, 9, "strNoInternet", eGamePopups.NONE)]
    [InlineData(true, false, 9, null, eGamePopups.NONE)]
    [InlineData(true, true, 9, null, eGamePopups.CLAN_CHEST_EVENT_POPUP)]
    [InlineData(true, true, 0, null, eGamePopups.JOIN_CLAN_OPEN_CHEST_POPUP)]
    public void TheChestTapNeedsTheNetworkAndAnEventAndOpensTheTeamsChestOrTheInvitation(bool online, bool held, long clan, string? toast, eGamePopups opened)
    {
        Utility.InternetOverride = online;
        ClanChestEventManager.Instance.EventInfo = held ? Chest(true, 100, 10, groupId: clan) : null;

        fx.Home.ClanChestDelegate();
        fx.Host.Tick(30);

        Assert.Equal(toast, fx.ToastId);
        // With no popup open the lookup gives null, which is turned into NONE to match the cases.
        Assert.Equal(opened, PopupManager.Instance!.TopPopup()?.Popup ?? eGamePopups.NONE);
    }

    [Fact]
    public void TheTournamentIconCountsDownToTheEndAndAtItsEndTheTournamentIsForgotten()
    {
        var tournament = StarTournamentManager.Instance;
        StarTournamentManager.SignedIn = () => false;
        // Saved locally with an end three seconds ahead, so the refresh below has a tournament to
        // pick up while nobody is signed in.
        StarTournamentData.SaveLocalCurrentTournament(new StarTournamentData
        {
            TournamentId = "st-9", EndTime = ServerUtil.ToString(new DateTimeOffset(ClanManager.ServerUtcNow().AddSeconds(3)).ToUnixTimeMilliseconds()),
        });
        fx.Record.CurrentMatchThreeLevel = 60;

        fx.Home.UpdateStartTournamentDetails(gameLaunch: false);
        fx.Host.Tick(2);
        Assert.True(fx.Home.starTournamentEventIcon!.activeSelf);
        Assert.Equal("st-9", tournament.CurrentTournament!.TournamentId);

        // Runs 4.5 seconds, past the three-second end. The running tournament and its local save
        // must both be gone, or the next refresh would bring it back.
        fx.Host.TickSeconds(4.5f);
        Assert.Equal("Finished", fx.Home.starTournamentTimer!.timerTxt!.text);
        Assert.Null(tournament.CurrentTournament);
        Assert.Null(StarTournamentData.GenerateFromSave());

        // The icon stays with "Finished" when time runs out; it is this later refresh that hides
        // it.
        fx.Home.UpdateStartTournamentDetails(gameLaunch: false);
        fx.Host.Tick(2);
        Assert.False(fx.Home.starTournamentEventIcon.activeSelf);
    }

    /// <summary>
    /// Six stars are held. An accepted post brings them to 0; a refused one leaves all 6, so they
    /// can be sent again.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 6)]
    public void OnTheHomePageTheStarsHeldForTheRunningChestArePostedAndClearedOnlyOnceTaken(bool taken, int heldAfter)
    {
        var answer = new ClanChestEventDataResponse
        {
            GroupId = 9, WeekId = "2026-W53", EventId = "chest-2026-W53", RunningStatus = true, TargetStars = 100, CurrentStars = 10,
            EndDt = new DateTimeOffset(ClanManager.ServerUtcNow().AddHours(2)).ToUnixTimeMilliseconds(),
        };
        // Only the star post gets true or false. Every other request is answered with the running
        // chest, so the icon can load its event.
        var server = new RecordingBackendContext
        {
            Answer = r => r.Operation == "UpdateClanChestStars" ? (taken ? "true" : "false") : WireJson.Encode(answer),
        };
        var handler = new GameServerAPIHandler(new GameServerClient(server), new ManualTimeProvider(), new RecordingUsageAnalytics());
        ClanManager.Server = () => handler;
        ClanManager.Backend = () => new ClanBackend(null, true, 7);
        ClanManager.Instance.m_myClan = new ClanInfo { m_clanId = "9", m_clanName = "Chefs" };
        Utility.InternetOverride = true;
        fx.Record.CurrentMatchThreeLevel = HomeScreen.ClanChestMinLevel + 1;
        // The held stars are stored with the id of the chest they were won for. It equals the id
        // the server reports, so they belong to the running chest.
        fx.Record.UserDataPairs[ClanChestEventInfo.EventIdKey, ""] = "chest-2026-W53";
        fx.Record.UserDataPairs[ClanChestEventInfo.StarsOfflineKey, 0] = 6;

        fx.Home.OnScreenSelected();
        fx.Host.Tick(10);

        // Single also proves that the stars were posted once and not repeated over the ten ticks.
        // The two arguments are the team's id and the number of stars.
        Assert.Equal(["9", "6"], server.Requests.Where(r => r.Operation == "UpdateClanChestStars").Select(r => r.Args[1] + "," + r.Args[2]).Single().Split(','));
        Assert.Equal(heldAfter, fx.Record.UserDataPairs[ClanChestEventInfo.StarsOfflineKey, 0]);
        Assert.True(fx.Home.clanChestEventIcon!.activeSelf);
        handler.Close();
    }
}

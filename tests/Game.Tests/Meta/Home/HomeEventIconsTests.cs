using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home page's team chest and star tournament icons: what they show for the held event or tournament, and their taps.</summary>
public sealed class HomeEventIconsTests : IDisposable
{
    readonly HomeFixture fx = new(record => record.UpdateFtueStageProgress(int.MaxValue));

    public void Dispose()
    {
        Utility.InternetOverride = null;
        fx.Dispose();
    }

    static ClanChestEventInfo Chest(bool running, int target, int current, string collectedWeek = "", bool hide = false, long groupId = 9) => new(new ClanChestEventDataResponse
    {
        GroupId = groupId, WeekId = "2026-W53", EventId = "chest-2026-W53", RunningStatus = running, TargetStars = target, CurrentStars = current,
        EndDt = new DateTimeOffset(ClanManager.ServerUtcNow().AddHours(2)).ToUnixTimeMilliseconds(), ClanChestRewardCollectedWeekId = collectedWeek, HideClanChest = hide,
    });

    public static TheoryData<ClanChestEventInfo?, bool, string?, bool> ChestStates => new()
    {
        { null, false, null, false },
        { Chest(true, 100, 10, hide: true), false, null, false },
        { Chest(true, 100, 10), true, "01h 59m", false },
        { Chest(true, 0, 10), true, "01h 59m", false },
        { Chest(false, 100, 10), true, "Finished", false },
        { Chest(true, 100, 100), true, "Open", true },
        { Chest(false, 100, 120, collectedWeek: "2026-W53"), true, "Finished", false },
    };

    [Theory]
    [MemberData(nameof(ChestStates))]
    public void TheChestIconCountsDownWhileTheTargetIsOpenAndOffersTheReachedChest(ClanChestEventInfo? info, bool shown, string? text, bool badge)
    {
        ClanChestEventManager.Instance.EventInfo = info;
        fx.Home.UpdateClanChestEventIcon();
        fx.Host.Tick(2);

        Assert.Equal(shown, fx.Home.clanChestEventIcon!.activeSelf);
        if (text != null) Assert.StartsWith(text, fx.Home.clanChestTimer!.timerTxt!.text, StringComparison.Ordinal);
        Assert.Equal(badge, fx.Home.clanChestOpenNoti!.activeSelf);
    }

    [Theory]
    [InlineData(false, true, "strNoInternet")]
    [InlineData(true, false, null)]
    [InlineData(true, true, "strComingSoon")]
    public void TheChestTapNeedsTheNetworkAndAnEvent(bool online, bool held, string? toast)
    {
        Utility.InternetOverride = online;
        ClanChestEventManager.Instance.EventInfo = held ? Chest(true, 100, 10) : null;

        fx.Home.ClanChestDelegate();
        fx.Host.Tick(2);

        Assert.Equal(toast, fx.ToastId);
        Assert.Null(PopupManager.Instance!.TopPopup());
    }

    [Fact]
    public void TheTournamentIconCountsDownToTheEndAndAtItsEndTheTournamentIsForgotten()
    {
        var tournament = StarTournamentManager.Instance;
        StarTournamentManager.SignedIn = () => false;
        StarTournamentData.SaveLocalCurrentTournament(new StarTournamentData
        {
            TournamentId = "st-9", EndTime = ServerUtil.ToString(new DateTimeOffset(ClanManager.ServerUtcNow().AddSeconds(3)).ToUnixTimeMilliseconds()),
        });
        fx.Record.CurrentMatchThreeLevel = 60;

        fx.Home.UpdateStartTournamentDetails();
        fx.Host.Tick(2);
        Assert.True(fx.Home.starTournamentEventIcon!.activeSelf);
        Assert.Equal("st-9", tournament.CurrentTournament!.TournamentId);

        fx.Host.TickSeconds(4.5f);
        Assert.Equal("Finished", fx.Home.starTournamentTimer!.timerTxt!.text);
        Assert.Null(tournament.CurrentTournament);
        Assert.Null(StarTournamentData.GenerateFromSave());

        fx.Home.UpdateStartTournamentDetails();
        fx.Host.Tick(2);
        Assert.False(fx.Home.starTournamentEventIcon.activeSelf);
    }
}

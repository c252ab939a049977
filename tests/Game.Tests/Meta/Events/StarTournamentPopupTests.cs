/*
 * Checks the star tournament popup in its two forms. OpenFinished passes a group, rewards and ids
 * straight to the popup for a tournament that is over, while the running form is opened without
 * data and takes a tournament saved locally beforehand. Settling a finished tournament touches the
 * player's record, the server, StarTournamentManager's old tournament and analytics, and the claim
 * test holds back the server's answer to pin down their order. The fixture signs the player in, so
 * the running tests switch that off themselves.
 */
using System.Globalization;
using Bistro.Tests.Services.Analytics;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Events;

/// <summary>The star tournament popup: the running and the finished form, the rows, and the claim or close that settles a finished tournament.</summary>
public sealed class StarTournamentPopupTests : IDisposable
{
    readonly EventPopupFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// An empty clan name also empties the clan id, which makes a player without a team.
    /// </summary>
    static PlayerEntryData Entry(long id, string name, int stars, int entry, string clan = "Owls") => new()
    {
        PlayerId = id.ToString(CultureInfo.InvariantCulture), PlayerName = name, StarCount = stars, EntryNumber = entry, ClanId = clan.Length == 0 ? "" : "44", ClanName = clan,
    };

    /// <summary>Four players; the player (7) has 5 stars and stands second behind 8, before 9 (same stars, later entry) and 10.</summary>
    static List<PlayerEntryData> Group() =>
        [Entry(9, "Ann", 5, 3), Entry(EventPopupFixture.Me, "Chef", 5, 2), Entry(8, "<b>Bo</b>", 9, 1, "<i>Cooks</i>"), Entry(10, "Tom", 0, 4, "")];

    static GenericRewardData Coins(int coins, int lives = 0) => new() { CoinReward = coins, InfiniteLivesDuration = lives };

    static GenericRewardData Boosters(int count) => new() { Boosters = [new BoostersCountData(BoostType.Hand, count)] };

    /// <summary>
    /// The popup reads this array by position: false selects the finished form, followed by the
    /// group, the rewards by place, the tournament id and the group id. The last two are what the
    /// server is later told.
    /// </summary>
    StarTournamentPopup OpenFinished(List<PlayerEntryData> group, List<GenericRewardData> rewards) =>
        fx.Open<StarTournamentPopup>(eGamePopups.STAR_TOURNAMENT_POPUP, [false, group, rewards, "st-5", "g-5"]);

    /// <summary>
    /// Searches the scene anew at each use. The tests index this list by rank, so they depend on
    /// the rows being found in the order they are shown.
    /// </summary>
    static List<TournamentMemberPanel> Rows => EngineObject.FindObjectsOfType<TournamentMemberPanel>();

    /// <summary>
    /// The player's place decides the button, not what the reward holds: an empty reward at second
    /// place still gives the claim button, only with the slot hidden, while a list of one or no
    /// rewards gives the close button. In the slot, coins win over lives and boosters.
    /// </summary>
    public static TheoryData<GenericRewardData[], bool, bool, string?> Places => new()
    {
        // rewards by place (the player is second): claim, close, what the player's slot shows (null: hidden)
        { [Coins(500), Coins(300, 3600), Coins(100)], true, false, "300" },
        { [Coins(500), Boosters(2)], true, false, "x2" },
        { [Coins(500), new GenericRewardData { CoinReward = 40, Boosters = [new BoostersCountData(BoostType.Hand, 1)] }], true, false, "40" },
        { [Coins(500), new GenericRewardData()], true, false, null },
        { [Coins(500)], false, true, null },
        { [], false, true, null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void TheFinishedFormShowsThePlayersPlaceWithItsRewardAndAPlaceBeyondTheRewardsGetsTheCloseButton(GenericRewardData[] rewards, bool claim, bool close, string? slot)
    {
        var popup = OpenFinished(Group(), [.. rewards]);

        Assert.Equal((claim, close), (popup.claimButton!.activeSelf, popup.tournamentCloseBtn!.activeSelf));
        // A hidden slot is turned into null, so one comparison covers both its visibility and its
        // text.
        Assert.Equal(slot, popup.rewardSlot!.activeSelf ? popup.rewardAmountText!.text : null);
        Assert.Equal("2", popup.rewardRankText!.text);
        Assert.True(popup.rewardPanel!.activeSelf && popup.tournamentFinishedText!.activeSelf);
        Assert.False(popup.timerPanel!.activeSelf || popup.collectStarsText!.activeSelf || popup.closeBtn!.activeSelf);
        // Rows past the end of the reward list show no reward: with two rewards, the third and
        // fourth rows are checked.
        Assert.All(Rows.Skip(rewards.Length), r => Assert.False(r.rewardPanel!.activeSelf));
    }

    [Fact]
    public void TheRowsRankByStarsThenEntryWithNamesAndTeamsShownAsTypedAndThePlayersRowHighlighted()
    {
        OpenFinished(Group(), [Coins(500), Boosters(2)]);

        var rows = Rows;
        Assert.Equal("1|2|3|4", EventPopupFixture.Texts(rows.Select(r => r.rankTxt!)));
        // Bo leads with 9 stars. Chef and Ann both have 5, and Chef's entry number 2 comes before
        // Ann's 3. Tom is last with none, and his team text stays empty.
        Assert.Equal("&lt;b>Bo&lt;/b>|Chef|Ann|Tom", EventPopupFixture.Texts(rows.Select(r => r.nameTxt!)));
        Assert.Equal("&lt;i>Cooks&lt;/i>|Owls|Owls|", EventPopupFixture.Texts(rows.Select(r => r.memberTypeTxt!)));
        Assert.Equal("9|5|5|0", EventPopupFixture.Texts(rows.Select(r => r.starsTxt!)));
        Assert.Equal([false, true, false, false], rows.Select(r => r.panelBg!.sprite == r.highlighted));
        // Two rewards were passed, so just the first two rows show one, including the player's
        // own.
        Assert.Equal([true, true, false, false], rows.Select(r => r.rewardPanel!.activeSelf));
        Assert.Equal("500|x2", EventPopupFixture.Texts(rows.Take(2).Select(r => r.rewardAmountText!)));
        Assert.Equal([true, false, false, false], rows.Select(r => r.goldBadge!.activeSelf));
        Assert.Equal([false, false, true, false], rows.Select(r => r.bronzeBadge!.activeSelf));
    }

    [Fact]
    public void TheFinishedFormIgnoresTheDarkLayerAndOffersNoTeamOnARowTap()
    {
        var popup = OpenFinished(Group(), [Coins(500)]);

        popup.OnDarkLayerClicked();
        popup.ClosePopup(true);
        // The first row belongs to Bo, who has a team, so the missing offer is not due to an empty
        // clan id.
        Rows[0].ViewClanDelegate();
        fx.Home.Settle();

        // The popup has to outlive both attempts to close it, because a finished tournament is
        // left through its claim or close button.
        Assert.Same(popup, PopupManager.Instance!.TopPopup());
        Assert.False(popup.viewClan!.gameObject.activeSelf);
    }

    [Fact]
    public void TheClaimGrantsThePlacesRewardRemembersTheTournamentBeforeTellingTheServerAndForgetsItOnceAnswered()
    {
        var tournament = StarTournamentManager.Instance;
        // The manager must hold an old tournament, or the later check that it is forgotten would
        // prove nothing.
        tournament.m_oldTournamentData = new StarTournamentData { TournamentId = "st-5" };
        // Left unfinished so that the test can look at the state while the server has not answered
        // yet.
        var pending = new TaskCompletionSource<string>();
        (string? settled, bool held, int events) atCall = default;
        fx.Server.AnswerLater = r =>
        {
            if (r.Operation != "StarTournamentRewardCollected") return null;
            // Records the state at the moment of the call: the id must already be saved in the
            // record, while the old tournament is still held and no end event has been sent.
            atCall = (fx.Record.UserDataPairs[StarTournamentManager.LAST_TOURNAMENT_COLLECTED, ""], tournament.OldTournamentData != null, EndEvents.Count());
            return pending.Task;
        };
        int coins = fx.Record.CoinsCount;
        var popup = OpenFinished(Group(), [Coins(500), Coins(300, 3600)]);

        popup.ClaimReward();
        // The second claim comes before any frame and must add neither coins nor another server
        // call; Single below fails on a repeated call.
        popup.ClaimReward();
        fx.Home.Settle();

        Assert.Equal(("st-5", true, 0), atCall);
        Assert.Equal(["\"st-5\"", "\"g-5\""], fx.Calls("StarTournamentRewardCollected").Single().Args);
        Assert.Equal(300, Assert.IsType<GenericBoxRewardPopup>(fx.Find<GenericBoxRewardPopup>()).RewardData.CoinReward);
        Assert.Equal(coins + 300, fx.Record.CoinsCount);
        // The scene has settled but the answer is still pending, so the tournament must not be
        // forgotten yet, although the reward is already granted.
        Assert.NotNull(tournament.OldTournamentData);

        pending.SetResult("true");
        // The answer resumes the claim on the frame loop once its task continuation has run, in real time.
        fx.Home.Host.TickUntilReal(() => tournament.OldTournamentData == null, 10);
        fx.Home.Settle();

        Assert.Null(tournament.OldTournamentData);
        fx.Home.Host.TickUntil(() => EndEvents.Any(), 300);
        var ended = Assert.Single(EndEvents);
        // The 5 stars come from the player's entry in the group, the 3600 seconds and 300 coins
        // from the reward for second place.
        Assert.Equal(("st-5", 5, 3600, 300), (ended.Text("tournament_id"), ended.Number("stars_earned"), ended.Number("infinite_lives"), ended.Number("coins_earned")));
        Assert.Null(fx.Find<StarTournamentPopup>());
    }

    [Fact]
    public void WithoutARewardTheCloseButtonSettlesTheTournamentWithoutWaitingAndLogsOnlyItsTwoParameters()
    {
        StarTournamentManager.Instance.m_oldTournamentData = new StarTournamentData { TournamentId = "st-5" };
        // One reward for a player in second place leaves nothing to claim, so the close button is
        // shown.
        var popup = OpenFinished(Group(), [Coins(500)]);

        fx.Home.Press("TournamentCloseButton");
        fx.Home.Settle();

        Assert.Null(fx.Find<StarTournamentPopup>());
        Assert.Equal("st-5", fx.Record.UserDataPairs[StarTournamentManager.LAST_TOURNAMENT_COLLECTED, ""]);
        Assert.Single(fx.Calls("StarTournamentRewardCollected"));
        // Already forgotten after settling alone, without the wait in real time that the claim
        // test needs.
        Assert.Null(StarTournamentManager.Instance.OldTournamentData);
        Assert.Null(fx.Find<GenericBoxRewardPopup>());
        // The whole list of names is compared, so an added reward parameter would fail here.
        Assert.Equal(["tournament_id", "stars_earned"], Assert.Single(EndEvents).ParamNames);
        Assert.False(fx.Home.Home.starTournamentEventIcon!.activeSelf);
    }

    /// <summary>
    /// An end one minute in the past still opens the running form with its group and timer panel;
    /// only the remaining time is zero or less.
    /// </summary>
    [Theory]
    [InlineData(3600, true)]
    [InlineData(-60, false)]
    public void TheRunningFormShowsTheGroupAndCountsDownWhileTheEndLiesAheadAndClosesLikeAnyPopup(int endInSeconds, bool countdown)
    {
        // Replaces the fixture's signed-in state, so that the popup works from the tournament
        // saved locally below.
        StarTournamentManager.SignedIn = () => false;
        StarTournamentData.SaveLocalCurrentTournament(new StarTournamentData
        {
            TournamentId = "st-6", EndTime = ServerUtil.ToString(new DateTimeOffset(ClanManager.ServerUtcNow().AddSeconds(endInSeconds)).ToUnixTimeMilliseconds()),
            Rewards = [Coins(500)], GroupData = new TournamentGroupData { GroupID = "g-6", Players = Group() },
        });

        var popup = fx.Open<StarTournamentPopup>(eGamePopups.STAR_TOURNAMENT_POPUP);

        Assert.True(popup.CurrentTournament);
        Assert.Equal(4, Rows.Count);
        Assert.True(popup.timerPanel!.activeSelf && popup.collectStarsText!.activeSelf);
        Assert.False(popup.claimButton!.activeSelf || popup.rewardPanel!.activeSelf || popup.loadingObj!.activeSelf);
        Assert.Equal(countdown, popup.timer!.TimeInSeconds > 0);
        // Unlike the finished form, this one closes on a tap outside it.
        popup.OnDarkLayerClicked();
        fx.Home.Settle();
        Assert.Null(fx.Find<StarTournamentPopup>());
    }

    [Fact]
    public void ARunningTournamentWithoutAGroupClosesThePopup()
    {
        StarTournamentManager.SignedIn = () => false;
        StarTournamentData.SaveLocalCurrentTournament(new StarTournamentData { TournamentId = "st-6", EndTime = "1" });

        // Opened through the manager and not fx.Open, which waits for the popup to be there, while
        // this one is expected to close itself.
        PopupManager.Instance!.OpenPopup(eGamePopups.STAR_TOURNAMENT_POPUP);
        fx.Home.Settle(2.5f);

        Assert.Null(fx.Find<StarTournamentPopup>());
        // Also rules out a popup still on its way in, which the search above could miss.
        Assert.False(PopupManager.Instance.IsPopupOpenedOrOpening());
    }

    /// <summary>
    /// Filters the event log afresh at each use, so the tests can poll it while frames run and
    /// count it at the moment of the server call.
    /// </summary>
    static IEnumerable<SentEvent> EndEvents => HomeFixture.Events.Where(e => e.Name == StarTournamentPopup.EndEvent);
}

/*
 * Checks the team chest from a made-up server answer to what the popups show, grant and report.
 * Answer builds the event data, and OpenChest puts a matching clan and that data into the shared
 * managers before opening the popup from the home page. Time comes from a clock field that the
 * constructor hands to ClanManager, so the chest's end moves only when a test changes the field.
 * The reward builder is tested on its own, without a popup.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Events;

/// <summary>The team chest popups: the status part by the chest's state, the member rows, the opening and the invitation to join a team.</summary>
public sealed class ClanChestPopupTests : IDisposable
{
    readonly EventPopupFixture fx = new();
    /// <summary>
    /// Stands still until a test assigns it. Its start falls in ISO week 53, matching the week id
    /// used in Answer.
    /// </summary>
    DateTime clock = new(2026, 12, 29, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The lambda reads the field at each call, so a later assignment changes the server time that
    /// the managers see.
    /// </summary>
    public ClanChestPopupTests() => ClanManager.ServerUtcNow = () => clock;

    public void Dispose() => fx.Dispose();

    const long Mate = 8, Cook = 9;

    /// <summary>
    /// The end is counted from the test clock and sent as Unix milliseconds. The names are chosen
    /// for their edge cases: markup in the clan's and one member's name, and an empty name for
    /// Cook. The entries are not in star order, so the popup has to sort them.
    /// </summary>
    static ClanChestEventDataResponse Answer(bool running, int target, int current, string collectedWeek = "", double endInSeconds = 7200) => new()
    {
        GroupId = 44, ClanName = "<i>Night</i> Owls", WeekId = "2026-W53", EventId = "chest-2026-W53", RunningStatus = running,
        TargetStars = target, CurrentStars = current, ClanChestRewardCollectedWeekId = collectedWeek,
        EndDt = new DateTimeOffset(ClanManager.ServerUtcNow().AddSeconds(endInSeconds)).ToUnixTimeMilliseconds(),
        Rewards = new ClanChestRewards { reward1_id = "Coin", reward1_qty = 150, reward2_id = "Hand", reward2_qty = 1, reward3_id = "Shovel", reward3_qty = 2 },
        Members = [new BackendGroupMember { gamerTag = EventPopupFixture.Me }, new BackendGroupMember { gamerTag = Mate }, new BackendGroupMember { gamerTag = Cook }],
        LBEntries =
        [
            new ClanChestEventDataLBEntry { PlayerId = EventPopupFixture.Me, PlayerName = "Chef", Stars = 4 },
            new ClanChestEventDataLBEntry { PlayerId = Mate, PlayerName = "<b>Bo</b>", Stars = 9 },
            new ClanChestEventDataLBEntry { PlayerId = Cook, PlayerName = "", Stars = 1 },
        ],
    };

    /// <summary>
    /// The clan has to be in place before the popup opens, because its member list supplies the
    /// name Cookie for the entry whose own name is empty. Its id 44 equals the answer's GroupId.
    /// </summary>
    ClanChestEventPopup OpenChest(ClanChestEventDataResponse answer)
    {
        ClanManager.Instance.m_myClan = new ClanInfo { m_clanId = "44", m_clanName = "<i>Night</i> Owls", m_clanBadge = "clan_badge_3" };
        ClanManager.Instance.m_myClan.m_members.Add(new ClanMemberInfo(ServerUtil.ToString(Cook), "Cookie"));
        ClanManager.Instance.m_myClan.m_members[0].m__id = Cook;
        ClanChestEventManager.Instance.EventInfo = new ClanChestEventInfo(answer);
        fx.Home.Home.ClanChestDelegate();
        return fx.Home.WaitFor<ClanChestEventPopup>();
    }

    static string StatusId(ClanChestEventPopup popup) => popup.clanChestStatusTxt!.StringId;

    /// <summary>
    /// A chest short of its target counts down while running, whatever week was collected, and has
    /// failed once it ends. A chest that reached its target shows the open button, or the closed
    /// chest if this week's reward was collected, whether or not it still runs. The 30 of 30 case
    /// shows that meeting the target exactly is enough.
    /// </summary>
    public static TheoryData<bool, int, int, string, bool, bool, bool, string> States => new()
    {
        // running, target, current, collected week: countdown, closed chest, open button, status
        { true, 30, 12, "", true, false, false, ClanChestStatus.CollectStars },
        { true, 30, 12, "2026-W53", true, false, false, ClanChestStatus.AlreadyOpened },
        { true, 30, 31, "", false, false, true, ClanChestStatus.TargetAchieved },
        { false, 30, 30, "", false, false, true, ClanChestStatus.TargetAchieved },
        { true, 30, 31, "2026-W53", false, true, false, ClanChestStatus.AlreadyOpened },
        { false, 30, 40, "2026-W53", false, true, false, ClanChestStatus.AlreadyOpened },
        { false, 30, 12, "", false, true, false, ClanChestStatus.Failed },
        { false, 30, 12, "2026-W53", false, true, false, ClanChestStatus.Failed },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void TheStatusPartFollowsTheChestsState(bool running, int target, int current, string collected, bool countdown, bool closed, bool open, string status)
    {
        var popup = OpenChest(Answer(running, target, current, collected));

        Assert.Equal((countdown, closed, open, status), (popup.timerPanel!.activeSelf, popup.finishPanel!.activeSelf, popup.openBtnObj!.activeSelf, StatusId(popup)));
        Assert.Equal($"{current}/{target}", popup.starsCountTxt!.text);
        // The bar stops at the target while the text does not: 31 stars of 30 read 31/30 but fill
        // the bar to 30.
        Assert.Equal(Math.Min(current, target), popup.starsBar!.value);
        if (status == ClanChestStatus.CollectStars) Assert.Equal("Collect 30 stars with your team to open the chest.", popup.clanChestStatusTxt!.TextObj!.text);
    }

    [Fact]
    public void AtTheCountdownsEndAChestShortOfItsTargetHasFailed()
    {
        var popup = OpenChest(Answer(true, 30, 12, endInSeconds: 2.5));
        Assert.Equal(ClanChestStatus.CollectStars, StatusId(popup));

        // The test clock does not follow the frames, so both are moved by 3 seconds. That passes
        // the end at 2.5 seconds for the server time as well as for the popup's countdown.
        clock = clock.AddSeconds(3);
        fx.Home.Host.TickSeconds(3);

        Assert.Equal((false, true, false, ClanChestStatus.Failed), (popup.timerPanel!.activeSelf, popup.finishPanel!.activeSelf, popup.openBtnObj!.activeSelf, StatusId(popup)));
    }

    [Fact]
    public void TheMembersRankByStarsWithNamesShownAsTypedTheClansNameForAnEmptyOneAndThePlayersRowHighlighted()
    {
        var popup = OpenChest(Answer(true, 30, 14));

        var rows = EngineObject.FindObjectsOfType<ClanChestMemberPanel>();
        Assert.Equal("1|2|3", EventPopupFixture.Texts(rows.Select(r => r.rankTxt!)));
        // Only the opening bracket is escaped, which is enough to show the tags as plain text.
        // Cookie comes from the clan's member list.
        Assert.Equal("&lt;b>Bo&lt;/b>|Chef|Cookie", EventPopupFixture.Texts(rows.Select(r => r.nameTxt!)));
        Assert.Equal("9|4|1", EventPopupFixture.Texts(rows.Select(r => r.starsTxt!)));
        // The highlight is a sprite swap, so each row's background is compared with its own
        // highlighted sprite. Only the player, second with 4 stars, has it.
        Assert.Equal([false, true, false], rows.Select(r => r.panelBg!.sprite == r.highlighted));
        Assert.Equal([true, false, false], rows.Select(r => r.goldBadge!.activeSelf));
        Assert.Equal([false, true, false], rows.Select(r => r.silverBadge!.activeSelf));
        Assert.Equal("&lt;i>Night&lt;/i> Owls", popup.clanNameTxt!.text);
    }

    /// <summary>
    /// Coins are replaced and not added up: 150 followed by 40 gives 40. An empty id and an unknown
    /// booster name are dropped without failing, leaving the Hand and zero coins.
    /// </summary>
    public static TheoryData<(string, int)[], int, string> Rewards => new()
    {
        { [("Coin", 150), ("Hand", 1), ("Shovel", 2)], 150, "Hand:1,Shovel:2" },
        { [("Coin", 150), ("Hand", 1), ("Coin", 40)], 40, "Hand:1" },
        { [("Hand", 3), ("", 0), ("NoSuchBooster", 5)], 0, "Hand:3" },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void TheChestsRewardTakesTheLastCoinItemAndEachBooster((string, int)[] items, int coins, string boosters)
    {
        var reward = ClanChestReward.Build(items.Select(i => new ClanChestRewardItem(i.Item1, i.Item2)));

        Assert.Equal(coins, reward.CoinReward);
        Assert.Equal(boosters, string.Join(",", reward.Boosters!.Select(b => $"{b.BoosterType}:{b.Count}")));
    }

    [Fact]
    public void OpeningTheReachedChestGrantsItOnceTellsTheServerAndLeavesTheIconFinished()
    {
        var popup = OpenChest(Answer(true, 30, 31));
        int coins = fx.Record.CoinsCount;

        popup.OpenChestDelegate();
        // Called again before any frame runs. The balance below must rise by 150 and not 300, and
        // the server must be told once.
        popup.OpenChestDelegate();
        fx.Home.Settle();

        var box = Assert.IsType<GenericBoxRewardPopup>(fx.Find<GenericBoxRewardPopup>());
        Assert.Equal((150, "Hand:1,Shovel:2"), (box.RewardData!.CoinReward, string.Join(",", box.RewardData.Boosters!.Select(b => $"{b.BoosterType}:{b.Count}"))));
        Assert.Equal(coins + 150, fx.Record.CoinsCount);
        Assert.Null(fx.Find<ClanChestEventPopup>());
        Assert.True(ClanChestEventManager.Instance.EventInfo!.IsRewardCollected);
        // The collected week is also written to the player's record, besides the flag on the event
        // in memory.
        Assert.Equal("2026-W53", fx.Record.UserDataPairs[ClanChestEventInfo.CollectedWeekKey, ""]);
        Assert.Single(fx.Calls("SetProtectedPlayerStat"));
        Assert.Equal("Finished", fx.Home.Home.clanChestTimer!.timerTxt!.text);
        // The event may be logged only after the scene has settled, so frames are run until it
        // appears, up to a limit.
        fx.Home.Host.TickUntil(() => HomeFixture.Events.Any(e => e.Name == ClanChestReward.OpenEvent), 300);
        var opened = Assert.Single(HomeFixture.Events, e => e.Name == ClanChestReward.OpenEvent);
        Assert.Equal(["team_chest_event_id", "team_chest_week_id", "team_name", "coins_earned", "booster_name_1", "booster_count_1", "booster_name_2", "booster_count_2"],
            opened.ParamNames.Take(8));
        // Analytics gets the team name as typed, with its tags, whereas the popup shows it
        // escaped.
        Assert.Equal(("<i>Night</i> Owls", 150, "Shovel", 2), (opened.Text("team_name"), opened.Number("coins_earned"), opened.Text("booster_name_2"), opened.Number("booster_count_2")));
    }

    [Fact]
    public void APlayerWithoutATeamIsInvitedAndTheButtonLeadsToTheTeamPage()
    {
        // Only the event is set up here, with no clan, which is the state the invitation is for.
        ClanChestEventManager.Instance.EventInfo = new ClanChestEventInfo(Answer(true, 30, 0));
        var popup = fx.Open<JoinClanOpenChestPopup>(eGamePopups.JOIN_CLAN_OPEN_CHEST_POPUP);

        fx.Home.Press("JoinButton");
        fx.Home.Settle();

        Assert.Null(fx.Find<JoinClanOpenChestPopup>());
        Assert.Equal(eGameScreens.CLAN, fx.Home.Main.CurrentScreen!.GameScreen);
    }
}

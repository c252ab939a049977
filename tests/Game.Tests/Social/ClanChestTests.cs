/*
 * Checks how ClanChestEventManager builds EventInfo from a server answer, or from the pairs saved
 * in the player's record when no answer comes, and how it posts stars and records the opening.
 * Fetch sets or removes the stubbed answer, runs the manager's call on the main thread and
 * requires one callback, so a test can read EventInfo straight after it. Event ends are set
 * relative to the fixture's manual clock.
 */
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The weekly clan chest: the record of a server answer or of the saved pairs, its state, the stars posted and the opening.</summary>
public sealed class ClanChestTests : IDisposable
{
    readonly ClanFixture fx = new();

    public ClanChestTests() => Utility.InternetOverride = true;

    public void Dispose()
    {
        // The override is static, so leaving it set would carry over into other tests.
        Utility.InternetOverride = null;
        fx.Dispose();
    }

    static ClanChestEventManager Chest => ClanChestEventManager.Instance;

    /// <summary>
    /// A running event of clan 77 with 10 of 100 stars, ending two days after the manual clock's
    /// time. The members carry only ids, so a name has to come from a leaderboard entry or from the
    /// loaded clan.
    /// </summary>
    ClanChestEventDataResponse Answer(int target = 100, int current = 10, string collectedWeek = "", params ClanChestEventDataLBEntry[] entries) => new()
    {
        GroupId = ClanId, WeekId = "2026-W53", EventId = "chest-2026-W53", RunningStatus = true, TargetStars = target, CurrentStars = current,
        EndDt = new DateTimeOffset(fx.Now.AddDays(2)).ToUnixTimeMilliseconds(), ClanName = "Cooks",
        Rewards = new ClanChestRewards { reward1_id = "Coin", reward1_qty = 150, reward2_id = "Hand", reward2_qty = 1, reward3_id = "Shovel", reward3_qty = 2 },
        Members = [.. new[] { Leader, Me, Mate, 4004L }.Select(id => new BackendGroupMember { gamerTag = id })],
        ClanChestRewardCollectedWeekId = collectedWeek,
        LBEntries = [.. entries],
    };

    static ClanChestEventDataLBEntry Stars(long player, int stars) => new() { PlayerId = player, PlayerName = "N" + player, Stars = stars };

    /// <summary>
    /// A null answer removes the stub's entry so that the call fails. The count catches a callback
    /// that is left out on failure as well as one that runs twice.
    /// </summary>
    void Fetch(ClanChestEventDataResponse? answer)
    {
        if (answer == null) fx.Backend.Answers.Remove("GetCurrentClanChestEventData");
        else fx.Backend.Answer("GetCurrentClanChestEventData", answer);
        int calls = 0;
        MainThread.Run(() => Chest.GetCurrentClanChestEventDetail(() => calls++));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ContributorsRankByStarsWithoutFormerMembersAndTheOthersFollowWithNone()
    {
        fx.LoadClan(Leader, Me, Mate, 4004);
        // 9999 has the most stars but is not among the answer's members, so it is dropped and uses
        // up no rank. Mate and Me tie at 4 and keep the order of their entries, with ranks 2 and
        // 3. 4004 has no entry, so it comes last with 0 stars and the clan's name for it, P4004.
        Fetch(Answer(entries: [Stars(Mate, 4), Stars(9999, 30), Stars(Leader, 12), Stars(Me, 4)]));

        var members = Chest.EventInfo!.Members;
        Assert.Equal([(1, Leader, 12L, "N2002"), (2, Mate, 4, "N3003"), (3, Me, 4, "N1001"), (4, 4004, 0, "P4004")],
            members.Select(m => (m.Rank, m.Id, m.TotalStars, m.Name)));
    }

    [Fact]
    public void TheRecordHoldsTheOpenChestsRewardsInOrderAndSavesItsPairs()
    {
        Fetch(Answer(target: 60, current: 75));

        var info = Chest.EventInfo!;
        Assert.Equal([("Coin", 150), ("Hand", 1), ("Shovel", 2)], info.RewardList.Select(r => (r.RewardType, r.Quantity)));
        Assert.Equal((true, true, false), (info.IsEventRunning, info.IsTargetAchieved, info.IsRewardCollected));
        var pairs = fx.Record.UserDataPairs;
        Assert.Equal(("2026-W53", "chest-2026-W53", "77", "Cooks"), (pairs["ClanChestWeekID", ""], pairs["ClanChestEventID", ""], pairs["ClanID", ""], pairs["ClanName", ""]));

        // Opening marks the info object already handed out, saves the event's week in the record
        // and posts the same week to the server.
        Chest.ClanChestRewardCollected();
        Assert.True(info.IsRewardCollected);
        Assert.Equal("2026-W53", pairs["ClanChestRewardCollectedWeekId", ""]);
        Assert.Equal(["1001", "\"ClanChestRewardCollectedWeekId\"", "\"2026-W53\""], fx.Backend.ArgsOf("SetProtectedPlayerStat"));
    }

    /// <summary>
    /// One match with the event's week, 2026-W53, is enough: in the second row the server still
    /// says W52, but the saved pair already says W53. Two empty values match nothing.
    /// </summary>
    [Theory]
    [InlineData("2026-W53", "", true)]
    [InlineData("2026-W52", "2026-W53", true)]
    [InlineData("2026-W52", "2026-W52", false)]
    [InlineData("", "", false)]
    public void TheChestCountsOpenedForTheServersWeekOrTheSavedOne(string serverWeek, string savedWeek, bool opened)
    {
        fx.Record.UserDataPairs["ClanChestRewardCollectedWeekId", ""] = savedWeek;
        Fetch(Answer(collectedWeek: serverWeek));
        Assert.Equal(opened, Chest.EventInfo!.IsRewardCollected);
    }

    /// <summary>
    /// 100 of 100 stars is reached and 99 is not, while a target of 0 is not reached even with 50
    /// stars. An end equal to the current time is already over, yet leaves a reached target
    /// reached. A false RunningStatus stops the event although time is left.
    /// </summary>
    [Theory]
    [InlineData(true, 100, 99, 1, true, false)]
    [InlineData(true, 100, 100, 1, true, true)]
    [InlineData(true, 0, 50, 1, true, false)]
    [InlineData(true, 100, 120, 0, false, true)]
    [InlineData(false, 100, 10, 1, false, false)]
    public void TheChestRunsUntilItsEndAndIsReachedOnlyWithATarget(bool running, int target, int current, int secondsLeft, bool runs, bool reached)
    {
        var answer = Answer(target, current);
        answer.RunningStatus = running;
        answer.EndDt = new DateTimeOffset(fx.Now.AddSeconds(secondsLeft)).ToUnixTimeMilliseconds();
        Fetch(answer);

        var info = Chest.EventInfo!;
        Assert.Equal((runs, reached), (info.IsEventRunning, info.IsTargetAchieved));
        // Setting the clock back must not revive an ended event: in the row with 0 seconds left,
        // the end lies 5 seconds ahead again and the result stays false.
        fx.Clock.Advance(TimeSpan.FromSeconds(-5));
        Assert.Equal(runs, info.IsEventRunning);
    }

    [Fact]
    public void WithoutAnAnswerTheSavedEventStandsInWithItsIconHidden()
    {
        Fetch(Answer());
        // The first fetch filled the saved pairs and this one fails, so the event is rebuilt from
        // them. The week, clan and end survive, while the event id comes back empty and the target
        // as 0.
        Fetch(null);

        var saved = Chest.EventInfo!;
        Assert.Equal(("2026-W53", "", "77", true, true, 0), (saved.EventWeekId, saved.EventId, saved.ClanId, saved.IsEventRunning, saved.HideIcon, saved.TargetStars));
        Assert.True(fx.Record.UserDataPairs["HideClanChest", false]);

        // With no saved end date there is nothing to show that the event still runs, so it counts
        // as over.
        fx.Record.UserDataPairs["ClanChestEventEndDT", ""] = "";
        Utility.InternetOverride = false;
        Fetch(null);
        Assert.False(Chest.EventInfo!.IsEventRunning);
    }

    [Fact]
    public void AnAnswerWithOnlyItsIdsGivesAnEventWithoutTargetRewardsOrMembers()
    {
        // Raw JSON is used because it can leave fields out entirely and put nulls into Members;
        // the nulls must be skipped. Fetch takes a typed answer, so the callback is counted here
        // by hand.
        fx.Backend.Answers["GetCurrentClanChestEventData"] = _ => new System.Text.Json.Nodes.JsonObject { ["EventId"] = "e", ["WeekId"] = "w", ["Members"] = new System.Text.Json.Nodes.JsonArray(null, null) };
        int calls = 0;
        MainThread.Run(() => Chest.GetCurrentClanChestEventDetail(() => calls++));

        var info = Chest.EventInfo!;
        Assert.Equal((1, "e", "", false, false), (calls, info.EventId, info.ClanId, info.IsEventRunning, info.IsTargetAchieved));
        // The list keeps its three places even when no reward was sent.
        Assert.Equal(["", "", ""], info.RewardList.Select(r => r.RewardType));
        Assert.Empty(info.Members);
    }

    [Fact]
    public void APlayerWithoutAClanHasTheWeeksEventWithoutAClan()
    {
        var answer = Answer(target: 0);
        // A group id of 0 stands for no clan and must become an empty id, not "0".
        answer.GroupId = 0;
        Fetch(answer);
        Assert.Equal("", Chest.EventInfo!.ClanId);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void PostedStarsCallBackOnlyOnceTheServerTookThem(bool available, bool taken, int callbacks)
    {
        // The fixture's backend hook reads Available on each call, so setting it after
        // construction still takes effect.
        fx.Available = available;
        fx.Backend.Answer("UpdateClanChestStars", taken);
        int called = 0;
        MainThread.Run(() => Chest.UpdateClanChestStars("77", 5, () => called++));
        Assert.Equal(callbacks, called);
        // The arguments are the player's id, the clan's id and the stars, in that order.
        if (available) Assert.Equal(["1001", "77", "5"], fx.Backend.ArgsOf("UpdateClanChestStars"));
    }
}

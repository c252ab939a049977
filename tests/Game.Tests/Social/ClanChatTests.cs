/*
 * Checks how the clan manager turns a room's messages into MessageList, whose ids the fixture
 * exposes as Mirror. fx.Join loads the clan first and then publishes the room, so the messages
 * given to it go through the replay, while room.Deliver feeds the live handler afterwards. Results
 * are read from the mirror, from room.Sent, which holds what the manager sent to the room, and
 * from the fixture's event counters. Dispose resets the manager, so a following test starts with a
 * new one.
 */
using static Bistro.Game.Social.ClanMessageConstants;
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The clan chat mirror: the replay of the stored history, the live handler, the deletes and the notification count.</summary>
public sealed class ClanChatTests : IDisposable
{
    readonly ClanFixture fx = new();

    public void Dispose() => fx.Dispose();

    static BackendChatMessage Help(string id, long helper, string requestId) => Msg(id, helper, SEND_LIFE + requestId);

    /// <summary>
    /// Gives each help its own id and sender: Helps(2, "a1") is h1 from 5001 and h2 from 5002, both
    /// answering a1. None of these senders has a member row.
    /// </summary>
    static BackendChatMessage[] Helps(int count, string requestId) =>
        Enumerable.Range(1, count).Select(i => Help("h" + i, 5000 + i, requestId)).ToArray();

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TheReplayDeletesARequestWithFiveHelpsWithOneTombstone(int helps, bool kept)
    {
        var room = fx.Join(Leader, [Me, Mate], [Msg("a1", Mate, ASK_LIVES), .. Helps(helps, "a1")]);

        Assert.Equal(kept, fx.Mirror.Contains("a1"));
        Assert.Equal(kept ? [] : [DELETE_MSG + "a1"], room.Sent);
        if (kept) Assert.Equal(helps, fx.Clans.MessageList.Single().LifeReceivedMsgIdList.Count);
    }

    [Fact]
    public void TheReplayAppliesTombstonesAndRemembersThePlayersHelps()
    {
        // The stored tombstone names several ids with a comma before each, and takes away a1 and
        // t1. The empty text e1 adds no row. The help h2 points at a request that is not in the
        // mirror, yet "gone" still enters LifeSendToList because the player sent it.
        var room = fx.Join(Leader, [Me, Mate],
            Msg("a1", Mate, ASK_LIVES), Msg("a2", Leader, ASK_LIVES), Help("h1", Me, "a2"), Msg("t1", Mate, "hi"),
            Msg("d1", Mate, DELETE_MSG + ",a1,t1"), Msg("e1", Mate, ""), Help("h2", Me, "gone"));

        Assert.Equal(["a2"], fx.Mirror);
        Assert.Equal(["a2", "gone"], fx.Clans.LifeSendToList);
        Assert.Equal(["h1"], fx.Clans.MessageList[0].LifeReceivedMsgIdList);
        // The deletes were already in the history, so replaying them must not post another
        // tombstone.
        Assert.Empty(room.Sent);
    }

    [Fact]
    public void TheFifthLiveHelpDeletesTheRequestOnceAndCountsTheWeeksHelps()
    {
        var room = fx.Join(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES));
        int week = fx.Clans.MyClan!.WeeklyHelp;
        // With this answer gone, a reload cannot replace the counts, so the numbers below come
        // from the live handler itself.
        fx.Backend.Answers.Remove("GetClanDetails");

        foreach (var help in Helps(4, "a1")) room.Deliver(help);
        Assert.Equal(4, fx.Clans.MessageList.Single().LifeReceivedMsgIdList.Count);
        // The helpers have no rows here; it is the row of Mate, who asked, that rises to 4
        // together with the clan's total.
        Assert.Equal((week + 4, 4), (fx.Clans.MyClan!.WeeklyHelp, fx.Clans.MyClan.Members.Single(m => m.Id == Mate).WeeklyHelp));

        // The fifth help comes from the player, so it both deletes a1 and records it in
        // LifeSendToList. The sixth finds no request left and must not cause a second tombstone.
        room.Deliver(Help("h5", Me, "a1"));
        room.Deliver(Help("h6", Leader, "a1"));

        Assert.Empty(fx.Mirror);
        Assert.Equal([DELETE_MSG + "a1"], room.Sent);
        Assert.Equal(["a1"], fx.Clans.LifeSendToList);
        Assert.Equal(0, fx.LivesReceived);
    }

    [Fact]
    public void AHelpOnThePlayersOwnRequestIsOneMoreGiftedLife()
    {
        var room = fx.Join(Leader, [Me, Mate], Msg("a1", Me, ASK_LIVES));

        room.Deliver(Help("h1", Mate, "a1"));

        Assert.Equal(1, fx.LivesReceived);
        Assert.Empty(fx.Clans.LifeSendToList);
    }

    /// <summary>
    /// A single id follows the marker directly, while several ids each get a leading comma, as in
    /// ",a1,a2". The Leader's b1 shows that another member's request stays.
    /// </summary>
    [Theory]
    [InlineData(1, DELETE_MSG + "a1")]
    [InlineData(2, DELETE_MSG + ",a1,a2")]
    public void ANewRequestDeletesTheSameMembersOlderRequests(int older, string tombstone)
    {
        var stored = Enumerable.Range(1, older).Select(i => Msg("a" + i, Mate, ASK_LIVES)).Append(Msg("b1", Leader, ASK_LIVES)).ToArray();
        var room = fx.Join(Leader, [Me, Mate], stored);

        room.Deliver(Msg("a9", Mate, ASK_LIVES));

        Assert.Equal(["b1", "a9"], fx.Mirror);
        Assert.Equal([tombstone], room.Sent);
    }

    [Theory]
    [InlineData(Me, true)]
    [InlineData(Mate, false)]
    public void OnlyTheLeaderListsJoinRequestsAndARepeatedOneReplacesTheOlder(long leader, bool listed)
    {
        var room = fx.Join(leader, leader == Me ? [Mate] : [Me]);
        var text = JoinRequestText("4004", "Ann");

        room.Deliver(Msg("j1", 4004, text));
        room.Deliver(Msg("j2", 4004, text));

        Assert.Equal(listed ? ["j2"] : [], fx.Mirror);
        Assert.Equal(listed ? [DELETE_MSG + "j1"] : [], room.Sent);
        Assert.Equal(listed ? 1 : 0, fx.Clans.ClanNotificationCount);
        // 4004 has no member row, so the name can only come from the request's text.
        if (listed) Assert.Equal("Ann", fx.Clans.MessageList[0].SenderName);
    }

    [Fact]
    public void AKickOfThePlayerClearsTheClanAtOnce()
    {
        var room = fx.Join(Leader, [Me, Mate], Msg("t1", Leader, "hi"));

        // The message carries the kicked member's id as its sender, here the player's own.
        room.Deliver(Msg("k1", Me, KICKED_CLAN_MEMBER));

        Assert.Null(fx.Clans.MyClan);
        Assert.Equal("", fx.Clans.ChatRoomId);
        Assert.Equal(0, room.Listeners);
        Assert.DoesNotContain("k1", fx.Mirror);
    }

    [Theory]
    [InlineData(KICKED_CLAN_MEMBER)]
    [InlineData(LEFT_CLAN)]
    public void AMemberWhoGoesTakesTheRowAndTheRequest(string marker)
    {
        var room = fx.Join(Leader, [Me, Mate], Msg("a1", Mate, ASK_LIVES), Msg("a2", Leader, ASK_LIVES));
        // Without an answer to reload from, the missing row must be the handler's own work.
        fx.Backend.Answers.Remove("GetClanDetails");

        room.Deliver(Msg("g1", Mate, marker));

        Assert.Null(fx.Clans.MyClan!.Members.FirstOrDefault(m => m.Id == Mate));
        // The request a1 goes with its sender, but the notice g1 stays as a row, and both markers
        // give it the type LeftClan.
        Assert.Equal(["a2", "g1"], fx.Mirror);
        Assert.Equal([DELETE_MSG + "a1"], room.Sent);
        Assert.Equal(eClanMessageType.LeftClan, fx.Clans.MessageList[^1].MessageType);
    }

    [Fact]
    public void ThePlayersOwnDepartureRemovesNoRow()
    {
        var room = fx.Join(Leader, [Me, Mate]);

        // Unlike a kick, a leave message under the player's own id keeps the clan and the row in
        // place.
        room.Deliver(Msg("g1", Me, LEFT_CLAN));

        Assert.NotNull(fx.Clans.MyClan!.Members.FirstOrDefault(m => m.Id == Me));
    }

    [Fact]
    public void AFormerMembersMessageIsNamedAsOneAndNotByItsText()
    {
        var room = fx.Join(Leader, [Me]);

        // 9999 is in no member row, and the "#" in the text must not lead to a name being read out
        // of it.
        room.Deliver(Msg("t1", 9999, "see you#all"));
        room.Deliver(Msg("t2", Leader, "welcome"));

        Assert.Equal(LanguageManager.Instance.GetTextFromID(ClanManager.FORMER_MEMBER_TEXT_ID), fx.Clans.MessageList[0].SenderName);
        Assert.Equal("P2002", fx.Clans.MessageList[1].SenderName);
    }

    [Fact]
    public void ANewcomersJoinedNoticeIsNamedByItsRowOnceTheClanReloads()
    {
        var room = fx.Join(Leader, [Me]);
        // The loaded clan lacks Mate, so the name P3003 can only arrive through the reload that
        // the joined notice sets off.
        fx.Backend.Answer("GetClanDetails", Details(Group(Leader, Me, Mate)));

        room.Deliver(Msg("j1", Mate, JOINED_CLAN));
        MainThread.Settle();

        Assert.Equal("P3003", fx.Clans.MessageList.Single().SenderName);
    }

    [Fact]
    public void TheCountIsZeroUntilTheChatIsLoadedThenCountsUnhelpedRequestsOfOthers()
    {
        fx.LoadClan(Leader, Me, Mate);
        Assert.Equal(0, fx.Clans.ClanNotificationCount);

        // Only a1 counts: a2 was already helped by the player through h1, and a3 is the player's
        // own request.
        var room = fx.OpenRoom(Msg("a1", Mate, ASK_LIVES), Msg("a2", Leader, ASK_LIVES), Msg("a3", Me, ASK_LIVES), Help("h1", Me, "a2"));

        Assert.Equal(1, fx.Clans.ClanNotificationCount);
        int before = fx.Changes;
        room.Deliver(Msg("t1", Mate, "hi"));
        Assert.True(fx.Changes > before);
    }

    [Fact]
    public void TypedTextsWithTheMarkerCharacterAreNotSent()
    {
        var room = fx.Join(Leader, [Me]);

        Assert.True(fx.Clans.SendTypedMessage("hello"));
        // Sent as typed, this text would be read by the handlers as a real help for a1.
        Assert.False(fx.Clans.SendTypedMessage(SEND_LIFE + "a1"));
        Assert.False(fx.Clans.SendTypedMessage(""));

        Assert.Equal(["hello"], room.Sent);
    }
}

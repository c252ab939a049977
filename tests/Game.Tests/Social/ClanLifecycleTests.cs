/*
 * Checks when the clan manager loads, subscribes and lets go, driven by the two backend views.
 * Publishing on StubGroups leads to the fetch of GetClanDetails, and publishing on StubChat lists
 * the rooms; the clan's room is subscribed once both are known, in either order. The first use of
 * fx.Clans creates the manager, so the tests touch it before they publish. Waits run on the manual
 * clock, and fx.Expire ends them without real time passing.
 */
using Bistro.Tests.Services.Clock;
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The manager's life cycle: the groups and rooms views, the room's subscription, the loads and the reset.</summary>
public sealed class ClanLifecycleTests : IDisposable
{
    readonly ClanFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Fact]
    public async Task WithoutAGroupThePlayerHasNoClanAndTheLoadAnswersFalseAtOnce()
    {
        _ = fx.Clans;
        // Empty lists are a finished load, not a pending one, so IsDataLoaded turns true and the
        // load below returns without the clock being moved.
        fx.Backend.StubGroups.Publish();
        fx.Backend.StubChat.Publish();

        Assert.Null(fx.Clans.MyClan);
        Assert.True(fx.Clans.IsDataLoaded);
        Assert.False(await fx.Clans.LoadMyClanDetailAsync());
        Assert.Equal(0, fx.Clans.ClanNotificationCount);
    }

    [Fact]
    public async Task TheFirstGroupIsTheClanLoadedWithItsRankedMembers()
    {
        var group = Group(Leader, Me, Mate);
        // The rows arrive as Leader, Me, Mate but must come out with Me first, so the ranking does
        // not follow the answer's order. Leader and Mate share the value 5 and still get separate
        // ranks, 2 and 3.
        fx.Backend.Answer("GetClanDetails", Details(group, 0,
            new ClanMemberData(Leader, "Lea", 30, 5, 1, 0, 0), new ClanMemberData(Me, "Me", 40, 90, 1, 0, 0), new ClanMemberData(Mate, "Mat", 20, 5, 1, 0, 0)));
        _ = fx.Clans;
        fx.Backend.StubGroups.Publish(group);
        fx.Backend.StubChat.Publish();

        Assert.Equal([("1001", 1), ("2002", 2), ("3003", 3)], fx.Clans.MyClan!.Members.Select(m => (m.ID, m.Rank)));
        Assert.Equal("Lea", fx.Clans.GetClanMemberName(Leader));
        // An unknown id gives an empty name, not null.
        Assert.Equal("", fx.Clans.GetClanMemberName(9));
        Assert.True(await fx.Clans.LoadMyClanDetailAsync());
    }

    [Fact]
    public async Task TheLoadReportsWhetherTheFetchFoundTheClan()
    {
        fx.LoadClan(Leader, Me);
        fx.OpenRoom();
        // The group stays known while the loaded clan is cleared, so the result depends on the
        // fetch: false without an answer, true once there is one.
        fx.Clans.m_myClan = null;
        fx.Backend.Answers.Remove("GetClanDetails");

        Assert.False(await fx.Clans.LoadMyClanDetailAsync());
        Assert.Null(fx.Clans.MyClan);

        fx.Backend.Answer("GetClanDetails", Details(Group(Leader, Me)));
        Assert.True(await fx.Clans.LoadMyClanDetailAsync());
        Assert.NotNull(fx.Clans.MyClan);
    }

    [Fact]
    public void AClanRoomListedBeforeTheClanIsSubscribedOnceTheClanArrives()
    {
        _ = fx.Clans;
        // The room is known before its clan, so the manager waits: it attaches no handler and
        // reports the chat as not loaded, which keeps the empty mirror from passing for a finished
        // one.
        var room = fx.OpenRoom(Msg("t1", Leader, "hi"));
        Assert.Equal(0, room.Listeners);
        Assert.False(fx.Clans.IsMessageLoaded);

        fx.LoadClan(Leader, Me);

        // Two listeners make up one subscription; a higher number would mean that the room was
        // subscribed twice.
        Assert.Equal(2, room.Listeners);
        Assert.Equal(["t1"], fx.Mirror);
        Assert.Equal("group.chat.77", fx.Clans.ChatRoomId);
        Assert.True(fx.Clans.IsMessageLoaded);
    }

    [Fact]
    public void AClanRoomWhoseClanNeverArrivesIsGivenUpAtTheTimeLimit()
    {
        _ = fx.Clans;
        var room = fx.OpenRoom(Msg("t1", Leader, "hi"));

        Assert.False(fx.Clans.IsMessageLoaded);
        // Once the limit passes, the chat counts as loaded although it is empty, so whatever
        // depends on IsMessageLoaded is not held up for good.
        fx.Expire();

        Assert.True(fx.Clans.IsMessageLoaded);
        Assert.Equal(0, room.Listeners);
        Assert.Empty(fx.Mirror);
        Assert.Equal("", fx.Clans.ChatRoomId);
    }

    [Fact]
    public void RoomsThatAreNoClanRoomAndAFailedSubscriptionLeaveTheChatLoadedAndEmpty()
    {
        fx.LoadClan(Leader, Me);
        fx.Backend.StubChat.Publish(new StubRoom("direct.5", Msg("d1", Mate, "psst")));
        Assert.True(fx.Clans.IsMessageLoaded);
        Assert.Empty(fx.Mirror);

        // The subscription throws, so the stored t1 must not show up and no handler may stay
        // attached.
        var broken = new StubRoom("group.chat.77", Msg("t1", Leader, "hi")) { SubscribeError = new InvalidOperationException("gone") };
        fx.Backend.StubChat.Publish(broken);
        Assert.True(fx.Clans.IsMessageLoaded);
        Assert.Empty(fx.Mirror);
        Assert.Equal(0, broken.Listeners);
    }

    [Fact]
    public void ARoomListedAgainIsReplayedAfreshAndHandlesEachMessageOnce()
    {
        var room = fx.Join(Leader, [Me, Mate], Msg("a1", Mate, ClanMessageConstants.ASK_LIVES));

        // Listing the same room again must release the earlier handlers first: the listeners stay
        // at 2 instead of 4. The replay also starts from an empty mirror, so a1 is there once and
        // a2 replaces it with one tombstone.
        fx.Backend.StubChat.Publish(room, new StubRoom("direct.5"));
        room.Deliver(Msg("a2", Mate, ClanMessageConstants.ASK_LIVES));

        Assert.Equal(2, room.Listeners);
        Assert.Equal(["a2"], fx.Mirror);
        Assert.Equal([ClanMessageConstants.DELETE_MSG + "a1"], room.Sent);
    }

    [Fact]
    public void AMessageStoredAndDeliveredLiveAtOnceIsHandledOnce()
    {
        var help = Msg("h1", Mate, ClanMessageConstants.SEND_LIFE + "a1");
        var room = fx.Join(Leader, [Me, Mate], Msg("a1", Me, ClanMessageConstants.ASK_LIVES), help);

        // The live copy has the same id as the stored one and is ignored. LivesReceived stays 0
        // because the replayed help raises no event either.
        room.Deliver(help);

        Assert.Equal(["h1"], fx.Clans.MessageList.Single().LifeReceivedMsgIdList);
        Assert.Equal(0, fx.LivesReceived);
    }

    [Fact]
    public async Task AClanFetchThatEndsAfterThePlayerWasKickedDoesNotBringTheClanBack()
    {
        var room = fx.Join(Leader, [Me], Msg("t1", Leader, "hi"));
        // The hold keeps the fetch open so that the kick lands between its start and its answer.
        // The late answer must then be thrown away, or it would put back the clan that the kick
        // has just cleared.
        var hold = fx.Backend.Holds["GetClanDetails"] = new TaskCompletionSource();
        var load = fx.Clans.LoadMyClanDetailAsync();

        room.Deliver(Msg("k1", Me, ClanMessageConstants.KICKED_CLAN_MEMBER));
        hold.SetResult();
        MainThread.Settle();

        Assert.False(await load);
        Assert.Null(fx.Clans.MyClan);
    }

    [Fact]
    public void TheBackendRemovingThePlayerFromTheRoomForgetsTheClan()
    {
        var room = fx.Join(Leader, [Me], Msg("t1", Leader, "hi"));

        // The removal comes from the room itself, without a kick message, and must also empty the
        // mirror and detach the handlers.
        room.Remove();

        Assert.Null(fx.Clans.MyClan);
        Assert.Empty(fx.Mirror);
        Assert.Equal(0, room.Listeners);
        Assert.Equal(0, fx.Clans.ClanNotificationCount);
    }

    [Fact]
    public void AResetEndsTheViewsAndTheRoomHandlersOfTheOldManager()
    {
        var room = fx.Join(Leader, [Me], Msg("a1", Mate, ClanMessageConstants.ASK_LIVES));
        var old = fx.Clans;

        old.ClanReset();

        Assert.False(ClanManager.Exists);
        Assert.Equal((0, 0, 0), (fx.Backend.StubGroups.Listening, fx.Backend.StubChat.Listening, room.Listeners));
        // For an attached manager, a second request from Mate would delete a1 and send a
        // tombstone, so an empty Sent shows that the old handlers are gone.
        room.Deliver(Msg("a2", Mate, ClanMessageConstants.ASK_LIVES));
        Assert.Empty(room.Sent);
        Assert.Null(old.MyClan);

        // The next access makes a new manager, which listens to both views by itself.
        var fresh = fx.Clans;
        Assert.NotSame(old, fresh);
        Assert.Equal((1, 1), (fx.Backend.StubGroups.Listening, fx.Backend.StubChat.Listening));
    }

    [Fact]
    public void AManagerMadeBeforeTheBackendStartedSubscribesOnceThePlayerSignsIn()
    {
        var signIn = new TestBackendSignIn();
        BackendSignInState.Current = signIn;
        bool started = false;
        // The hook reads started on each call: the manager first gets no client and cannot listen,
        // and finds one when it asks again at sign-in.
        ClanManager.Backend = () => new ClanBackend(started ? fx.Backend : null, started, Me);
        _ = fx.Clans;
        Assert.Equal(0, fx.Backend.StubGroups.Listening);

        started = true;
        signIn.SignIn();
        // A repeated sign-in must not add a second subscription, so both views stay at one
        // listener.
        signIn.SignIn();

        Assert.Equal((1, 1), (fx.Backend.StubGroups.Listening, fx.Backend.StubChat.Listening));
        fx.LoadClan(Leader, Me);
        Assert.NotNull(fx.Clans.MyClan);
    }

    [Fact]
    public void AResetWhileTheRoomWaitsForTheClanStopsTheWait()
    {
        var old = fx.Clans;
        var room = fx.OpenRoom();
        old.ClanReset();

        // The new manager gets the clan that the old wait was looking for, so a wait still alive
        // could subscribe the room when the timers fire. IsMessageLoaded staying false on the old
        // manager shows that its wait was stopped and did not run into its limit, which would have
        // set it to true.
        fx.Clans.m_myClan = new ClanInfo("77", "Cooks");
        fx.Expire();

        Assert.Equal(0, room.Listeners);
        Assert.False(old.IsMessageLoaded);
    }
}

/*
 * Runs the clan operations against a stubbed backend and checks both ends: the arguments sent, and
 * what becomes of the local clan, the chat mirror and the callback. A test usually seeds a clan
 * with fx.Join, sets an answer under the operation's name, runs the operation and decodes the
 * recorded arguments by position. The leave, edit and create tests use an operation without an
 * answer as a refusal. Since positions are compared, changing the order of a server call's
 * parameters breaks these tests.
 */
using static Bistro.Game.Social.ClanMessageConstants;
using static Bistro.Tests.Social.ClanFixture;

namespace Bistro.Tests.Social;

/// <summary>The clan operations: what each sends to the game server and what it does with the answer.</summary>
public sealed class ClanOperationsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so answers, requests and the
    /// clan do not carry over from one case to the next.
    /// </summary>
    readonly ClanFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Each argument is recorded as its own encoded text, so the caller names the type expected at
    /// that position.
    /// </summary>
    static T Arg<T>(IReadOnlyList<string> args, int index) => WireJson.Decode<T>(args[index])!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task AskingToJoinAClosedClanSendsTheRequestTextAndChangesNothing(bool answer)
    {
        fx.Record.SetFactoryName("Ann");
        fx.Backend.Answer("JoinCloseClanRequest", answer);
        (bool ok, string text)? result = null;

        await fx.Clans.JoinClan(ClanId, "2002", eClanType.Close, (ok, text) => result = (ok, text));

        var args = fx.Backend.ArgsOf("JoinCloseClanRequest");
        // The order is clan, owner, player; the owner id is passed in as text but sent as a
        // number.
        Assert.Equal((ClanId, Leader, Me), (Arg<long>(args, 0), Arg<long>(args, 1), Arg<long>(args, 2)));
        Assert.Equal(JOIN_REQUEST + "1001#Ann", Arg<string>(args, 3));
        Assert.Equal((answer, ""), result);
        // Even an accepted request leaves the clan id at 0, since the player is a member only
        // after the leader accepts.
        Assert.Equal(0, fx.Clans.ClanIdLong);
    }

    /// <summary>
    /// A clan id of 0 stands for no clan, which is what a refused join must leave behind.
    /// </summary>
    [Theory]
    [InlineData(true, ClanId)]
    [InlineData(false, 0)]
    public async Task JoiningAnOpenClanSetsTheClanOnlyWhenTheServerTookIt(bool answer, long clanId)
    {
        fx.Backend.Answer("JoinOpenClan", answer);
        bool? joined = null;

        await fx.Clans.JoinClan(ClanId, "2002", eClanType.Open, (ok, _) => joined = ok);

        Assert.Equal(answer, joined);
        Assert.Equal(clanId, fx.Clans.ClanIdLong);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task AKickRemovesTheRowOnlyWhenTheServerTookIt(bool answer, bool rowKept)
    {
        // The player leads this clan, and the mate has one open life request, a1, which the kick
        // has to clean up.
        var room = fx.Join(Me, [Mate], Msg("a1", Mate, ASK_LIVES));
        fx.Backend.Answer("KickClanMember", answer);
        bool called = false;

        await fx.Clans.KickClanMember("3003", () => called = true);

        // The callback comes after a refusal too, so it signals the end of the call and not its
        // success.
        Assert.True(called);
        Assert.Equal(rowKept, fx.Clans.MyClan!.Members.Any(m => m.Id == Mate));
        var args = fx.Backend.ArgsOf("KickClanMember");
        // The last two arguments are the chat room and the delete text for the kicked member's
        // open requests, so those go with the member.
        Assert.Equal((ClanId, Me, Mate, "group.chat.77", DELETE_MSG + "a1"),
            (Arg<long>(args, 0), Arg<long>(args, 1), Arg<long>(args, 2), Arg<string>(args, 3), Arg<string>(args, 4)));
    }

    [Fact]
    public void AcceptingAJoinRequestAddsItsSenderNotTheIdInItsText()
    {
        var room = fx.Join(Me, [Mate]);
        fx.Backend.Answer("AcceptClanJoinRequest", true);
        // The message is sent by 4004 while its text names 3003; the sender is the id that must
        // reach the server.
        room.Deliver(Msg("j1", 4004, JoinRequestText("3003", "Mallory")));

        Assert.True(fx.Clans.AcceptJoinClanRequest("j1"));
        // An unknown message id returns false and sends nothing, which the single recorded request
        // below confirms.
        Assert.False(fx.Clans.AcceptJoinClanRequest("nope"));

        var args = fx.Backend.ArgsOf("AcceptClanJoinRequest");
        Assert.Equal((ClanId, Me, 4004L, DELETE_MSG + "j1", JOINED_CLAN),
            (Arg<long>(args, 0), Arg<long>(args, 1), Arg<long>(args, 2), Arg<string>(args, 3), Arg<string>(args, 4)));
        // The accepted request leaves the local chat at once, without waiting for its tombstone.
        Assert.Empty(fx.Mirror);
        Assert.Single(fx.Backend.Requests, r => r.Operation == "AcceptClanJoinRequest");
    }

    [Theory]
    [InlineData(new string[0], "", new[] { "t1", "b1" })]
    // One request stays in the chat until its tombstone comes back; several leave it at once.
    [InlineData(new[] { "a1" }, DELETE_MSG + "a1", new[] { "a1", "t1", "b1" })]
    [InlineData(new[] { "a1", "a2" }, DELETE_MSG + ",a1,a2", new[] { "t1", "b1" })]
    public void ThePlayersRequestsMakeTheDeleteText(string[] requests, string text, string[] mirrorAfter)
    {
        // The plain text t1 is the player's own and the request b1 is the leader's; neither may
        // end up in the delete text or leave the mirror.
        fx.Join(Leader, [Me], [.. requests.Select(id => Msg(id, Me, ASK_LIVES)), Msg("t1", Me, "hi"), Msg("b1", Leader, ASK_LIVES)]);

        Assert.Equal(text, fx.Clans.GetDeleteAskMessagesByUser("1001"));
        Assert.Equal(mirrorAfter, fx.Mirror);
    }

    [Fact]
    public async Task LeavingSendsThePlayersRequestsAndForgetsTheClan()
    {
        fx.Join(Leader, [Me], Msg("a1", Me, ASK_LIVES));
        fx.Backend.Answer("LeaveClan", true);
        bool? left = null;

        await fx.Clans.LeaveClan((ok, _) => left = ok);

        Assert.True(left);
        Assert.Null(fx.Clans.MyClan);
        // With the clan forgotten there is nothing to load, so the detail call reports false.
        Assert.False(await fx.Clans.LoadMyClanDetailAsync());
        var args = fx.Backend.ArgsOf("LeaveClan");
        Assert.Equal((ClanId, Leader, Me, ClanManager.CLAN_LEADERBOARD_ID, "group.chat.77", DELETE_MSG + "a1"),
            (Arg<long>(args, 0), Arg<long>(args, 1), Arg<long>(args, 2), Arg<string>(args, 3), Arg<string>(args, 4), Arg<string>(args, 5)));
    }

    [Fact]
    public async Task ARefusedLeaveKeepsTheClan()
    {
        fx.Join(Leader, [Me]);
        bool? left = null;

        // No answer is set for LeaveClan, which counts as a refusal.
        await fx.Clans.LeaveClan((ok, _) => left = ok);

        Assert.False(left);
        Assert.NotNull(fx.Clans.MyClan);
    }

    [Fact]
    public async Task ADetailAnswerWithoutMemberRowsIsNoClanAndAnAskTimeOfZeroIsTheEpoch()
    {
        var empty = Details(Group(Leader, Me));
        empty.clanMembers = [];
        fx.Backend.Answer("GetClanDetails", empty);
        // Starts as a non-null clan, so the null below proves that the callback ran and passed
        // null.
        ClanInfo? clan = new();
        Assert.False(await fx.Clans.GetClanDetail("77", c => clan = c));
        Assert.Null(clan);

        fx.Backend.Answer("GetClanDetails", Details(Group(Leader, Me)));
        Assert.True(await fx.Clans.GetClanDetail("77", c => clan = c));
        Assert.Equal(DateTime.UnixEpoch, clan!.LastAskLivesTime);

        // The valid answer is still set, so the false result comes from the backend being
        // unavailable.
        fx.Available = false;
        Assert.False(await fx.Clans.GetClanDetail("77", c => clan = c));
    }

    [Fact]
    public async Task CreatingSetsTheClanIdFromTheCreatedGroup()
    {
        // The score sent is the number of levels passed, one less than the current level: 30 gives
        // 29.
        fx.Record.CurrentMatchThreeLevel = 30;
        fx.Backend.Answer("CreateClan", new BackendGroupCreateResponse { group = new BackendGroup { id = 88 } });
        bool? created = null;

        await fx.Clans.CreateClan("Cooks", "b2", "We cook", "Open", 20, (ok, _) => created = ok);

        Assert.True(created);
        // The id is taken from the group in the answer, as the player has no clan id before the
        // creation.
        Assert.Equal(88, fx.Clans.ClanIdLong);
        var args = fx.Backend.ArgsOf("CreateClan");
        Assert.Equal(("Cooks", "Open", 20, ClanManager.MAX_MEMBER_COUNT), (Arg<string>(args, 0), Arg<string>(args, 1), Arg<int>(args, 2), Arg<int>(args, 3)));
        var data = Arg<ClanData>(args, 4);
        Assert.Equal(("Cooks", "We cook", "b2", 29, 1), (data.clanName, data.clanDesc, data.clanBadge, data.score, data.memberCount));

        // Without the answer the same creation is refused, and the clan id goes from 88 back to 0
        // instead of keeping the earlier clan.
        fx.Backend.Answers.Remove("CreateClan");
        await fx.Clans.CreateClan("Cooks", "b2", "We cook", "Open", 20, (ok, text) => created = ok && text.Length == 0);
        Assert.False(created);
        Assert.Equal(0, fx.Clans.ClanIdLong);
    }

    [Fact]
    public async Task EditingKeepsTheValuesOnlyWhenTheServerTookThem()
    {
        fx.Join(Me, [Mate]);

        // The first edit has no answer and must leave the description as it was; the second sends
        // the same values with an answer of true.
        await fx.Clans.EditClan("new", "Open", 40, _ => { });
        Assert.NotEqual("new", fx.Clans.MyClan!.ClanDesc);

        fx.Backend.Answer("UpdateClanData", true);
        await fx.Clans.EditClan("new", "Open", 40, _ => { });
        Assert.Equal(("new", eClanType.Open, 40), (fx.Clans.MyClan!.ClanDesc, fx.Clans.MyClan.ClanType, fx.Clans.MyClan.RequiredLevel));
    }

    [Fact]
    public async Task ASearchGivesTheClansInOrderOrNoneWhenEmpty()
    {
        // Starts as an empty list, so the null below shows that the callback ran and that no
        // result is null, not an empty list.
        List<ClanInfo>? found = [];
        await fx.Clans.SearchClanAsync("", c => found = c);
        Assert.Null(found);

        fx.Backend.Answer("SearchClan", new SearchClanResponse
        {
            clans = [new SearchClan { group = Group(Leader), clanData = new ClanData { clanName = "B" } }, new SearchClan { group = Group(Mate), clanData = new ClanData { clanName = "A" } }],
        });
        await fx.Clans.SearchClanAsync("Cook", c => found = c);
        // B stays before A, so the server's order is kept and not replaced by one by name.
        Assert.Equal(["B", "A"], found!.Select(c => c.ClanName));
        Assert.Equal("Cook", Arg<string>(fx.Backend.ArgsOf("SearchClan"), 0));
    }
}

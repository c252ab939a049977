/*
 * Runs whole games against one server on SQLite and compares the world, country and friends boards
 * that each game caches. A test starts its games with a name, country and level, posts each score
 * with PushScore, and only then calls Fetch, because a board holds what the server had been sent
 * by that time. Work on a game's state goes through OnMainThread, while Run and RunUntil drive
 * frames until an answer is in. The games are disposed before the services they talk to.
 */
using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

/// <summary>Two players' games post their scores to the network game server, and each one's cache reads the boards that rank them.</summary>
public sealed class LeaderboardsOnServerTests : IDisposable
{
    readonly LocalServicesFixture services = new(BackendKind.ServerOnSqlite);
    readonly List<ServerGame> games = new();

    public void Dispose()
    {
        foreach (var game in games) game.Dispose();
        services.Dispose();
    }

    ServerGame StartGame(string name, string country, int level)
    {
        var game = new ServerGame(services.NewDeviceFolder(), services.Address!);
        // Listed before the record is filled in, so that Dispose also reaches a game whose setup
        // throws.
        games.Add(game);
        game.OnMainThread(() =>
        {
            var record = game.Local.UserData;
            record.SetFactoryName(name);
            record.AssignCountry(country);
            record.CurrentMatchThreeLevel = level;
        });
        return game;
    }

    /// <summary>Posts the player's score as the game does after a level, and runs frames until the server has answered.</summary>
    static void PushScore(ServerGame game)
    {
        bool posted = false;
        game.OnMainThread(() =>
        {
            // SendScore is wrapped just for this one call to learn when the post has finished. The
            // wrapper is taken off again in the same main-thread action, so PushScore must read
            // the delegate before it returns. The flag is set after the awaited send, so a send
            // that throws never sets it.
            var send = LeaderboardDBManager.SendScore;
            LeaderboardDBManager.SendScore = async post =>
            {
                await send(post);
                posted = true;
            };
            LeaderboardDBManager.Instance.PushScore();
            LeaderboardDBManager.SendScore = send;
        });
        game.RunUntil(() => posted);
    }

    /// <summary>Fetches the boards as the main UI does on the return from a level, and runs frames until the answer is in the cache.</summary>
    static LeaderboardDBManager Fetch(ServerGame game)
    {
        LeaderboardDBManager? cache = null;
        game.OnMainThread(() => cache = LeaderboardDBManager.Instance);
        // Instance is read on the game's main thread first, and its update is then run to the end,
        // so the lists are filled when the cache is returned.
        game.Run(cache!.UpdateLeaderboardData);
        return cache;
    }

    static IEnumerable<(string, int, int, int)> Rows(List<LeaderboardUserData> rows) => rows.Select(r => (r.UserName, r.Rank, r.TotalStars, r.CurrentLevel));

    [Fact]
    public void BothPlayersPostTheirStarsAndEachOnesBoardsRankThem()
    {
        var ann = StartGame("Ann's Bistro", "DE", 12);
        var bea = StartGame("Bea's Diner", "ES", 9);
        bea.OnMainThread(() => bea.Local.UserData.AddToTotalStars(1, 40, true));

        PushScore(ann);
        PushScore(bea);
        var annBoards = Fetch(ann);

        // Stars decide the order, not levels: Bea's 40 stars at level 9 stand above Ann's 33 at
        // level 12.
        Assert.Equal([("Bea's Diner", 1, 40, 9), ("Ann's Bistro", 2, 33, 12)], Rows(annBoards.WorldLbList));
        // Ann is second in the world but first in her country, because Bea plays from ES and Ann
        // from DE.
        Assert.Equal((2, 1), (annBoards.SelfWorldRank!.Rank, annBoards.SelfCountryRank!.Rank));
        Assert.Equal([("Ann's Bistro", 1, 33, 12)], Rows(annBoards.CountryLbList));
        Assert.Equal(ann.Backend.BackendUserId.ToString(System.Globalization.CultureInfo.InvariantCulture), annBoards.WorldLbList[1].GSUserID);
        Assert.Equal(("", "undefined"), (annBoards.WorldLbList[1].ClanId, annBoards.WorldLbList[1].FacebookId));

        // Nine more stars take Ann from 33 to 42, past Bea's 40. Bea posts nothing new, so her
        // changed ranks come from Ann's post alone.
        ann.OnMainThread(() =>
        {
            ann.Local.UserData.CurrentMatchThreeLevel = 15;
            ann.Local.UserData.AddToTotalStars(14, 9, true);
        });
        PushScore(ann);
        var beaBoards = Fetch(bea);

        Assert.Equal([("Ann's Bistro", 1, 42, 15), ("Bea's Diner", 2, 40, 9)], Rows(beaBoards.WorldLbList));
        Assert.Equal((2, 1), (beaBoards.SelfWorldRank!.Rank, beaBoards.SelfCountryRank!.Rank));
        Assert.Equal([("Bea's Diner", 1, 40, 9)], Rows(beaBoards.CountryLbList));
    }

    /// <summary>Logs the game in to Facebook with the account, as its Facebook button does, and attaches the account to its backend user.</summary>
    static void LogInToFacebook(ServerGame game, string name)
    {
        bool loggedIn = false;
        game.OnMainThread(() =>
        {
            FacebookSdk.Configure(new ScriptedFacebookLoginFlow().LogsIn(new FacebookAccount("fb-" + name, name)));
            FacebookSdk.Current.LogInWithReadPermissions([FacebookSDKManager.ReadPermission], result => loggedIn = result.IsLoggedIn);
        });
        // The login has to be complete before the link call, which attaches the logged-in account
        // to the backend user.
        game.RunUntil(() => loggedIn);
        game.Run(game.Backend.LinkWithFacebook);
    }

    [Fact]
    public void PlayersLoggedInToFacebookSeeEachOtherOnTheFriendsBoardAndAPlayerWithoutFacebookHasNone()
    {
        var ann = StartGame("Ann's Bistro", "DE", 12);
        var bea = StartGame("Bea's Diner", "DE", 20);
        var cid = StartGame("Cid's Grill", "DE", 30);
        LogInToFacebook(ann, "Ann");
        LogInToFacebook(bea, "Bea");

        // Cid posts a score too, so his absence from Ann's friends board comes from the missing
        // Facebook login and not from a missing score.
        foreach (var game in new[] { ann, bea, cid }) PushScore(game);
        var annFriends = Fetch(ann).FBLbList;
        var cidFriends = Fetch(cid).FBLbList;

        Assert.Equal([("Bea's Diner", "fb-Bea"), ("Ann's Bistro", "fb-Ann")], annFriends.Select(r => (r.UserName, r.FacebookId)));
        Assert.Empty(cidFriends);
    }
}

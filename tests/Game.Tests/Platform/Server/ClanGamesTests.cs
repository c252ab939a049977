/*
 * Plays one long clan story between two games, a as leader and b as member, and checks that each
 * sees what the other did. Game() starts a game, with a server of its own when onServers is set,
 * and Read, Run, RunUntil and OnMainThread carry the test's steps into a chosen game. A step by
 * one game is followed by waiting until the other has received it, because the next step depends
 * on it.
 */
using Bistro.Game.Social;
using Bistro.Server;
using Microsoft.AspNetCore.Builder;

namespace Bistro.Tests.Platform.Server;

/// <summary>
/// Two games with data folders of their own playing the clan flows through their clan managers, as
/// the clan screens do: each on one of two game servers that share a PostgreSQL database, or both
/// with the backend in their process on one shared folder.
/// </summary>
public abstract class ClanGamesTests(bool onServers) : IDisposable
{
    readonly List<WebApplication> hosts = new();
    readonly List<ServerGame> games = new();
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-clan-games-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Made once per test and given to each host, which is what lets two servers with separate data
    /// folders hold the same clan. Null in process, where the "world" folder is shared instead.
    /// </summary>
    readonly string? postgres = onServers ? TemporaryPostgresCluster.Instance?.NewDatabase() : null;

    /// <summary>
    /// Games go first, while their servers still answer; the folder goes last, when the hosts have
    /// let go of their files.
    /// </summary>
    public void Dispose()
    {
        foreach (var game in games) game.Dispose();
        foreach (var host in hosts)
        {
            host.StopAsync().GetAwaiter().GetResult();
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, so the address can be read from Urls only after
    /// the start. Folder names come from the counts: the first call uses "server0" and "game0", the
    /// second "server1" and "game1".
    /// </summary>
    ServerGame Game()
    {
        Uri? server = null;
        if (onServers)
        {
            var host = GameServerHost.Build(new ServerOptions { Url = "http://127.0.0.1:0", DataFolder = Path.Combine(root, "server" + hosts.Count), Postgres = postgres });
            host.StartAsync().GetAwaiter().GetResult();
            hosts.Add(host);
            server = new Uri(host.Urls.First());
        }
        var game = new ServerGame(Path.Combine(root, "game" + games.Count), server, onServers ? null : Path.Combine(root, "world"));
        games.Add(game);
        // The popup is replaced before the manager is first used, so no clan step tries to show
        // one.
        game.OnMainThread(() =>
        {
            ClanManager.LoadingPopup = _ => { };
            _ = ClanManager.Instance;
        });
        return game;
    }

    /// <summary>
    /// ClanManager.Instance is looked up inside the game's main thread because the static property
    /// gives the manager of the game that is running; asked outside, it would not be tied to a or
    /// b.
    /// </summary>
    static T Read<T>(ServerGame game, Func<ClanManager, T> read)
    {
        T value = default!;
        game.OnMainThread(() => value = read(ClanManager.Instance));
        return value;
    }

    static bool Has(ServerGame game, eClanMessageType type, string sender) =>
        Read(game, c => c.MessageList.Any(m => m.m_messageType == type && m.m_senderId == sender));

    [BackendFact]
    public void ALeaderTakesInARequestAndSendsTheAskedLife()
    {
        var (a, b) = (Game(), Game());
        var (aId, bId) = (Read(a, c => c.PlayerId), Read(b, c => c.PlayerId));

        // Starts false, as help starts at Failed below, so a callback that never comes fails the
        // final checks.
        bool created = false;
        a.Run(() => ClanManager.Instance.CreateClan("Spice Cooks", "clan_badge_2", "We cook", "Close", 0, (ok, _) => created = ok));
        // The clan, its chat room and the loaded messages arrive separately, and the join request
        // is looked for in that message list.
        a.RunUntil(() => ClanManager.Instance.MyClan != null && ClanManager.Instance.ChatRoomId.Length > 0 && ClanManager.Instance.IsMessageLoaded);
        long clan = Read(a, c => c.MyClan!.m_Id);
        bool requested = false;
        // The clan is of type Close, so this only files a request; b becomes a member when a
        // accepts it.
        b.Run(() => ClanManager.Instance.JoinClan(clan, aId, eClanType.Close, (ok, _) => requested = ok));
        a.RunUntil(() => Has(a, eClanMessageType.JoinRequest, bId));
        Assert.True(Read(a, c => c.AcceptJoinClanRequest(c.MessageList.Single(m => m.m_messageType == eClanMessageType.JoinRequest).m_messageId)));
        b.RunUntil(() => ClanManager.Instance.MyClan?.m_Id == clan && ClanManager.Instance.IsMessageLoaded && Has(b, eClanMessageType.JoinedClan, bId));
        a.RunUntil(() => Has(a, eClanMessageType.JoinedClan, bId));

        b.OnMainThread(() => ClanManager.Instance.AskLife());
        a.RunUntil(() => Has(a, eClanMessageType.AskLives, bId));
        b.RunUntil(() => Has(b, eClanMessageType.AskLives, bId));
        var help = HelpOutcome.Failed;
        a.Run(async () => help = await ClanManager.Instance.HelpLife(ClanManager.Instance.MessageList.Single(m => m.m_messageType == eClanMessageType.AskLives)));
        // Waits on both sides: b's request must list one received life, and a must have noted one
        // recipient.
        b.RunUntil(() => ClanManager.Instance.MessageList.Single(m => m.m_messageType == eClanMessageType.AskLives).m_lifeReceivedMsgIdList.Count == 1);
        a.RunUntil(() => ClanManager.Instance.LifeSendToList.Count == 1);
        var lives = b.Backend.BackendContext!.CallServiceAsync("GameServer", "GetLifeInventory", [bId]).GetAwaiter().GetResult();

        // Service arguments are JSON texts, so the room's id is serialized to a quoted string
        // first. The call then names b as the asking player from a's session, which the service
        // must refuse with NotAuthorized.
        var room = System.Text.Json.JsonSerializer.Serialize(Read(a, c => c.ChatRoomId));
        var forgedSender = Record.Exception(() => a.Backend.BackendContext!.CallServiceAsync("GameServer", "AskLife", [bId, room, "\"\""]).GetAwaiter().GetResult());
        // b is not the leader, so this must change nothing: both games still count two members at
        // the end and a still owns the clan.
        b.Run(() => ClanManager.Instance.KickClanMember(aId, null));
        // Typed as chat, this text must not become a request for lives: a must still hold the
        // single AskLives message from before. The ordinary message after it marks when to look,
        // since checking at once could pass merely because nothing had arrived yet.
        b.OnMainThread(() => ClanManager.Instance.SendMessage("#ASK\u00A4LIVES#"));
        b.OnMainThread(() => ClanManager.Instance.SendMessage("after the forged one"));
        a.RunUntil(() => Read(a, c => c.MessageList.Any(m => m.m_message == "after the forged one")));

        Assert.True(created && requested);
        Assert.Equal(BackendErrors.NotAuthorized, Assert.IsType<BackendException>(forgedSender).Error);
        Assert.Equal(HelpOutcome.Sent, help);
        Assert.Equal(1, System.Text.Json.JsonDocument.Parse(lives).RootElement.GetProperty("lives").GetArrayLength());
        Assert.Single(Read(a, c => c.MessageList.Where(m => m.m_messageType == eClanMessageType.AskLives).ToList()));
        Assert.Equal((2, 2), (Read(a, c => c.MyClan!.m_members.Count), Read(b, c => c.MyClan!.m_members.Count)));
        Assert.Equal(aId, Read(b, c => c.MyClan!.OwnerId));
    }
}

public sealed class ClanGamesOnTwoServersTests() : ClanGamesTests(onServers: true), IOnPostgres;

public sealed class ClanGamesInProcessTests() : ClanGamesTests(onServers: false);

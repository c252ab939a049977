/*
 * Follows clan events as they reach the players' devices, instead of asking the backend for its
 * state afterwards. The main scenario, TwoDevicesInOneClan, takes any two players and waits on
 * each device's LiveClanViews after every action, so each step is seen before the next begins.
 * Another test checks that chat notices stay within the clan. The derived classes rerun these on
 * server backends, and the SQLite one adds a check that views recover after a server restart.
 */
using System.Text.Json;
using Bistro.Tests.Platform.Server;
using static Bistro.Tests.Platform.Clans.ClanPlayers;

namespace Bistro.Tests.Platform.Clans;

/// <summary>Two players' devices in one clan, each seeing the other's doings live through its groups and chat views.</summary>
public class LiveClanTests : IDisposable
{
    readonly BackendFixture backend;
    readonly ClanPlayers players;

    protected BackendFixture Fixture => backend;
    internal ClanPlayers Players => players;

    public LiveClanTests() : this(BackendKind.InProcess) { }

    protected LiveClanTests(BackendKind kind)
    {
        backend = new BackendFixture(kind: kind);
        players = new ClanPlayers(backend);
    }

    public void Dispose() => backend.Dispose();

    [BackendFact]
    public async Task ARequestAcceptedAnAskAndAHelpReachBothDevicesLive() =>
        await TwoDevicesInOneClan(await players.New("Ann"), await players.New("Bea"));

    [BackendFact]
    public async Task ChatGoesOnlyToTheClansMembers()
    {
        var ann = await players.New("Ann");
        var outsider = await players.New("Out");
        var clan = await Create(ann, "Spice Cooks");
        var (toAnn, toOutsider) = (new System.Collections.Concurrent.BlockingCollection<string>(), new System.Collections.Concurrent.BlockingCollection<string>());
        using var annsChanges = backend.Reached.SubscribeChanges(ann.Device.CurrentSession!, (name, _) => toAnn.Add(name));
        using var outsidersChanges = backend.Reached.SubscribeChanges(outsider.Device.CurrentSession!, (name, _) => toOutsider.Add(name));
        // Only server event streams have a connection to wait for; other subscriptions are skipped
        // by the type filter. The outsider's silence means something only if his stream was up
        // before the message was sent.
        foreach (var stream in new[] { annsChanges, outsidersChanges }.OfType<ServerEventStream>()) await stream.Connected.WaitAsync(TimeSpan.FromSeconds(15));

        await Chat(ann, "Send", Room(clan), "Members only");

        Assert.True(toAnn.TryTake(out var name, TimeSpan.FromSeconds(15)));
        Assert.Equal(BackendChanges.Chat, name);
        // Ann's notice has already arrived by now, so a short extra wait is enough to look for one
        // that went astray.
        Assert.False(toOutsider.TryTake(out _, TimeSpan.FromMilliseconds(300)));
    }

    /// <summary>
    /// A creates a closed clan, B asks to join and A accepts, B asks for lives and A sends one: both
    /// see every step as it happens, B gets one life, and a forged marker or sender is refused.
    /// </summary>
    internal static async Task TwoDevicesInOneClan(Player a, Player b)
    {
        using var aViews = new LiveClanViews(a.Device);
        using var bViews = new LiveClanViews(b.Device);
        Assert.Empty(bViews.Groups(_ => true));
        var clan = await Create(a, "Spice Cooks", "Close");
        Assert.Equal(clan, aViews.Groups(v => v.Count == 1).Single().id);
        Assert.Equal(Room(clan), aViews.NextRoom().Id);

        Assert.True(await Request(b, clan));
        // The request reaches the leader as a chat message, and its sender id is what she passes
        // on to accept the player.
        var request = aViews.Message(t => t.StartsWith("#JOIN\u00A4REQUEST#", StringComparison.Ordinal));
        Assert.Equal(b.Id, request.SenderId);
        Assert.True(await Accept(a, clan, request.SenderId));
        Assert.Equal(clan, bViews.Groups(v => v.Count == 1).Single().id);
        var bRoom = bViews.NextRoom();
        // The room is handed to B with the join marker already among its messages, although B was
        // no member when it was posted or requested.
        Assert.Contains(bRoom.Messages, m => m.Content == "#JOINED\u00A4CLAN#" && m.SenderId == b.Id);
        // Accepting tombstones the request by its message id and posts the join marker with the
        // newcomer as sender, not the leader who accepted.
        Assert.Equal(("#DELETE\u00A4MSG#" + request.Id, b.Id), (aViews.Message(t => t.StartsWith("#DELETE", StringComparison.Ordinal)).Content,
            aViews.Message(t => t == "#JOINED\u00A4CLAN#").SenderId));

        Assert.True(await Ask(b, clan));
        var ask = aViews.Message(t => t == "#ASK\u00A4LIVES#");
        Assert.Equal(b.Id, ask.SenderId);
        // Both devices must show the same message id, because the help and its marker refer to the
        // request by it.
        Assert.Equal(ask.Id, bViews.Message(t => t == "#ASK\u00A4LIVES#").Id);
        Assert.True(await Help(a, b, ask.Id, clan));
        Assert.Equal(a.Id, bViews.Message(t => t == "#SEND\u00A4LIFE#" + ask.Id).SenderId);
        Assert.Equal(a.Id, aViews.Message(t => t == "#SEND\u00A4LIFE#" + ask.Id).SenderId);
        using var inventory = JsonDocument.Parse(await Call(b, "GetLifeInventory", b.Id));
        Assert.Single(inventory.RootElement.GetProperty("lives").EnumerateArray());

        await bRoom.SendAsync("Thanks!");
        Assert.Equal(b.Id, aViews.Message(t => t == "Thanks!").SenderId);
        // A marker typed as ordinary chat is refused, so a member cannot fake a help.
        await Assert.ThrowsAsync<BackendException>(() => bRoom.SendAsync("#SEND\u00A4LIFE#" + ask.Id));
        // B is an ordinary member, so neither kicking the leader nor accepting a player is open to
        // him, even when he names himself as the one acting.
        Assert.Equal("false", await Call(b, "KickClanMember", clan, b.Id, a.Id, Room(clan), ""));
        Assert.Equal("false", await Call(b, "AcceptClanJoinRequest", clan, b.Id, b.Id, "", "#JOINED¤CLAN#"));

        Assert.Equal("true", await Call(a, "KickClanMember", clan, a.Id, b.Id, Room(clan), ""));
        // The marker carries the kicked member as sender and still reaches his device, which then
        // loses the room and ends with an empty group list.
        Assert.Equal(b.Id, bViews.Message(t => t == "#KICKED\u00A4MEMBER#").SenderId);
        Assert.Equal(Room(clan), bViews.Removed());
        Assert.Empty(bViews.Groups(v => v.Count == 0));
    }
}

public sealed class LiveClanOnSqliteServerTests() : LiveClanTests(BackendKind.ServerOnSqlite)
{
    [Fact]
    public async Task AMessagePostedWhileTheStreamWasBrokenArrivesOnceItIsBack()
    {
        var ann = await Players.New("Ann");
        var bea = await Players.New("Bea");
        var clan = await Create(ann, "Spice Cooks");
        await Join(bea, clan);
        using var views = new LiveClanViews(bea.Device);
        views.NextRoom();
        await Chat(ann, "Send", Room(clan), "before");
        // Seeing this message first proves that live delivery worked before the connection is
        // broken.
        views.Message(t => t == "before");

        // The restart cuts Bea's stream, and the next message is posted without waiting for it to
        // return. The view has to catch up on its own, since the test neither subscribes again nor
        // reopens the room.
        Fixture.Restart();
        await Chat(ann, "Send", Room(clan), "while away");

        Assert.Equal(ann.Id, views.Message(t => t == "while away").SenderId);
    }
}

public sealed class LiveClanOnPostgresServerTests() : LiveClanTests(BackendKind.ServerOnPostgres), IOnPostgres;

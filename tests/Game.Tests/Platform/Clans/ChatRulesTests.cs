/*
 * Sends texts to clan rooms as signed-in players and checks which the backend takes and what the
 * room holds afterwards. Clans, requests and room histories come from the ClanPlayers helpers, and
 * the fixture's clock is moved by hand for the rate limit. The tests run in process here and once
 * more on the SQLite server through the derived class.
 */
using Bistro.Tests.Platform.Server;
using static Bistro.Tests.Platform.Clans.ClanPlayers;

namespace Bistro.Tests.Platform.Clans;

/// <summary>What members may type into their clan room: length, rate, and no marker but a tombstone of the room's own messages.</summary>
public class ChatRulesTests : IDisposable
{
    readonly BackendFixture backend;
    readonly ClanPlayers players;

    public ChatRulesTests() : this(BackendKind.InProcess) { }

    protected ChatRulesTests(BackendKind kind)
    {
        backend = new BackendFixture(kind: kind);
        players = new ClanPlayers(backend);
    }

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// A null refusal means the text must be accepted. "{request}" stands for the id of a message
    /// that is really in the room, and the fixed hexadecimal id for one that is not.
    /// </summary>
    [BackendTheory]
    [InlineData("Hello kitchen", null)]
    [InlineData("#sticker_3", null)]
    [InlineData("   ", BackendErrors.InvalidArguments)]
    [InlineData("#ASK\u00A4LIVES#", BackendErrors.NotAuthorized)]
    [InlineData("#SEND\u00A4LIFE#{request}", BackendErrors.NotAuthorized)]
    [InlineData("#JOINED\u00A4CLAN#", BackendErrors.NotAuthorized)]
    [InlineData("price 5\u00A4", BackendErrors.NotAuthorized)]
    [InlineData("#DELETE\u00A4MSG#{request}", null)]
    [InlineData("#DELETE\u00A4MSG#,{request},{request}", null)]
    [InlineData("#DELETE\u00A4MSG#0123456789abcdef0123456789abcdef", BackendErrors.NotAuthorized)]
    [InlineData("#DELETE\u00A4MSG#{request} and more", BackendErrors.NotAuthorized)]
    [InlineData("#DELETE\u00A4MSG#", BackendErrors.NotAuthorized)]
    public async Task TypedTextsCarryNoMarkerButATombstoneOfTheRoomsMessages(string template, string? refusal)
    {
        var ann = await players.New("Ann");
        var id = await Create(ann, "Spice Cooks");
        await Ask(ann, id);
        var before = await History(ann);
        // Ann's request for lives was the last thing put in the room, so the last id is a valid
        // target for a tombstone.
        var text = template.Replace("{request}", before.Last().Id, StringComparison.Ordinal);

        // The task is not awaited yet, so that one line can serve both the accepted and the
        // refused case below.
        var sent = Chat(ann, "Send", Room(id), text);

        if (refusal == null) await sent;
        else Assert.Equal(refusal, (await Assert.ThrowsAsync<BackendException>(() => sent)).Error);
        var after = await History(ann);
        // An accepted text is added at the end, even a tombstone, which leaves the message it
        // names in the history. A refused one leaves the history unchanged.
        Assert.Equal(refusal == null ? [.. before.Select(m => m.Text), text] : before.Select(m => m.Text), after.Select(m => m.Text));
    }

    [BackendFact]
    public async Task ATextIsLimitedInLength()
    {
        var ann = await players.New("Ann");
        var id = await Create(ann, "Spice Cooks");

        await Chat(ann, "Send", Room(id), new string('a', 256));
        // 256 characters are the most allowed, so one more is refused.
        var error = await Assert.ThrowsAsync<BackendException>(() => Chat(ann, "Send", Room(id), new string('a', 257)));

        Assert.Equal(BackendErrors.InvalidArguments, error.Error);
    }

    [BackendFact]
    public async Task APlayerTypesTenTextsAMinuteAndServerMessagesAndTombstonesDoNotCount()
    {
        var ann = await players.New("Ann");
        var bea = await players.New("Bea");
        var id = await Create(ann, "Spice Cooks");
        await Join(bea, id);
        await Ask(ann, id);
        var ask = (await History(ann)).Last().Id;

        // The clock stands still during the loop, so the ten texts fall into one minute. They all
        // pass although Ann's request for lives came just before.
        for (int i = 0; i < 10; i++) await Chat(ann, "Send", Room(id), "text " + i);
        var eleventh = await Assert.ThrowsAsync<BackendException>(() => Chat(ann, "Send", Room(id), "one more"));
        // Bea can still send, so the limit is kept per player and not per room.
        await Chat(bea, "Send", Room(id), "mine still goes");
        // Ann has used up her ten texts, so this passes only because a tombstone is not counted.
        await Chat(ann, "Send", Room(id), "#DELETE\u00A4MSG#" + ask);
        backend.Time.Advance(TimeSpan.FromSeconds(61));
        await Chat(ann, "Send", Room(id), "a new minute");

        Assert.Equal(BackendErrors.TooManyRequests, eleventh.Error);
    }

    [BackendFact]
    public async Task OnlyMembersSendAndOnlyToTheirOwnRoom()
    {
        var ann = await players.New("Ann");
        var bea = await players.New("Bea");
        var spice = await Create(ann, "Spice Cooks");
        var salt = await Create(bea, "Salt Cooks");
        var out_ = await players.New("Out");

        // Bea and Ann each try the other's room and the third player has no clan, so being a
        // member somewhere is not enough.
        foreach (var (player, room) in new[] { (bea, spice), (out_, spice), (ann, salt) })
            Assert.Equal(BackendErrors.NotAuthorized, (await Assert.ThrowsAsync<BackendException>(() => Chat(player, "Send", Room(room), "hi"))).Error);
        Assert.Equal("[]", await Chat(out_, "GetRooms"));
    }
}

public sealed class ChatRulesOnSqliteServerTests() : ChatRulesTests(BackendKind.ServerOnSqlite);

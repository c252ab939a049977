namespace Bistro.Tests.Platform.Server;

/// <summary>The game server delivers changes of the shared world to connected clients as they happen.</summary>
public sealed class ServerEventStreamTests : IDisposable
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    readonly BackendFixture backend = new(kind: BackendKind.ServerOnSqlite);

    public void Dispose() => backend.Dispose();

    [Fact]
    public async Task AClientSeesNewsAddedAndDeletedByAnotherAsTheyHappen()
    {
        var admin = await backend.SignedInDevice("admin-1");
        backend.Server.SetAdministrator(admin.CurrentUser!.Id, true);
        var reader = await backend.SignedInDevice("player-1");
        var received = new System.Collections.Concurrent.BlockingCollection<(string Name, string Data)>();
        using var events = ServerEventStream.Open(backend.Address!, reader.CurrentSession!, (name, data) => received.Add((name, data)));
        await events.Connected.WaitAsync(Bound);

        await admin.CallServiceAsync("GameServer", "AddNews", ["""[{"topicId":"launch"}]"""]);
        await admin.CallServiceAsync("GameServer", "DeleteNews", ["""["launch"]"""]);

        Assert.True(received.TryTake(out var added, Bound));
        Assert.True(received.TryTake(out var deleted, Bound));
        Assert.Equal(("news", """{"added":["launch"]}"""), added);
        Assert.Equal(("news", """{"deleted":["launch"]}"""), deleted);
    }
}

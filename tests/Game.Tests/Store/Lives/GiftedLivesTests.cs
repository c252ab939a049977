/*
 * Puts gifted lives straight into the local backend's database and checks how LivesManager loads
 * and collects them through a real game server handler. SignedIn must run first: it signs the
 * device in, points the static Server and Backend delegates of LivesManager at this instance and
 * starts the service. Gift and RemoveOnServer then change the server behind the client's back, so
 * tests can tell the client's cached list from the server's state.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Services;

namespace Bistro.Tests.Store.Lives;

/// <summary>The gifted lives of the lives service against the local backend's game server.</summary>
public sealed class GiftedLivesTests : IDisposable
{
    readonly BackendFixture backend = new();
    readonly LivesFixture fx = new(2);
    LocalBackendContext device = null!;
    GameServerAPIHandler handler = null!;
    bool available = true;

    async Task<LivesManager> SignedIn()
    {
        device = await backend.SignedInDevice("receiver");
        handler = new GameServerAPIHandler(new GameServerClient(device), TimeProvider.System, new RecordingUsageAnalytics());
        LivesManager.Server = () => handler;
        LivesManager.Backend = () => (available, device.CurrentUser!.Id);
        // Two lives are below the maximum, and with an empty stamp the first tick would fill them
        // to 5. A stamp of now keeps the count at 2 for the later assertions.
        fx.Saved.LivesTimeStamp = fx.Stamp(0);
        return fx.Start();
    }

    /// <summary>
    /// Returns the id of the new life, which DeleteInventoryItem takes. The client learns of the
    /// gift only at its next load.
    /// </summary>
    string Gift(string sender)
    {
        using var db = new BackendDatabase(backend.ServicesFolder).Open();
        return GiftedLivesStore.Add(db, device.CurrentUser!.Id, 99, sender);
    }

    void RemoveOnServer(string lifeId)
    {
        using var db = new BackendDatabase(backend.ServicesFolder).Open();
        GiftedLivesStore.Remove(db, device.CurrentUser!.Id, lifeId);
    }

    /// <summary>
    /// Tells whether the callback ran before the awaited load ended, not whether the load
    /// succeeded.
    /// </summary>
    static async Task<bool> Load(LivesManager lives)
    {
        bool called = false;
        await lives.LoadLivesInventory(() => called = true);
        return called;
    }

    public void Dispose()
    {
        // Null when the test failed before SignedIn created it.
        handler?.Close();
        LivesManager.Server = () => GameServerAPIHandler.Instance;
        LivesManager.Backend = () => (false, 0);
        fx.Dispose();
        backend.Dispose();
    }

    [Fact]
    public async Task TheInventoryLoadsInServerOrderAndReloadsOnlyWhenItsCountChanges()
    {
        var lives = await SignedIn();
        var first = Gift("Ann");
        Gift("Bea");

        Assert.True(await Load(lives));
        Assert.Equal([(first, "Ann"), (lives.LivesInventoryList[1].ID, "Bea")], lives.LivesInventoryList.Select(l => (l.ID, l.SenderName)));
        Assert.Equal(2, lives.InventoryLivesCount);

        Gift("Cem");
        await Load(lives);
        // The third gift stays unseen because the client's count of 2 still matches its list of 2.
        Assert.Equal(2, lives.LivesInventoryList.Count);

        // A count of 3 against a list of 2 makes the next load ask the server again.
        lives.InventoryLivesCount += 1;
        await Load(lives);
        Assert.Equal(["Ann", "Bea", "Cem"], lives.LivesInventoryList.Select(l => l.SenderName));
    }

    [Fact]
    public async Task AFailedLoadStillCallsBackAndTheNextCallLoadsAgain()
    {
        var lives = await SignedIn();
        Gift("Ann");
        // An id other than the signed-in user's makes the load fail while the backend still counts
        // as available.
        LivesManager.Backend = () => (true, device.CurrentUser!.Id + 1);

        Assert.True(await Load(lives));
        // After the failure the count is -1 rather than 0, which sets it apart from an inventory
        // loaded empty.
        Assert.Equal((0, -1), (lives.LivesInventoryList.Count, lives.InventoryLivesCount));

        LivesManager.Backend = () => (true, device.CurrentUser!.Id);
        await Load(lives);
        Assert.Equal(1, lives.InventoryLivesCount);
    }

    [Fact]
    public async Task WithoutTheBackendTheLoadCallsBackAtOnceAndACollectAddsNothing()
    {
        var lives = await SignedIn();
        var id = Gift("Ann");
        await Load(lives);
        available = false;

        Assert.True(await Load(lives));
        Assert.False(await lives.DeleteInventoryItem(id));
        // The list loaded earlier stays in place while the backend is away, so the gift can still
        // be collected later.
        Assert.Equal((2, 1), (fx.Saved.LivesCount, lives.InventoryLivesCount));
    }

    [Fact]
    public async Task ACollectedLifeIsRemovedOnTheServerOnceAndThenAdded()
    {
        var lives = await SignedIn();
        var id = Gift("Ann");
        Gift("Bea");
        await Load(lives);

        // The collect adds the life through the frame loop, as a tap on the inbox would.
        Assert.True(fx.Data.Host.Await(() => lives.DeleteInventoryItem(id)));
        // The same id a second time finds nothing to remove, so a double tap adds one life only.
        Assert.False(fx.Data.Host.Await(() => lives.DeleteInventoryItem(id)));

        // 2 lives plus the collected one make 3, and of two gifts one is left.
        Assert.Equal((3, 1), (fx.Saved.LivesCount, lives.InventoryLivesCount));
        Assert.Equal(["Bea"], lives.LivesInventoryList.Select(l => l.SenderName));
        Assert.Equal(["Bea"], (await handler.GetLifeInventory(device.CurrentUser!.Id))!.lives!.Select(l => l.senderName));
    }

    [Fact]
    public async Task ALifeTheServerNoLongerHasIsNeitherAddedNorCounted()
    {
        var lives = await SignedIn();
        var id = Gift("Ann");
        await Load(lives);
        // Leaves the client with an entry the server no longer knows.
        RemoveOnServer(id);

        Assert.False(await lives.DeleteInventoryItem(id));

        // A refused collect changes neither the lives nor the cached entry, which remains listed.
        Assert.Equal((2, 1), (fx.Saved.LivesCount, lives.InventoryLivesCount));
        Assert.Single(lives.LivesInventoryList);
    }
}

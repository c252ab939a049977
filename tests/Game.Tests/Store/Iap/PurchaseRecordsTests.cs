/*
 * Buys products through the shop fixture and checks which receipts PurchaseRecords delivers to a
 * game server handler working on the local backend's database. A test calls SignIn first, which
 * replaces the static Server and BackendAvailable delegates of PurchaseRecords with ones reading
 * this instance's fields. After a purchase, Settle or Send gives the delivery its chance to run,
 * and the helpers then look in the database itself instead of trusting the client's queue. Dispose
 * puts the static delegates back, because they would otherwise lead later tests to a closed
 * handler.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Services;

namespace Bistro.Tests.Store.Iap;

/// <summary>Granted purchases reported with their receipts to the local backend's game server.</summary>
public sealed class PurchaseRecordsTests : IDisposable
{
    readonly BackendFixture backend = new();
    readonly IapFixture fx = new();
    LocalBackendContext device = null!;
    GameServerAPIHandler handler = null!;
    /// <summary>
    /// Read through the delegate set in SignIn, so changing it in the middle of a test takes effect
    /// at the next check.
    /// </summary>
    bool available = true;

    async Task SignIn()
    {
        device = await backend.SignedInDevice("buyer");
        handler = new GameServerAPIHandler(new GameServerClient(device), TimeProvider.System, new RecordingUsageAnalytics());
        PurchaseRecords.Server = () => handler;
        PurchaseRecords.BackendAvailable = () => available;
    }

    List<string> RecordedIds()
    {
        using var db = new BackendDatabase(backend.ServicesFolder).Open();
        return db.Rows("SELECT transaction_id FROM purchases", r => r.GetString(0));
    }

    PurchaseStore.Purchase? OnServer(string transactionId)
    {
        using var db = new BackendDatabase(backend.ServicesFolder).Open();
        return PurchaseStore.Find(db, transactionId);
    }

    /// <summary>
    /// Stops as soon as nothing waits, or after 20 rounds of 10 ms and one frame. Running out of
    /// rounds raises no error, so callers assert the empty queue themselves.
    /// </summary>
    async Task Settle()
    {
        for (int i = 0; i < 20 && PurchaseRecords.Waiting.Count > 0; i++)
        {
            await Task.Delay(10);
            fx.Data.Host.Tick();
        }
    }

    public void Dispose()
    {
        // Still null when a test failed before SignIn created it.
        handler?.Close();
        PurchaseRecords.Server = () => GameServerAPIHandler.Instance;
        PurchaseRecords.BackendAvailable = () => BackendManager.Instance is { BackendAvailable: true };
        fx.Dispose();
        backend.Dispose();
    }

    [Fact]
    public async Task AGrantedPurchaseIsRecordedByTheGameServerWithItsReceipt()
    {
        await SignIn();
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

        fx.Buy(IapFixture.CoinPack);
        await Settle();

        Assert.Empty(PurchaseRecords.Waiting);
        var held = OnServer(Assert.Single(RecordedIds()))!;
        Assert.Equal((device.CurrentUser!.Id, IapFixture.CoinPack), (held.UserId, held.ProductId));
        Assert.InRange(held.PaidAt, before, before + 60);
    }

    [Fact]
    public async Task WithoutTheBackendTheReceiptWaitsAndIsRecordedOnTheNextTry()
    {
        await SignIn();
        available = false;

        fx.Buy(IapFixture.CoinPack);
        await PurchaseRecords.Send();
        var receipt = Assert.Single(PurchaseRecords.Waiting);
        Assert.Null(OnServer(receipt.TransactionId));
        // The player's purchase succeeds even though its receipt is still waiting.
        Assert.Equal((IapFixture.CoinPack, true), (fx.Results.Single().Id, fx.Results.Single().Success));

        available = true;
        await PurchaseRecords.Send();

        Assert.Empty(PurchaseRecords.Waiting);
        Assert.NotNull(OnServer(receipt.TransactionId));
    }

    [Fact]
    public async Task APurchasePaidBeforeACrashIsGrantedAndRecordedOnceAfterTheRestart()
    {
        await SignIn();
        int coins = fx.Record.CoinsCount;
        var crashing = fx.NewStore();
        crashing.Initialize(new[] { new StoreProduct(IapFixture.CoinPack, 0, 1.99m) }, new CrashingStoreListener());
        // The listener's exception comes out of InitiatePurchase, which stands for the crash:
        // paid, but with nothing queued for the server.
        Assert.Throws<InvalidOperationException>(() => crashing.InitiatePurchase(IapFixture.CoinPack));
        Assert.Empty(PurchaseRecords.Waiting);

        fx.Restart(fx.NewStore());
        await Settle();
        // The second restart would show a repeated grant as 2000 coins instead of 1000.
        fx.Restart(fx.NewStore());
        await Settle();

        Assert.Equal(1000, fx.Record.CoinsCount - coins);
        Assert.Empty(PurchaseRecords.Waiting);
        Assert.Single(RecordedIds());
    }
}

using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Iap;

/// <summary>
/// The built-in configurations and catalogue, online, with the purchase service started on a local
/// store whose scripted buyer answers at once and whose receipts live in the test's data folder.
/// </summary>
sealed class IapFixture : IDisposable
{
    public const string CoinPack = "com.bistro.coins.pack1";
    public const string Combo = "com.bistro.combo.sous_chef";
    public const string Offer = "com.bistro.offer.welcome";

    public AnalyticsFixture Data { get; }
    public ScriptedPurchaseConfirmation Buyer { get; } = new();
    public LocalStore Store { get; private set; }
    public IAPManager Iap { get; private set; }
    public List<(string Id, bool Success, PurchaseFailureReason Reason)> Results { get; } = new();

    public IapFixture(bool storeUnavailable = false, string? folder = null)
    {
        Data = new AnalyticsFixture(folder: folder);
        Utility.InternetOverride = true;
        Store = NewStore(storeUnavailable);
        Iap = Start(Store);
    }

    public UserData Record => Data.Record;

    public LocalStore NewStore(bool unavailable = false) =>
        new(Buyer, new ReceiptLedger(Path.Combine(Application.persistentDataPath, ReceiptLedger.FileName))) { Unavailable = unavailable };

    /// <summary>Stops the running service, as a closed app does, and starts a new one on <paramref name="store"/>.</summary>
    public IAPManager Restart(LocalStore store)
    {
        EngineObject.DestroyImmediate(Iap.gameObject);
        Store = store;
        return Iap = Start(store);
    }

    IAPManager Start(LocalStore store)
    {
        var iap = IAPManager.Init(store);
        Data.Host.Tick();
        return iap;
    }

    public InitIAPData Context(string placement = "HOME_SHOP", string iapId = "coins_1", long timeLeft = 0) =>
        new((id, ok, reason) => Results.Add((id, ok, reason)), timeLeft, placement, iapId);

    public void Buy(string productId, PurchaseChoice choice = PurchaseChoice.Buy, InitIAPData? context = null)
    {
        Buyer.Choice = choice;
        Iap.OnPurchaseClicked(productId, context ?? Context());
    }

    public IEnumerable<SentEvent> Sent(string name) => AnalyticsFixture.Events.Where(e => e.Name == name);

    public void Dispose()
    {
        if (IAPManager.Instance is { } iap) EngineObject.DestroyImmediate(iap.gameObject);
        Utility.InternetOverride = null;
        Data.Dispose();
    }
}

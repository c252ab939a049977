using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The single link to the store: registers the catalogue of "STORE_IAP_CONFIG", starts purchases
/// for the shop and the offer popup with a result callback, and grants a completed purchase by its
/// pack type when no screen waits for it. Every paid purchase adds its price to the spending total
/// and raises the purchase analytics. One instance, kept across scene loads.
/// </summary>
public partial class IAPManager : Component, IStoreListener
{
    public const string EventIapInitiated = "event_iap_initiated";

    static ref IAPManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<IAPManager?> instanceSlot = new();

    LocalStore store = StoreSdk.Store;
    InitIAPData initIAPdata;
    string purchasingProductId = "";
    readonly HashSet<string> deferredProductIds = new();
    bool isPurchaseInProgress;
    bool isInitInProgress;
    bool deferredPurchase;
    string deferredPurchaseProductId = "";

    /// <summary>The purchase service, or null while none is started.</summary>
    public static IAPManager? Instance => instance == null ? null : instance;

    public bool IsPurchaseInProgress => isPurchaseInProgress;

    /// <summary>Starts the service once on <paramref name="localStore"/> (this machine's by default), kept across scene loads.</summary>
    public static IAPManager Init(LocalStore? localStore = null)
    {
        if (Instance is { } running) return running;
        var service = new GameObject("IAPManager").AddComponent<IAPManager>();
        service.store = localStore ?? StoreSdk.Store;
        return service;
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void Start()
    {
        if (!ReferenceEquals(instance, this)) return;
        InitStore();
        InvokeRepeating(SendPurchaseRecords, ReceiptRetrySeconds, ReceiptRetrySeconds);
    }

    /// <summary>How often receipts that wait for the game server are offered again.</summary>
    public const float ReceiptRetrySeconds = 30;

    static void SendPurchaseRecords() => _ = PurchaseRecords.Send();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused && !isPurchaseInProgress && !isInitInProgress && !store.IsInitialized) InitStore();
    }

    static UserData? Record => LocalDataManager.Instance?.UserData;

    static List<StoreIAPItem> Catalogue => LoadedGameConfigurations.Instance?.StoreIAPConfig?.IAPItemsList ?? new();

    /// <summary>The first catalogue item of the product id, or null.</summary>
    public static StoreIAPItem? FindItem(string productId) => Catalogue.FirstOrDefault(i => i.ProductIDAndroid == productId);

    /// <summary>The configured US-dollar price without "$".</summary>
    public static string PricePoint(StoreIAPItem item) => item.DefaultPrice.Replace("$", "", StringComparison.Ordinal);

    void InitStore()
    {
        isInitInProgress = true;
        var products = Catalogue.Select(i => new StoreProduct(i.ProductIDAndroid, i.ProductType, Price(i)));
        store.Initialize(products, this);
    }

    static decimal Price(StoreIAPItem item) =>
        decimal.TryParse(PricePoint(item), NumberStyles.Number, CultureInfo.InvariantCulture, out var price) && price >= 0 ? price : 0;

    /// <summary>The store's localised price text; empty while the store has not initialised.</summary>
    public string GetProductPriceString(string productId) => store.IsInitialized ? store.PriceText(productId) : "";

    /// <summary>Starts the purchase of one product; offline only the no-internet popup opens.</summary>
    public void OnPurchaseClicked(string productId, InitIAPData initData)
    {
        if (!Utility.CheckInternet())
        {
            PopupManager.Instance?.OpenPopup(eGamePopups.NO_INTERNET_POPUP, forceOpen: true);
            return;
        }
        initIAPdata = initData;
        if (!store.IsInitialized && !isInitInProgress) InitStore();
        if (!store.IsInitialized)
        {
            Report(productId, false, PurchaseFailureReason.Unknown);
            return;
        }
        isPurchaseInProgress = true;
        purchasingProductId = productId;
        store.InitiatePurchase(productId);
    }

    /// <summary>Logs "event_iap_initiated" for a purchase just started, whatever the start did.</summary>
    public static void LogPurchaseInitiated(string productId, InitIAPData initData)
    {
        var price = FindItem(productId) is { } item ? PricePoint(item) : "";
        EventsManager.Instance?.LogEvent(EventIapInitiated, new List<Parameter>
        {
            new("sale_id", initData.IapId ?? ""),
            new("store_pack_id", productId),
            new("price_point", price),
            new("time_left_offers", initData.TimeLeftForOffer),
            new("placement", initData.Placement ?? ""),
        });
    }

    void Report(string productId, bool success, PurchaseFailureReason reason)
    {
        var callback = initIAPdata.Callback;
        if (callback == null) return;
        initIAPdata.Callback = null;
        callback(productId, success, reason);
    }

    protected override void Update()
    {
        if (!deferredPurchase) return;
        deferredPurchase = false;
        Report(deferredPurchaseProductId, false, PurchaseFailureReason.ExistingPurchasePending);
        deferredPurchaseProductId = "";
    }
}

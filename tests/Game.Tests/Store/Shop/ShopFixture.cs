using System.Text.Json;
using Bistro.Tests.Data.Configs;
using Bistro.Tests.Platform;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Store.Shop;

/// <summary>
/// The home scene with the shipped catalogue, on a device clock that moves only when told, the local
/// store whose scripted buyer answers at once, and the ad stand-in; optionally a configuration of offers
/// of its own. The shop page is page 0.
/// </summary>
sealed class ShopFixture : IDisposable
{
    public const int ShopPage = 0;

    public ScriptedPurchaseConfirmation Buyer { get; } = new();
    public ManualTimeProvider Clock { get; } = new();
    public LocalStore Store { get; private set; } = null!;
    public HomeAdsFixture Ads { get; }

    public ShopFixture(IEnumerable<OffersConfigurationData>? offers = null, Action<UserData>? prepare = null, Action<StoreIAPData>? catalogue = null)
    {
        DeviceClock.Time = Clock;
        Utility.InternetOverride = true;
        AdRewardBase.adsAvailable = false;
        Ads = new HomeAdsFixture(record =>
        {
            var manager = LocalDataManager.Instance!;
            var bundle = new Dictionary<string, string>
            {
                [nameof(eGameConfigurations.OFFERS_CONFIG)] = JsonSerializer.Serialize(new OffersConfiguration { OffersList = offers?.ToList() ?? new() }, Json),
            };
            manager.SetConfigAssetBundle(new RecordingBundle(bundle));
            LoadedGameConfigurations.Instance!.LoadConfigs();
            catalogue?.Invoke(LoadedGameConfigurations.Instance.StoreIAPConfig!);
            OffersManager.Reset();
            Store = new LocalStore(Buyer, new ReceiptLedger(Path.Combine(Application.persistentDataPath, ReceiptLedger.FileName)));
            IAPManager.Init(Store);
            prepare?.Invoke(record);
        });
        Home.Settle();
    }

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public HomeFixture Home => Ads.Home;
    public UserData Record => Home.Record;
    public ShopScreen Shop => ShopScreen.Instance!;
    public ShopMainPanel Panel => Shop.shopMainPanel!;

    /// <summary>The shop page selected by its tab.</summary>
    public void OpenShop() => Home.GoTo(ShopPage);

    /// <summary>Away to the home page and back, a new selection of the shop.</summary>
    public void ReselectShop()
    {
        Home.GoTo(MainUIScene.HomePageIndex);
        OpenShop();
    }

    /// <summary>The product ids of the shown entries of the combo list, the offer pack by its offer's id.</summary>
    public List<string> ShownCombos() =>
        Panel.ShownEntries<ComboPackItem>().Select(e => e.OfferData?.Id ?? e.IAPData!.ProductIDAndroid).ToList();

    public List<string> ShownCoinPacks() => Panel.ShownEntries<CoinPackItem>().Select(e => e.IAPData!.ProductIDAndroid).ToList();

    public void Dispose()
    {
        OffersManager.Reset();
        AdRewardBase.adsAvailable = false;
        AdRewardBase.ResetClock();
        Utility.InternetOverride = null;
        Ads.Dispose();
        DeviceClock.Time = TimeProvider.System;
    }
}

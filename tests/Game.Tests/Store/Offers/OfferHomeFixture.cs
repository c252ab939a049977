using System.Globalization;
using System.Text.Json;
using Bistro.Tests.Data.Configs;
using Bistro.Tests.Platform;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Store.Offers;

/// <summary>
/// The home scene on a fake device clock with the test's own offers, a player at level 10 and the
/// purchase service on a local store whose scripted buyer answers at once, and the one-second tick. The home scene's arrival
/// after a cold start has run its placement.
/// </summary>
sealed class OfferHomeFixture : IDisposable
{
    public const string PlayerProduct = "com.bistro.offer.welcome";
    public const string UniversalProduct = "com.bistro.offer.feast";

    public ManualTimeProvider Clock { get; } = new();
    public ScriptedPurchaseConfirmation Buyer { get; } = new();
    public LocalStore Store { get; }
    public HomeFixture Home { get; }

    /// <param name="edit">Changes the player offer "welcome" and the universal offer "spring" before the home scene opens.</param>
    public OfferHomeFixture(Action<OffersConfigurationData, OffersConfigurationData>? edit = null, Action<UserData>? prepare = null)
    {
        DeviceClock.Time = Clock;
        TimerClock.LocalNow = () => OfferClock.LocalNow;
        TimerClock.PstNow = () => OfferClock.PacificNow;
        Utility.InternetOverride = true;
        Home = new HomeFixture(record =>
        {
            OffersManager.Reset();
            record.CurrentMatchThreeLevel = 10;
            SecondsTimer.Init();
            var (player, universal) = (Player(), Universal());
            edit?.Invoke(player, universal);
            UseOffers(player, universal);
            prepare?.Invoke(record);
        });
        Store = new LocalStore(Buyer, new ReceiptLedger(Path.Combine(Application.persistentDataPath, ReceiptLedger.FileName)));
        IAPManager.Init(Store);
        Home.Host.Tick();
    }

    public UserData Record => Home.Record;
    public OffersManager Offers => OffersManager.Instance;
    public PopupManager Popups => PopupManager.Instance!;

    /// <summary>The popups open, bottom first, then the queued ones in order.</summary>
    public OfferPopup? TopOffer => Popups.TopPopup() as OfferPopup;

    public static OffersConfigurationData Player() => new()
    {
        Id = "welcome", OfferType = "PLAYER_SPECIFIC", Duration = 7200, CooldownTimeOnExpiry = 600, CooldownTimeOnPurchase = 3600,
        PopupLayout = "default", Title = { new LanguageKeyValue { Language = "English", StringList = "Welcome feast" } },
        UserOfferSegment = new UserOfferSegment { MinLevel = 1, MaxLevel = 50 },
        PlacementAutoSurfacing = { "HOME_GAME_LAUNCH", "HOME_LEVEL_WON" },
        OfferPacks =
        {
            new OfferPackItem
            {
                ProductIDAndroid = PlayerProduct,
                PackItems = new GenericRewardData { CoinReward = 1500, InfiniteLivesDuration = 3600, Boosters = new() { new(BoostType.Shovel, 2) } },
                BannerText = { new LanguageKeyValue { Language = "English", StringList = "3x value" } },
            },
        },
    };

    public OffersConfigurationData Universal()
    {
        var pacific = OfferClock.PacificNow;
        var offer = Player();
        offer.Id = "spring";
        offer.OfferType = "UNIVERSAL";
        offer.UserOfferSegment = new UserOfferSegment();
        offer.StartTime = Ms(pacific.AddDays(-1));
        offer.EndTime = Ms(pacific.AddDays(2));
        offer.OfferPacks[0].ProductIDAndroid = UniversalProduct;
        offer.OfferPacks[0].PackItems = new GenericRewardData { CoinReward = 4000 };
        return offer;
    }

    static string Ms(DateTime pacific) => ((long)(pacific - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);

    static void UseOffers(params OffersConfigurationData[] offers)
    {
        var json = JsonSerializer.Serialize(new OffersConfiguration { OffersList = offers.ToList() }, new JsonSerializerOptions { IncludeFields = true });
        LocalDataManager.Instance!.SetConfigAssetBundle(new RecordingBundle(eGameConfigurations.OFFERS_CONFIG, json));
        LoadedGameConfigurations.Instance!.LoadConfigs();
    }

    /// <summary>Closes the popup on top and lets the next one in the queue open.</summary>
    public void CloseTop()
    {
        Popups.TopPopup()!.ClosePopup(false);
        Home.Settle();
    }

    public void Dispose()
    {
        if (IAPManager.Instance is { } iap) EngineObject.DestroyImmediate(iap.gameObject);
        Home.Dispose();
        OffersManager.Reset();
        Utility.InternetOverride = null;
        TimerClock.Reset();
        DeviceClock.Time = TimeProvider.System;
    }
}

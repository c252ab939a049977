using System.Globalization;
using Bistro.Tests.Platform;

namespace Bistro.Tests.Store.Shop;

/// <summary>Offers for the shop's tests: a player offer and a universal one, on the device clock of <see cref="ShopFixture"/>.</summary>
static class ShopOffers
{
    public const string PlayerProduct = "com.bistro.offer.welcome", UniversalProduct = "com.bistro.offer.feast";

    public static OffersConfigurationData Player(string id, long seconds) => new()
    {
        Id = id, OfferType = "PLAYER_SPECIFIC", Duration = seconds, CooldownTimeOnExpiry = 600, CooldownTimeOnPurchase = 7200,
        Title = { new LanguageKeyValue { Language = "English", StringList = "Chef's " + id } },
        UserOfferSegment = new UserOfferSegment { MinLevel = 1, MaxLevel = 100 },
        OfferPacks = { Pack(PlayerProduct, 700) },
    };

    /// <summary>A universal offer that runs from an hour before the test clock's start to <paramref name="seconds"/> after it, on Pacific time (its window closes a day after its configured end).</summary>
    public static OffersConfigurationData Universal(string id, long seconds)
    {
        var now = Util.GetPSTFromUTC(new ManualTimeProvider().GetUtcNow().UtcDateTime);
        var offer = Player(id, 0);
        offer.OfferType = "UNIVERSAL";
        offer.UserOfferSegment = new UserOfferSegment();
        offer.StartTime = Milliseconds(now.AddHours(-1));
        offer.EndTime = Milliseconds(now.AddSeconds(seconds).AddHours(-24));
        offer.OfferPacks = [Pack(UniversalProduct, 900)];
        return offer;
    }

    static OfferPackItem Pack(string productId, int coins) => new()
    {
        ProductIDAndroid = productId,
        PackItems = new GenericRewardData { CoinReward = coins, Boosters = [new BoostersCountData(BoostType.Shovel, 2)], InfiniteLivesDuration = 1800 },
    };

    static string Milliseconds(DateTime pacific) => ((long)(pacific - DateTime.UnixEpoch).TotalMilliseconds).ToString(CultureInfo.InvariantCulture);
}

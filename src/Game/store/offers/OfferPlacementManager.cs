using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The cooldowns of offers opening by themselves: per offer and placement, the instant the offer
/// last opened there, kept in the settings store as Unix milliseconds on the device clock.
/// </summary>
public static class OfferPlacementManager
{
    public const string BASE_OFFER_SHOWN_STRING = "OfferShown-";
    public const int DefaultCoolDownSecs = 300;

    public static string Key(string offerId, ePlacementForOffer placement) => BASE_OFFER_SHOWN_STRING + placement + offerId;

    /// <summary>Stamps the offer's opening at the placement, written at once so that its cooldown outlives a kill.</summary>
    public static void OfferShown(string offerId, ePlacementForOffer placement)
    {
        Prefs.SetString(Key(offerId, placement), DeviceClock.Time.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
        Prefs.Save();
    }

    /// <summary>
    /// True once the placement's cooldown has passed since the offer last opened there, or when it
    /// never did; a text that does not parse counts as 1970. A clock set back waits until it catches up.
    /// </summary>
    public static bool CanShowOffer(string offerId, ePlacementForOffer placement)
    {
        var text = Prefs.GetString(Key(offerId, placement));
        if (string.IsNullOrEmpty(text)) return true;
        double elapsedMs = DeviceClock.Time.GetUtcNow().ToUnixTimeMilliseconds() - Util.ParseDouble(text);
        return elapsedMs / 1000 >= CoolDownTimer(placement);
    }

    /// <summary>The first configured cooldown of the placement; 300 s without one or without configurations.</summary>
    public static int CoolDownTimer(ePlacementForOffer placement) =>
        LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.OffersPlacementCooldown
            .FirstOrDefault(c => c?.Placement == placement)?.CoolDownSecs ?? DefaultCoolDownSecs;
}

using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The offers' two clocks on the device clock, and their saved form: whole seconds since 1970 on the same wall clock.</summary>
public static class OfferClock
{
    public static DateTime LocalNow => DeviceClock.Time.GetLocalNow().DateTime;

    public static DateTime PacificNow => Util.GetPSTFromUTC(DeviceClock.UtcNow);

    /// <summary>A universal offer's clock is Pacific time; any other offer's the local wall clock.</summary>
    public static eOfferType ClockOf(OffersConfigurationData offer) =>
        offer.OfferType == OfferEligibility.Universal ? eOfferType.UNIVERSAL : eOfferType.PLAYER_SPECIFIC;

    public static DateTime Now(OffersConfigurationData offer) => ClockOf(offer) == eOfferType.UNIVERSAL ? PacificNow : LocalNow;

    /// <summary>Whole seconds until the offer's end on its own clock; 0 once it has passed.</summary>
    public static long SecondsLeft(OffersConfigurationData offer) => Math.Max(0, (long)(offer.LocalEndTime - Now(offer)).TotalSeconds);

    public static long ToSeconds(DateTime wallClock) => (long)Math.Floor((wallClock - DateTime.UnixEpoch).TotalSeconds);

    public static DateTime FromSeconds(long? seconds) => DateTime.UnixEpoch.AddSeconds(seconds ?? 0);

    /// <summary>A configured instant in milliseconds as decimal text; a text that is not a number logs and counts as 1970.</summary>
    public static DateTime FromConfiguredMilliseconds(string text, string offerId)
    {
        if (double.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var ms))
            return Util.ConvertTimeStampToDateTime(ms);
        Log.Error("OfferClock.FromConfiguredMilliseconds ---- offer " + offerId + " has a time that is not a number: " + text);
        return DateTime.UnixEpoch;
    }
}

namespace Bistro.Game;

/// <summary>The offers' two clocks on the device clock, and their saved form: whole seconds since 1970 on the same wall clock.</summary>
public static class OfferClock
{
    public static DateTime LocalNow => DeviceClock.Time.GetLocalNow().DateTime;

    public static DateTime PacificNow => Util.GetPSTFromUTC(DeviceClock.UtcNow);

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

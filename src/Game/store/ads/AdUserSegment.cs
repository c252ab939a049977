/*
 * Turns the player record into text pairs for the ad SDK. Numbers are written in the invariant
 * culture, so the device's language can't change their form.
 */
using System.Globalization;
using Bistro.Game.Data;

namespace Bistro.Game.Store;

/// <summary>The custom pairs that tell the ad SDK who the player is: the test segment, the spending bracket and the ads seen.</summary>
public static class AdUserSegment
{
    public static IReadOnlyDictionary<string, string> Pairs(UserData? record)
    {
        // Without a record the result is empty rather than null.
        if (record == null) return new Dictionary<string, string>();
        // Only the part after "SEGMENT_" is sent; a value without that prefix becomes empty text.
        var segment = record.UserSegment.ToString();
        // A "_spender" ending is cut, so "low_spender" would go out as "low", while a bracket
        // without it goes out whole.
        var bracket = record.GetSpenderBracket();
        return new Dictionary<string, string>
        {
            ["level"] = Invariant(record.CurrentMatchThreeLevel),
            ["iapTotal"] = record.IAPCompleted.TotalIAPAmount.ToString(CultureInfo.InvariantCulture),
            ["userSegment"] = segment.StartsWith("SEGMENT_", StringComparison.Ordinal) ? segment["SEGMENT_".Length..] : "",
            ["spenderBracket"] = bracket.EndsWith("_spender", StringComparison.Ordinal) ? bracket[..^"_spender".Length] : bracket,
            ["rewardedAds"] = Invariant(record.RewardedVideoSeen),
            ["interstitialAds"] = Invariant(record.InterstitialSeen),
        };
    }

    static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Decides whether an offer may go to a player, from its configuration, the player's record and the
 * saved purchases. IsEligible applies the rules of the offer's type first, a time window for
 * universal offers and level bounds for player-specific ones, then the segment rules and the
 * purchase check that both share. It changes nothing.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Store;

/// <summary>Whether the player may get an offer: level, spending, country and test segment.</summary>
public static class OfferEligibility
{
    public const string PlayerSpecific = "PLAYER_SPECIFIC";
    public const string Universal = "UNIVERSAL";

    public static bool IsEligible(OffersConfigurationData offer, UserData record, OffersSaveData state, DateTime pacificNow)
    {
        var segment = offer.UserOfferSegment;
        if (offer.OfferType == Universal)
        {
            if (!InWindow(offer, pacificNow)) return false;
            // Bounds count here only when both are above 0: 10 to 0 means no limit. A
            // player-specific offer has no such exception, so 10 to 0 rejects every level.
            if (segment.MinLevel > 0 && segment.MaxLevel > 0 && !InLevelBounds(segment, record.CurrentMatchThreeLevel)) return false;
        }
        else if (offer.OfferType != PlayerSpecific || !InLevelBounds(segment, record.CurrentMatchThreeLevel)) return false;
        return PassesSegment(segment, record) && !state.IsOfferPurchased(offer.Id);
    }

    /// <summary>From the start to a day after the configured end, both ends included.</summary>
    public static bool InWindow(OffersConfigurationData offer, DateTime pacificNow) =>
        pacificNow >= OfferClock.FromConfiguredMilliseconds(offer.StartTime, offer.Id) && pacificNow <= WindowEnd(offer);

    /// <summary>
    /// An end that is not a number counts as 1970, so the window is long closed.
    /// </summary>
    public static DateTime WindowEnd(OffersConfigurationData offer) => OfferClock.FromConfiguredMilliseconds(offer.EndTime, offer.Id).AddHours(24);

    static bool InLevelBounds(UserOfferSegment segment, int level) => segment.MinLevel <= level && level <= segment.MaxLevel;

    public static bool PassesSegment(UserOfferSegment segment, UserData record) =>
        PassesSpender(segment.SpenderBrackets, record.GetSpenderBracket())
        && PassesCountry(segment, record.PlayerCountry)
        && (segment.UserSegment is "" or "NONE" || segment.UserSegment == record.UserSegment.ToString());

    static bool PassesSpender(string wanted, string bracket) => wanted switch
    {
        "" => true,
        "spender" => bracket != "non_spender",
        _ => wanted == bracket,
    };

    /// <summary>
    /// An empty list admits every country. Otherwise a listed country passes when ExcludeNations is
    /// false, an unlisted one when it is true.
    /// </summary>
    static bool PassesCountry(UserOfferSegment segment, string country) =>
        segment.Countries.Count == 0 || segment.Countries.Contains(country) != segment.ExcludeNations;
}

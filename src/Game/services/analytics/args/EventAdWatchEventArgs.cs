/*
 * Carries a rewarded ad's payout to EventAdWatch, which sends a null booster as empty text.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Services;

/// <summary>A rewarded ad's reward.</summary>
public class EventAdWatchEventArgs : EventArgs
{
    public string Placement = "";
    public int CoinsEarned;
    public BoostType? BoosterEarned;
}

/*
 * Carries a failed purchase to EventIapFailed, which leaves out an offer time of zero or less.
 */
namespace Bistro.Game.Services;

/// <summary>A failed purchase.</summary>
public class EventIapFailedEventArgs : EventArgs
{
    public string IapID = "";
    public string StoreID = "";
    public string PricePoint = "";
    public string Reason = "";
    public long TimeLeftForOffer;
    public string Placement = "";
}

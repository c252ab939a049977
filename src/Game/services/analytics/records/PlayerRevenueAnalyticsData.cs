namespace Bistro.Game.Services;

/// <summary>The player's total purchase amount and total ad revenue, as texts.</summary>
public class PlayerRevenueAnalyticsData(string iap, string ad)
{
    public string iap = iap;
    public string ad = ad;
}

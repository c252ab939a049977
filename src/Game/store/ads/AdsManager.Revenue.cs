using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>Impression revenue: reported at once, and banked into the player record before each show and when the app leaves or returns.</summary>
public partial class AdsManager
{
    public const string AdPlatform = "local_mediation";

    double lastAdImpressionRevenue;

    /// <summary>Revenue of the impressions not yet added to the player record.</summary>
    public double LastAdImpressionRevenue => lastAdImpressionRevenue;

    /// <summary>Impressions between two banking points add up, so none is lost.</summary>
    void IAdListener.OnImpression(AdImpression? impression)
    {
        if (impression == null) return;
        if (impression.Revenue is { } revenue && double.IsFinite(revenue)) lastAdImpressionRevenue += revenue;
        LogAdEvent("event_ad_impression",
            new("ad_platform", AdPlatform),
            new("ad_source", impression.AdNetwork),
            new("ad_unit_name", impression.AdUnit),
            new("ad_format", impression.InstanceName),
            new("placement", impression.Placement),
            new("currency", "USD"),
            new("value", impression.Revenue ?? 0),
            new("ltr", impression.LifetimeRevenue ?? 0));
    }

    /// <summary>Adds the unbanked revenue to the player's total, saves and refreshes the revenue property.</summary>
    public void SaveCachedRevenueData()
    {
        if (lastAdImpressionRevenue <= 0 || Record is not { } record) return;
        record.AddRevenueFromAd(lastAdImpressionRevenue);
        lastAdImpressionRevenue = 0;
        EventsManager.UpdateUserPropertyPlayerRevenue();
    }
}

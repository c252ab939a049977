namespace Bistro.Game.Data;

/// <summary>The miscellaneous settings ("MISCELLANEOUS_CONFIG"). Durations are in seconds.</summary>
public class MiscellaneousData
{
    public int MaxLives;
    public int MaxLivesCost;
    public int MaxLevels;
    public int LiveGenerationTime;
    public int InterstitialStartLevel;
    public long MutipleAdsWaitTime;
    /// <summary>Ad pacing and the top-tier countries; may be absent.</summary>
    public AdsConfigs? AdsConfig;
    /// <summary>Feature switches; may be absent.</summary>
    public FeatureSwitchConfigs? FeatureSwitchConfig;
    public RateAppConfig RateAppConfigData = new();
    public int StartTournamentMinLevel;
    public bool OffersFeatureEnabled;
    public int OffersFeatureMinLevel;
    public List<OfferPlacementCooldown> OffersPlacementCooldown = new();
    public CrossPromoConfig CrossPromoData = new();
    public InviteFriendsData InviteFriendsConfig = new();
    public InfiniteLivesConfig InfiniteLivesConfig = new();
    public bool ConsiderLowMemoryForVideoAd;
    public bool ConsiderLowMemoryForInterstitialAd;
    public bool InAppRatingEnabled;
    public int[] SkillLevelSkillPointsBands = [];
    public bool GiveRewardOnAdClose;

    /// <summary>Whether the ads configuration lists the country code (exact text) as top tier.</summary>
    public bool IsTopTierCountry(string country) =>
        AdsConfig?.TopTierCountries is { Count: > 0 } countries && countries.Contains(country);
}

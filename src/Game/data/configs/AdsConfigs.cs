namespace Bistro.Game.Data;

/// <summary>Ad pacing and the top-tier countries.</summary>
public class AdsConfigs
{
    /// <summary>Country codes of the top-tier countries; may be absent.</summary>
    public List<string>? TopTierCountries;
    public int TopTierInterTimeInterval;
    public int InterstitialTimeInterval;
    /// <summary>Levels per band of <see cref="InterstitialTimeTiers"/>.</summary>
    public int InterstitialTiersLevelRange;
    public IntArrayType[] InterstitialTimeTiers = [];
}

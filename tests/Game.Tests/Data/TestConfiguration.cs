namespace Bistro.Tests.Data;

/// <summary>Configuration values a test sets as it needs them.</summary>
sealed class TestConfiguration : IUserDataConfiguration
{
    public int MaxLives { get; set; } = 5;
    public int LiveGenerationTime { get; set; } = 1800;
    public int StarBoxStarCount { get; set; } = 10;
    public int OrderQuestCount { get; set; } = 3;
    public CandyWorldsListData? CandyWorldConfig { get; set; }
    public PowerRushConfig? PowerRushConfig { get; set; }
    public int? ForcedFtueStageCount { get; set; }
    public HashSet<BoostType> UnlistedBoosters { get; } = new();
    public HashSet<string> TopTierCountries { get; } = new();

    public bool IsBoosterListed(BoostType type) => !UnlistedBoosters.Contains(type);
    public bool IsTopTierCountry(string country) => TopTierCountries.Contains(country);

    /// <summary>Restaurants with the given cumulative stage thresholds, numbered from 301.</summary>
    public static CandyWorldsListData Restaurants(params int[][] thresholds) => new()
    {
        CandyWorldList = thresholds.Select((stages, i) => new CandyWorldData
        {
            CandyWorldId = 301 + i, CandyWorldName = "R" + (i + 1), StagesXpRequired = stages.ToList(),
        }).ToList(),
    };

    /// <summary>A power rush from level 5 with the given number of tiers.</summary>
    public static PowerRushConfig PowerRush(int tiers) => new()
    {
        UnlockLevel = 5,
        TierRewards = Enumerable.Range(1, tiers)
            .Select(t => new TierReward { BoosetersList = Enumerable.Repeat(ItemsTypes.RAINBOW, t).ToList() }).ToList(),
    };
}

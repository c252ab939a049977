using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>
/// The values the record uses before the configurations are parsed: every booster type is
/// allowed, no restaurant list, power rush or tutorial script is loaded, and no country is top tier.
/// </summary>
public sealed class BuiltInUserDataConfiguration : IUserDataConfiguration
{
    public int MaxLives => 5;
    public int LiveGenerationTime => 1800;
    public int StarBoxStarCount => 30;
    public int OrderQuestCount => 3;
    public CandyWorldsListData? CandyWorldConfig => null;
    public PowerRushConfig? PowerRushConfig => null;
    public int? ForcedFtueStageCount => null;
    public bool IsBoosterListed(BoostType type) => true;
    public bool IsTopTierCountry(string country) => false;
}

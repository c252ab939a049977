/*
 * Serves player-record settings by reading the wrapped configurations anew on each access. Lives,
 * star-box, order-quest, booster and country answers fall back to built-in values when their own
 * section is null, so one missing section leaves the others in force.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>
/// The player record's configuration values from the parsed configurations. A record that could
/// not be parsed answers the built-in value instead.
/// </summary>
public sealed class LoadedGameConfigurationsUserDataConfiguration(LoadedGameConfigurations source) : IUserDataConfiguration
{
    static readonly BuiltInUserDataConfiguration Fallback = new();

    public LoadedGameConfigurations Source => source;

    /// <summary>
    /// Only a null section triggers the fallback: a parsed MaxLives of 0 is returned as 0, not 5.
    /// </summary>
    public int MaxLives => source.MiscellaneousConfigs?.MaxLives ?? Fallback.MaxLives;
    public int LiveGenerationTime => source.MiscellaneousConfigs?.LiveGenerationTime ?? Fallback.LiveGenerationTime;
    public int StarBoxStarCount => source.RewardConfig?.StarBoxStarCount ?? Fallback.StarBoxStarCount;
    public int OrderQuestCount => source.RewardConfig?.OrderQuestCount ?? Fallback.OrderQuestCount;
    public CandyWorldsListData? CandyWorldConfig => source.CandyWorldConfig;
    public PowerRushConfig? PowerRushConfig => source.PowerRushConfig;
    /// <summary>
    /// Stays null without a tutorial section, which differs from 0 for a section with no stages.
    /// </summary>
    public int? ForcedFtueStageCount => source.FtueConfig?.StagesData.Count;

    public bool IsBoosterListed(BoostType type) =>
        source.BoosterConfig is { } boosters ? boosters.BoosterList.Any(b => b.BoostType == type) : Fallback.IsBoosterListed(type);

    public bool IsTopTierCountry(string country) =>
        source.MiscellaneousConfigs?.IsTopTierCountry(country) ?? Fallback.IsTopTierCountry(country);
}

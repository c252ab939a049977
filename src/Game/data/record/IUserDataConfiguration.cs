using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>
/// The configuration values the player record's operations read. Once the configurations are
/// parsed, <see cref="LoadedGameConfigurationsUserDataConfiguration"/> provides them; before
/// that, <see cref="BuiltInUserDataConfiguration"/> answers.
/// </summary>
public interface IUserDataConfiguration
{
    /// <summary>Most lives a player holds (miscellaneous configuration).</summary>
    int MaxLives { get; }
    /// <summary>Seconds per regenerated life (miscellaneous configuration).</summary>
    int LiveGenerationTime { get; }
    /// <summary>Stars per star box (rewards configuration).</summary>
    int StarBoxStarCount { get; }
    /// <summary>Delivered orders per order box (rewards configuration).</summary>
    int OrderQuestCount { get; }
    /// <summary>The current restaurant list, or null when it is not loaded.</summary>
    CandyWorldsListData? CandyWorldConfig { get; }
    /// <summary>The power rush configuration, or null when it is not loaded.</summary>
    PowerRushConfig? PowerRushConfig { get; }
    /// <summary>The number of forced tutorial stages, or null while the tutorial script or its stage list is absent.</summary>
    int? ForcedFtueStageCount { get; }
    /// <summary>Whether the boosters configuration lists the type.</summary>
    bool IsBoosterListed(BoostType type);
    /// <summary>Whether the miscellaneous configuration names the country a top-tier country.</summary>
    bool IsTopTierCountry(string country);
}

namespace Bistro.Game.Data;

/// <summary>The infinite-lives gifts.</summary>
public class InfiniteLivesConfig
{
    public List<InfiniteLivesLevelConfig> InfiniteLivesLevelList = new();
    public List<ReturningPlayerRewardConfig> ReturningPlayerRewardList = new();
    /// <summary>Owned boosters that earn the weekly gift when no life is left; 0 or less switches it off.</summary>
    public int BoosterCountToActivateWeeklyInfiniteLives;
    /// <summary>Seconds of the weekly gift.</summary>
    public int BoosterCountInfiniteLivesDuration;
}

namespace Bistro.Game;

/// <summary>The level-won reward of one difficulty.</summary>
public class LevelRewardData
{
    public LevelDifficulty Difficulty;
    public GenericRewardData Reward = new();
}

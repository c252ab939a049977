using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>The level-won reward of one difficulty.</summary>
public class LevelRewardData
{
    public LevelDifficulty Difficulty;
    public GenericRewardData Reward = new();
}

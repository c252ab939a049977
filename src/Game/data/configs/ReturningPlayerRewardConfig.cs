namespace Bistro.Game.Data;

/// <summary>The reward of a player who returns after at least <see cref="DeactiveDuartion"/> seconds away.</summary>
public class ReturningPlayerRewardConfig
{
    public int DeactiveDuartion;
    public GenericRewardData RewardData = new();
}

namespace Bistro.Game;

/// <summary>The powerup kinds dropped at the start of a level played at one power rush tier.</summary>
public class TierReward
{
    public List<ItemsTypes> BoosetersList = new();
}

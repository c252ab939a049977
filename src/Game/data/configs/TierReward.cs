using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>The powerup kinds dropped at the start of a level played at one power rush tier.</summary>
public class TierReward
{
    public List<ItemsTypes> BoosetersList = new();
}

using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The skill-rating offset that one placed pre-level powerup of a kind adds.</summary>
public class PrelevelPowerupPLUO
{
    public ItemsTypes type;
    public int PLUODelta;

    public PrelevelPowerupPLUO(ItemsTypes type, int pluoDelta)
    {
        this.type = type;
        PLUODelta = pluoDelta;
    }
}

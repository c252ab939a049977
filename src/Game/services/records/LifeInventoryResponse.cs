namespace Bistro.Game.Services;

/// <summary>The lives other players have sent the player.</summary>
public class LifeInventoryResponse
{
    public List<LifeInventoryEntry>? lives;
}

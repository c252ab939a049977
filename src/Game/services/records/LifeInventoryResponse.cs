namespace Bistro.Game;

/// <summary>The lives other players have sent the player.</summary>
public class LifeInventoryResponse
{
    public List<LifeInventoryEntry>? lives;
}

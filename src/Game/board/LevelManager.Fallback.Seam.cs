namespace Bistro.Game;

// Replaced by the new-piece generation's powerup fallback.
public partial class LevelManager
{
    /// <summary>The fallback of the level's first disabled-powerup entry for the kind; the kind itself without one.</summary>
    public ItemsTypes GetPowerupFallback(ItemsTypes type)
    {
        foreach (var entry in LC.disabledPowerups)
            if (entry.powerup == type) return entry.fallback;
        return type;
    }
}

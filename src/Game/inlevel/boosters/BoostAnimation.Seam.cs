namespace Bistro.Game;

// Replaced by the in-level booster animations.
public class BoostAnimation : Component
{
    /// <summary>True while a booster animation runs.</summary>
    public static bool bIsActive;
}

namespace Bistro.Game;

// Replaced by goals, collectables, score and stars.
public partial class LevelManager
{
    /// <summary>The square holds something a pending goal still needs.</summary>
    public bool HasTarget(Square sq) => false;
}

namespace Bistro.Game;

// Replaced by the level state machine.
public partial class LevelManager
{
    /// <summary>The level number being played.</summary>
    public int currentLevel = 1;
}

namespace Bistro.Game;

// Replaced by the level state machine.
public partial class LevelManager
{
    public delegate void GameStateEvents();

    /// <summary>Raised when the level's board has been loaded or regenerated.</summary>
    public static event GameStateEvents? OnLevelLoaded;

    /// <summary>The pause button of the level's HUD.</summary>
    public Button? btnPause;
}

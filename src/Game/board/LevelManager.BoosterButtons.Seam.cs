namespace Bistro.Game;

// Replaced by the level driver's states.
public partial class LevelManager
{
    public GameState GetStateMapOrPlayScreen() => GameState.PlayScreen;
}

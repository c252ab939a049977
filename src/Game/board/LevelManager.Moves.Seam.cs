namespace Bistro.Game;

// Replaced by the level state machine, which counts the level's moves and player operations.
public partial class LevelManager
{
    public int moveID;
    public int playerOpID;
}

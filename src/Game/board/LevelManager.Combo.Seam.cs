namespace Bistro.Game;

// Replaced by the cascade loop, which counts the match passes of a move.
public partial class LevelManager
{
    public int combo;
}

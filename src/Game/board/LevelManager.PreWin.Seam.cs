namespace Bistro.Game;

// Replaced by the level state machine's bonus phase.
public partial class LevelManager
{
    public void SkipPreWin() { }
}

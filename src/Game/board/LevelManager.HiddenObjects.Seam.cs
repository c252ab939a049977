namespace Bistro.Game;

// Replaced by the level goals, which fly collected pictures to their goal.
public partial class LevelManager
{
    public int scoreForHiddenObject = 1000;

    /// <summary>Whether a hidden-object goal still needs the revealed picture and has taken it; this stand-in takes none.</summary>
    public bool CheckCollectedHiddenObjectTarget(SpriteRenderer picture) => false;
}

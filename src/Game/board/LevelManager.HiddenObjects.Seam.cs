namespace Bistro.Game;

// Replaced by the level goals, which fly collected pictures to their goal and pop up scores.
public partial class LevelManager
{
    public int scoreForHiddenObject = 1000;
    public int sortingOrderCollectable = 40;

    /// <summary>Whether a hidden-object goal still needs the revealed picture and has taken it; this stand-in takes none.</summary>
    public bool CheckCollectedHiddenObjectTarget(SpriteRenderer picture) => false;

    /// <summary>Shows a score at a world position in a piece colour, -1 for none; this stand-in shows nothing.</summary>
    public void PopupScore(int score, Vector3 position, int color) { }
}

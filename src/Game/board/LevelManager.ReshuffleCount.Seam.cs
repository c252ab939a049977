namespace Bistro.Game;

// Replaced by the first board and the no-moves reshuffle.
public partial class LevelManager
{
    /// <summary>No-moves reshuffles in this attempt.</summary>
    public int nNoMoreMatchesCount;
}

namespace Bistro.Game;

// Replaced by the no-moves reshuffle.
public partial class LevelManager
{
    /// <summary>Set when the move search has found no move and asked for a reshuffle.</summary>
    public bool bReshuffleRequested;

    /// <summary>Starts the no-moves reshuffle unless one is running.</summary>
    public void NoMatches()
    {
        if (bReshuffleRequested) return;
        bReshuffleRequested = true;
        Log.Info("No possible move: the board needs a reshuffle.");
    }
}

using System.Collections;

namespace Bistro.Game;

// Replaced by the cascade loop and the first board.
public partial class LevelManager
{
    /// <summary>A cascade is running.</summary>
    public bool bFallDownInProgress;
    /// <summary>Pieces whose destruction runs.</summary>
    public int nItemsWaitingDestroy;

    public bool IsAllItemsFallDown() => true;
    public bool IsAllDestoyFinished() => nItemsWaitingDestroy <= 0;

    /// <summary>Settles the first board, places the pre-level boosters and the power rush drop.</summary>
    public IEnumerator LevelStartGenLevel()
    {
        dragBlocked = false;
        yield break;
    }
}

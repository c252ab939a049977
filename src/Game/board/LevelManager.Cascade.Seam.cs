using System.Collections;

namespace Bistro.Game;

// Replaced by the cascade loop.
public partial class LevelManager
{
    public bool bFallDownInProgress;

    /// <summary>Pieces fall and new ones enter, new matches are destroyed, until a fall makes none; then input is taken again and a quiet board is checked for the win or the loss.</summary>
    public void FindMatches()
    {
        if (!bFallDownInProgress) StartCoroutine(FallingDown());
    }

    IEnumerator FallingDown()
    {
        bFallDownInProgress = dragBlocked = true;
        int passes;
        do
        {
            yield return null;
            ComputeFallPaths();
            GenColorForNewItems();
            AnimateItemsAlongPaths();
            yield return new WaitUntil(AllAnimateItemsAlongPathsFinished);
            passes = combo;
            CombineAndDestroy();
        } while (combo > passes);
        combo = 0;
        bFallDownInProgress = dragBlocked = false;
        if (gameStatus == GameState.Playing && IsBoardQuiet()) CheckWinLose();
    }
}

using System.Collections;

namespace Bistro.Game;

// Replaced by the bonus phase.
public partial class LevelManager
{
    /// <summary>Leftover moves or seconds still to be converted.</summary>
    public int nItemConversionRemaining;
    public int totalBonusCountOnSkip;
    public bool bSkipPreWin;

    /// <summary>Records the level's score and stars, then enters <see cref="GameState.Win"/>.</summary>
    public void OnPreWinEnd()
    {
        if (Score > GetCurrLevelScore()) SetCurrLevelScore(Score);
        gameStatus = GameState.Win;
    }

    /// <summary>Ends at once.</summary>
    public IEnumerator PreWinAnimationsCor()
    {
        OnPreWinEnd();
        yield break;
    }
}

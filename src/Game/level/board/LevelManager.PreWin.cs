using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>Skipping the rest of the bonus phase.</summary>
public partial class LevelManager
{
    /// <summary>Points per leftover move or second when the bonus phase is skipped.</summary>
    public int scoreForLeftoverLimit = 100;
    public GameObject? goPreWinAnimSkipText;
    /// <summary>Written for tools; nothing reads it.</summary>
    public string performingStatus = "";

    public void SetPerformingStatus(string status) => performingStatus = status;

    public void ShowPreWinAnimSkipText(bool show) => goPreWinAnimSkipText?.SetActive(show);

    /// <summary>While the skip text shows, once: the leftovers are scored at once and the bonus phase ends, storing the score and the stars.</summary>
    public void SkipPreWin()
    {
        if (goPreWinAnimSkipText is not { activeSelf: true } || bSkipPreWin) return;
        bSkipPreWin = true;
        PopupScore(scoreForLeftoverLimit * nItemConversionRemaining, transform.position.X, transform.position.Y, transform.position.Z, -1);
        bonusCount = Math.Max(bonusCount, totalBonusCountOnSkip);
        if (corPreWin != null) StopCoroutine(corPreWin);
        corPreWin = null;
        StoreStars();
        OnPreWinEnd();
    }
}

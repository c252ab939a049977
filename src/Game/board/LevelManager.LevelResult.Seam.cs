namespace Bistro.Game;

// Replaced by the level state machine.
public partial class LevelManager
{
    /// <summary>The tap-to-skip text of the bonus phase.</summary>
    public GameObject? goPreWinAnimSkipText;

    public void ShowPreWinAnimSkipText(bool show) => goPreWinAnimSkipText?.SetActive(show);

    /// <summary>The level's best score.</summary>
    public int GetCurrLevelScore() => Prefs.GetInt("Score" + currentLevel, 0);

    public void SetCurrLevelScore(int score) => Prefs.SetInt("Score" + currentLevel, score);
}

namespace Bistro.Game;

// Replaced by the level driver's states, limits, continue and level-end members.
public partial class LevelManager
{
    public static LevelManager? Instance => THIS;
    public static int bonusCount;

    public int stars;
    /// <summary>Losses in this level.</summary>
    public int nCurrLevelFails;
    public int nRetryAttempt, nRetryCoinsSpent, nRetryAdwatch, extraMovesUsedInAnAttemt;
    public int extraMovesNewConfig, extraSecsNewConfig;
    public bool ShouldShowExtraMovesAds;
    public readonly List<int> oomTargetCompletion = new();
    public bool levelSkipped;
    public bool pauseButtonInteractable = true;

    public LevelDifficulty GetLevelDifficulty() => LC.levelDifficulty;

    public void AddOOMTargetCompletionAnalytics(int percentage) => oomTargetCompletion.Add(percentage);

    public void GoOnFailed()
    {
        Limit += LC.limitType == LIMIT.TIME ? extraSecsNewConfig : extraMovesNewConfig;
        extraMovesByWatchingAds = false;
        gameStatus = GameState.Playing;
    }

    public void GotoMetaMainScreen()
    {
        MetaIngameDataBridge.LoadingMetaFromGame = true;
        LoadingScreen.Instance?.LoadingAction(true, false);
    }

    public void LevelSkipEvent()
    {
        levelSkipped = true;
        GotoMetaMainScreen();
    }
}

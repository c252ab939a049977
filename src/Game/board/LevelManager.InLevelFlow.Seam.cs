namespace Bistro.Game;

// Replaced by the level driver's states, limits, continue and level-end members.
public partial class LevelManager
{
    public static LevelManager? Instance => THIS;
    public static int bonusCount;

    public int stars;
    public int nCurrLevelFails, nRetryAttempt, nRetryCoinsSpent, nRetryAdwatch, extraMovesUsedInAnAttemt;
    public int extraMovesNewConfig, extraSecsNewConfig;
    public bool extraMovesByWatchingAds, ShouldShowExtraMovesAds;
    public readonly List<int> oomTargetCompletion = new();
    public bool boardHighlighted;
    public bool levelSkipped;
    public bool pauseButtonInteractable = true;

    public static bool IsInGameBoostType(BoostType type) => BoosterData.IsInGameBooster(type);

    public LevelDifficulty GetLevelDifficulty() => LC.levelDifficulty;

    /// <summary>The continue row of the current fail count: the first fail the first row, every fail past the list the last row.</summary>
    public ContinueConfigNew? GetContinueConfingNew()
    {
        var rows = LoadedGameConfigurations.Instance?.RewardConfig?.ExtraMovesConfig.ContinueConfigList;
        if (rows == null || rows.Count == 0) return null;
        return rows[Math.Clamp(nCurrLevelFails - 1, 0, rows.Count - 1)];
    }

    public void AddOOMTargetCompletionAnalytics(int percentage) => oomTargetCompletion.Add(percentage);

    public void GoOnFailed()
    {
        Limit += LC.limitType == LIMIT.TIME ? extraSecsNewConfig : extraMovesNewConfig;
        extraMovesByWatchingAds = false;
        gameStatus = GameState.Playing;
    }

    public void HighlightBoard() => boardHighlighted = true;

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

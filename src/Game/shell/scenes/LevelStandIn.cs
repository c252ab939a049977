namespace Bistro.Game;

/// <summary>
/// Stands in for the level until the level driver lands: the player picks a result, which is handed
/// back through the player record and the bridge, and the loading overlay takes the player home
/// (or, for a replay, loads the level again).
/// </summary>
public class LevelStandIn : Component
{
    public const int WonStars = 3;
    public const int WonCoins = 50;

    public Text? levelText;
    bool leaving;

    protected override void Start()
    {
        if (levelText != null && Record is { } record)
            levelText.text = LanguageManager.Instance.GetFormattedText("strProgressLevel", record.CurrentMatchThreeLevel);
    }

    /// <summary>A won level: the next level opens, the stars and coins are added, and the move home follows.</summary>
    public void Win()
    {
        if (!BeginLeaving()) return;
        MetaIngameDataBridge.LevelCompleted = true;
        MetaIngameDataBridge.StarsEarned = WonStars;
        MetaIngameDataBridge.LevelRewardCoins = WonCoins;
        if (Record is { } record)
        {
            record.OnLevelComplete();
            record.AddStars(WonStars);
            record.AddCoins(WonCoins);
            if (record.IsFtueRunning()) record.UpdateFtueStageProgress(record.FtueStagesCompleted + 1);
        }
        GoHome();
    }

    /// <summary>A lost level costs a life; the move home follows.</summary>
    public void Lose()
    {
        if (!BeginLeaving()) return;
        MetaIngameDataBridge.LevelCompleted = false;
        MetaIngameDataBridge.StarsEarned = 0;
        MetaIngameDataBridge.LevelRewardCoins = 0;
        Record?.DeductLive();
        GoHome();
    }

    /// <summary>Plays the same level again: the overlay unloads this scene and loads it anew.</summary>
    public void Replay()
    {
        if (!BeginLeaving()) return;
        LoadingScreen.Instance?.LoadingAction(false, true);
    }

    bool BeginLeaving()
    {
        if (leaving || LoadingScreen.Instance == null) return false;
        UiSounds.Play(UiSounds.Click);
        leaving = true;
        return true;
    }

    static void GoHome()
    {
        MetaIngameDataBridge.LoadingMetaFromGame = true;
        LoadingScreen.Instance!.LoadingAction(true, false);
    }

    static UserData? Record => LocalDataManager.Instance?.UserData;
}

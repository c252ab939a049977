using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Which level is played, and reading its definition.</summary>
public partial class LevelManager
{
    public const string OpenLevelKey = "OpenLevel";

    /// <summary>The level being played.</summary>
    public int currentLevel = 1;
    /// <summary>The level's limit as parsed.</summary>
    public int totalMovesInLevel;
    /// <summary>True once the level text has been parsed.</summary>
    public bool levelLoaded;
    public GameObject? iconMove, iconTime;
    /// <summary>Where a level's text comes from; by default the player-data manager, or the built-in texts without it.</summary>
    public Func<int, string?> levelTextSource = DefaultLevelText;

    static string? DefaultLevelText(int level) =>
        LocalDataManager.Instance is { } manager ? manager.GetLevelTextAsset(level) : LevelTexts.GetLevelText(level);

    /// <summary>The player's next level; without the player-data manager the settings' "OpenLevel", where 0 counts as 1.</summary>
    public int FetchCurrentLevel()
    {
        if (LocalDataManager.Instance is { } manager) return manager.UserData.CurrentMatchThreeLevel;
        int level = Prefs.GetInt(OpenLevelKey, 1);
        currentLevel = level == 0 ? 1 : level;
        return currentLevel;
    }

    public static void SetCurrentLevel(int level) => Prefs.SetInt(OpenLevelKey, level);

    public void LoadLevel()
    {
        currentLevel = FetchCurrentLevel();
        LoadDataFromLocal(currentLevel);
        iconMove?.SetActive(LC.limitType != LIMIT.TIME);
        iconTime?.SetActive(LC.limitType == LIMIT.TIME);
    }

    public void LoadDataFromLocal(int level)
    {
        levelLoaded = false;
        ProcessGameDataFromString(levelTextSource(level) ?? "");
    }

    /// <summary>
    /// Parses the text and fills the feature managers. A text that cannot be played is reported and
    /// the player is taken home, since the level cannot start.
    /// </summary>
    public void ProcessGameDataFromString(string text)
    {
        var result = new LevelLoader(features, FeatureTemplates.Builtin).LoadPlayable(text, currentLevel);
        if (!result.Succeeded)
        {
            Log.Error($"ProcessGameDataFromString ---- level {currentLevel.ToString(CultureInfo.InvariantCulture)} cannot be played: {result.Error!.Message}");
            if (LocalDataManager.Instance != null) GotoMetaMainScreen();
            return;
        }
        LC = result.Level!;
        Limit = LC.limit;
        totalMovesInLevel = LC.limit;
        InitTargetDataMap();
        levelLoaded = true;
    }

    public LevelDifficulty GetLevelDifficulty() => LC.levelDifficulty;

    public string GetHelpPrefabName() => LC.strHelpPrefabName;

    public bool ShowHelpOnStart() => LC.bShowHelpOnStart;

    public bool IsNPCPlaneAnimPending() => NPCPlanePowerupDropList.Count > 0;

    /// <summary>Always <see cref="GameState.PlayScreen"/>: the state that counts as outside play.</summary>
    public GameState GetStateMapOrPlayScreen() => GameState.PlayScreen;
}

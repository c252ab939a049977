using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Level;
using Bistro.Game.Meta;
using Bistro.Game.Transitions;

namespace Bistro.Game.Shell;

/// <summary>Registers the game's scenes ("Loading", "mainui", "game" and "Map") and the popup templates they open.</summary>
public static class GameScenes
{
    public static void Register()
    {
        PopupTemplates.RegisterAll();
        LoadingScene.Register();
        MainUIScene.Register();
        LevelScene.Register();
        MapScene.Register();
        PopupManager.RestaurantMapOpen = MapScreen.IsOpen;
        PopupManager.LevelRunning = () => LevelManager.THIS != null;
    }

    /// <summary>
    /// What the home scene needs when it is opened without start-up: the player data manager, the
    /// language table, the built-in configurations and the sound and music players.
    /// </summary>
    public static void PrepareStandalone()
    {
        var data = LocalDataManager.Instance ?? new GameObject(nameof(LocalDataManager)).AddComponent<LocalDataManager>();
        data.OnConfigsLoaded += ParseBuiltInConfigs;
        if (!LanguageManager.Instance.HasTexts) LanguageManager.Instance.LoadBuiltInTable();
        AudioScenes.Load();
    }

    /// <summary>Without start-up's download step, the built-in configurations are parsed as soon as they are read.</summary>
    static void ParseBuiltInConfigs()
    {
        if (LoadedGameConfigurations.Instance is not { } configurations) return;
        configurations.LoadBasicConfigs();
        configurations.LoadConfigs();
    }
}

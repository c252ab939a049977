namespace Bistro.Game;

/// <summary>Registers the game's scenes ("Loading", "mainui", "game" and "Map") and the popup templates they open.</summary>
public static class GameScenes
{
    public static void Register()
    {
        PopupTemplates.RegisterAll();
        LoadingScene.Register();
        MainUIScene.Register();
        LevelStandInScene.Register();
        MapScene.Register();
        PopupManager.RestaurantMapOpen = MapScreen.IsOpen;
    }

    /// <summary>
    /// What the home scene needs when it is opened without start-up: the player data manager, the
    /// language table and the sound and music players.
    /// </summary>
    public static void PrepareStandalone()
    {
        if (LocalDataManager.Instance == null) new GameObject(nameof(LocalDataManager)).AddComponent<LocalDataManager>();
        if (!LanguageManager.Instance.HasTexts) LanguageManager.Instance.LoadBuiltInTable();
        AudioScenes.Load();
    }
}

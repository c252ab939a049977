/*
 * Sets up player data around a BoardInput for the booster tests, which then reach the level and
 * the record through it. The constructor's order matters: configurations are loaded before the
 * board is built.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Boosters;

/// <summary>A level being played with the player-data manager and the built-in configurations loaded, and a fresh record.</summary>
sealed class PlayerLevel
{
    public readonly BoardInput Input;
    public readonly LocalDataManager Manager;

    public PlayerLevel(HeadlessHost host, string[] rows, params string[] headerLines)
    {
        // Set before the manager exists, so that its loading already finds the local services.
        DownloadManager.Services = RemoteConfigServices.Local();
        Manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        host.TickUntil(() => Manager.ConfigLoaded, 10);
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        host.Tick();
        Input = new BoardInput(host, rows, headerLines);
        // These choices are static and would otherwise carry over from an earlier test into this
        // level.
        MetaIngameDataBridge.ClearPregameBoosterList();
        MetaIngameDataBridge.FreeBooster = BoostType.None;
        MetaIngameDataBridge.ClearItemsCollectionData();
    }

    public LevelManager Level => Input.Level;
    public UserData Record => Manager.UserData;

    /// <summary>The placed powerups by kind.</summary>
    public Dictionary<ItemsTypes, int> Powerups() => Level.Pieces().Where(p => Item.IsTypePowerup(p.currentType))
        .GroupBy(p => p.currentType).ToDictionary(g => g.Key, g => g.Count());
}

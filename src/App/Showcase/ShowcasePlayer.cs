using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Data;

namespace Bistro.App;

/// <summary>The showcase's player: the local data manager with its record, once every configuration has loaded.</summary>
public static class ShowcasePlayer
{
    public static LocalDataManager Data => LocalDataManager.Instance ?? new GameObject("LocalDataManager").AddComponent<LocalDataManager>();

    /// <summary>Waits for the data manager's configurations, then loads the game's.</summary>
    public static IEnumerator Load(LocalDataManager data)
    {
        yield return new WaitUntil(() => data.ConfigLoaded);
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
    }
}

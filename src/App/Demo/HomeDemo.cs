using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.App;

/// <summary>What the demo pages of the home scene share: the texts, the player data manager and an opener that outlives the scene change.</summary>
public static class HomeDemo
{
    public static T Start<T>(string form) where T : HomeDemoOpener, new()
    {
        LanguageManager.Instance.LoadBuiltInTable();
        new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        SecondsTimer.Init();
        var opener = new GameObject(typeof(T).Name).AddComponent<T>();
        opener.form = form;
        EngineObject.DontDestroyOnLoad(opener.gameObject);
        return opener;
    }
}

/// <summary>A demo page's opener: it waits for the configurations, then prepares the player and opens the page.</summary>
public abstract class HomeDemoOpener : Component
{
    public string form = "";

    protected override void Start() => StartCoroutine(Run());

    IEnumerator Run()
    {
        while (LocalDataManager.Instance is not { ConfigLoaded: true }) yield return null;
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        var record = LocalDataManager.Instance.UserData;
        record.UpdateFtueStageProgress(int.MaxValue);
        yield return Open(record);
    }

    /// <summary>Prepares <paramref name="record"/>, opens the home scene and shows the page's form.</summary>
    protected abstract IEnumerator Open(UserData record);
}

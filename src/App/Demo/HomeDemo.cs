using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Shell;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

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

    /// <summary>
    /// Opens the home scene with the offers kept from opening by themselves and this week's team chest reminder seen,
    /// so the page's form shows alone.
    /// </summary>
    protected static void LoadHomeScene()
    {
        OffersManager.Instance.PlacementOpener = null;
        if (LocalDataManager.Instance is { } local) local.UserData.UserDataPairs[HomeScreen.ReminderWeekKey, ""] = ChestWeek(DateTime.UtcNow);
        GameScenes.Register();
        SceneManager.LoadScene(LoadingScreen.MetaSceneName);
    }

    /// <summary>The id the backend gives a week's team chest, its ISO week ("2026-W53").</summary>
    static string ChestWeek(DateTime utc) =>
        ISOWeek.GetYear(utc).ToString(CultureInfo.InvariantCulture) + "-W" + ISOWeek.GetWeekOfYear(utc).ToString("00", CultureInfo.InvariantCulture);
}

using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Scenes;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Shell;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.App;

/// <summary>
/// The home scene of a player at level 20 with one of the home's popups open over it: "help" (the topics, the first
/// one expanded), "help:detail" (the page on making matches), "rate" (the rate prompt after its reward was paid) and
/// "rate:reward" (the prompt with its coins).
/// </summary>
public static class MetaPopupPage
{
    public static void Build(string form)
    {
        LanguageManager.Instance.LoadBuiltInTable();
        new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        SecondsTimer.Init();
        var opener = new GameObject("MetaPopupPageOpener").AddComponent<MetaPopupPageOpener>();
        opener.form = form;
        EngineObject.DontDestroyOnLoad(opener.gameObject);
    }
}

/// <summary>Opens the home scene for the page's player, then the asked popup in the asked state.</summary>
public class MetaPopupPageOpener : Component
{
    public string form = "";

    protected override void Start() => StartCoroutine(Open());

    IEnumerator Open()
    {
        while (LocalDataManager.Instance is not { ConfigLoaded: true }) yield return null;
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        var record = LocalDataManager.Instance.UserData;
        record.UpdateFtueStageProgress(int.MaxValue);
        record.CurrentMatchThreeLevel = 20;
        OffersManager.Instance.PlacementOpener = null;
        GameScenes.Register();
        SceneManager.LoadScene(LoadingScreen.MetaSceneName);
        while (MainUI.Instance == null) yield return null;
        yield return new WaitForSecondsRealtime(0.6f);
        if (form.StartsWith("help", StringComparison.Ordinal)) yield return OpenHelp(form == "help:detail");
        if (form.StartsWith("rate", StringComparison.Ordinal))
        {
            record.UserDataPairs[RateAppPopup.RATE_APP_REWARDED, false] = form != "rate:reward";
            PopupManager.Instance?.OpenPopup(eGamePopups.RATE_APP, [true], false, true);
        }
        Destroy(gameObject);
    }

    static IEnumerator OpenHelp(bool detail)
    {
        PopupManager.Instance?.OpenPopup(eGamePopups.HELP_POPUP, null, false, true);
        while (FindObjectOfType<HelpTopicPanel>() == null) yield return null;
        var first = FindObjectOfType<HelpTopicPanel>()!;
        yield return null;
        first.expandable!.isOn = true;
        if (!detail) yield break;
        yield return null;
        first.subtopicList!.GetChild(0).gameObject.GetComponent<Button>()!.onClick.Invoke();
    }
}

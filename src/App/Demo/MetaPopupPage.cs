using System.Collections;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The home scene of a player at level 20 with one of the home's popups open over it: "help" (the topics, the first
/// one expanded), "help:detail" (the page on making matches), "rate" (the rate prompt after its reward was paid) and
/// "rate:reward" (the prompt with its coins), "crosspromo" (the inbox's quest tab promoting another game) and
/// "crosspromo:reward" (that game found installed: its install coins).
/// </summary>
public static class MetaPopupPage
{
    public static void Build(string form) => HomeDemo.Start<MetaPopupPageOpener>(form);
}

/// <summary>Opens the home scene for the page's player, then the asked popup in the asked state.</summary>
public class MetaPopupPageOpener : HomeDemoOpener
{
    protected override IEnumerator Open(UserData record)
    {
        record.CurrentMatchThreeLevel = 20;
        record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnQuestScreenVisit);
        if (form.StartsWith("crosspromo", StringComparison.Ordinal)) PromoteOtherGame(record, installed: form == "crosspromo:reward");
        LoadHomeScene();
        while (MainUI.Instance == null) yield return null;
        yield return new WaitForSecondsRealtime(0.6f);
        if (form.StartsWith("help", StringComparison.Ordinal)) yield return OpenHelp(form == "help:detail");
        if (form.StartsWith("rate", StringComparison.Ordinal))
        {
            record.UserDataPairs[RateAppPopup.RATE_APP_REWARDED, false] = form != "rate:reward";
            PopupManager.Instance?.OpenPopup(eGamePopups.RATE_APP, [true], false, true);
        }
        if (form == "crosspromo") yield return ShowPromotion();
        Destroy(gameObject);
    }

    /// <summary>The inbox's quest tab scrolled down to its tasks.</summary>
    static IEnumerator ShowPromotion()
    {
        MainUI.Instance!.RiderctToScreen(eGameScreens.INVENTORY, null);
        yield return new WaitForSecondsRealtime(0.6f);
        if (FindObjectOfType<QuestScreen>()?.GetComponentInChildren<ScrollRect>() is { } list) list.verticalNormalizedPosition = 0;
    }

    /// <summary>One other game to promote with its banner kept; installed, it is promoted already and the device lists it.</summary>
    static void PromoteOtherGame(UserData record, bool installed)
    {
        var game = new GamePromoConfig { UniqueId = "garden_match", GameName = "Garden Match", AndroidBundleId = "com.maker.gardenmatch", ImageURL = "http://127.0.0.1/garden.png" };
        LoadedGameConfigurations.Instance!.MiscellaneousConfigs!.CrossPromoData = new CrossPromoConfig { CoinReward = 500, HoursForSwitchingGame = 48, GamesToPromote = [game] };
        var banner = PromoBannerFile.PathOf(game.UniqueId)!;
        Directory.CreateDirectory(PromoBannerFile.Folder);
        File.WriteAllBytes(banner, CrossPromoPageBanner.Png());
        if (!installed) return;
        record.StartGamePromo(game.UniqueId);
        File.WriteAllText(Path.Combine(PlatformInfo.DataFolder, LocalInstalledApps.FileName), game.AndroidBundleId + "\n");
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

/*
 * Builds the page for trying out popups, languages and timers, and sets up the managers that serve
 * it. Prepare must run before Build, since localized labels need the language table and popups
 * need their templates. AddManagers puts the toast and popup managers on the canvas and may open
 * one popup named by the environment. Buttons find the popup manager through PopupManager.Instance
 * at the time of the click, so Build does not need it to exist yet.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Shell;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>
/// The popups page: buttons that open each generic popup and a toast, the language switch, and
/// the timer texts. BISTRO_SHOWCASE_POPUP (a popup name such as "CONFIRMATION_POPUP") opens a
/// popup at start, an in-level one with sample data (see <see cref="LevelPopupSamples"/>), a sale
/// popup with the first configured offer or a starter pack (see <see cref="OfferPopupSamples"/>).
/// </summary>
public static class PopupsPage
{
    public const string PopupVariable = "BISTRO_SHOWCASE_POPUP";

    /// <summary>
    /// Each name is used three ways: to look up the native name, to parse the language, and to
    /// compare with CurrentLanguage as text. It must therefore match the language value's spelling
    /// exactly.
    /// </summary>
    static readonly string[] Languages = ["English", "Spanish", "German"];

    /// <summary>Registers the templates and loads the language table, before any localized text is built.</summary>
    public static void Prepare()
    {
        PopupTemplates.RegisterAll();
        LanguageManager.Instance.LoadBuiltInTable();
    }

    public static void Build(Transform content)
    {
        var page = Page(content, "Popups");
        Buttons(Card(page, "Generic popups", 760));
        LanguageSwitch(Card(page, "Language", 420));
        Timers(Card(page, "Timers", 0));
    }

    /// <summary>The popup manager and the toasts over the whole canvas; opens the popup the environment names.</summary>
    public static void AddManagers(Transform canvas)
    {
        // Created before the popup manager, so that as the earlier sibling it is drawn beneath the
        // popups.
        var feedback = UI.Create<TextFeedbackManager>("Feedback", canvas);
        ((RectTransform)feedback.transform).Stretch();
        var manager = UI.Create<PopupManager>("Popups", canvas);
        ((RectTransform)manager.transform).Stretch();
        // Popups are parented here, so this is set before any of the calls below can open one.
        manager.popupParentObj = manager.transform;
        // An unset variable or an unknown name ends the method with the managers in place and no
        // popup. The match is case-sensitive.
        if (!Enum.TryParse<eGamePopups>(Environment.GetEnvironmentVariable(PopupVariable), out var popup)) return;
        if (LevelPopupSamples.Handles(popup))
        {
            // The samples load player data first, so they run as coroutines and the popup appears
            // some time after this method returns.
            manager.StartCoroutine(LevelPopupSamples.Open(manager, popup));
            // Runs on a fixed delay and does not wait for the coroutine above. AfterOpen checks
            // which popup is on top, so if the offer is not open by then it does nothing.
            manager.Invoke(() => LevelPopupSamples.AfterOpen(manager), 1.5f);
        }
        else if (OfferPopupSamples.Handles(popup)) manager.StartCoroutine(OfferPopupSamples.Open(manager, popup));
        else if (DailyBonusSamples.Handles(popup)) manager.StartCoroutine(DailyBonusSamples.Open(manager));
        else if (RestaurantPopupSamples.Handles(popup)) manager.StartCoroutine(RestaurantPopupSamples.Open(manager));
        else manager.Invoke(() => Open(popup), 0);
    }

    static void Buttons(RectTransform body)
    {
        var grid = ThreeColumns(body, "Popup buttons", new Vector2(300, 110), 24, TextAnchor.UpperCenter);
        Fill(grid);
        (string label, Action open)[] buttons =
        [
            ("Message", () => Open(eGamePopups.ONE_ACTION_POPUP)),
            ("Picture", () => Open(eGamePopups.ONE_ACTION_IMAGE_POPUP)),
            ("Confirm", () => Open(eGamePopups.CONFIRMATION_POPUP)),
            ("Update", () => Open(eGamePopups.APP_UPDATE)),
            ("Credits", () => Open(eGamePopups.CREDITS_POPUP)),
            ("Core loop", () => Open(eGamePopups.CORE_LOOP_POPUP)),
            ("Wait", () => Open(eGamePopups.INDEFINITE_LOADING_POPUP)),
            ("Quit", () => Open(eGamePopups.QUIT_CONFIRMATION)),
            ("Language", () => Open(eGamePopups.LANG_POPUP)),
            ("Toast", () => TextFeedbackManager.Instance?.Init("strHelpWaitTime", [Bistro.Engine.Services.Random.Range(1, 60)])),
        ];
        // The label doubles as the object's name.
        foreach (var (label, open) in buttons) DefaultControls.CreateButton(grid.transform, label, label).onClick.AddListener(open);
    }

    /// <summary>
    /// Opens a popup with its sample arguments, or does nothing while there is no manager. The
    /// loading popup is popped by a timer after 2 seconds, so it does not stay up during the demo.
    /// </summary>
    static void Open(eGamePopups popup)
    {
        var manager = PopupManager.Instance;
        if (manager == null) return;
        manager.OpenPopup(popup, Sample(popup));
        if (popup == eGamePopups.INDEFINITE_LOADING_POPUP) manager.Invoke(manager.PopFromStack, 2);
    }

    /// <summary>
    /// Arguments are passed by position, so their order and types must match what the popup reads.
    /// The one-action popups get string ids, while the confirmation popup gets texts already looked
    /// up in the current language. Popups not listed open with null. The progress comparisons and
    /// the order reward have no button on this page and are reached through the environment
    /// variable.
    /// </summary>
    static object?[]? Sample(eGamePopups popup)
    {
        var texts = LanguageManager.Instance;
        return popup switch
        {
            eGamePopups.ONE_ACTION_POPUP => ["strComingSoon", "strMoreWorldsComing", "strOkay", null],
            eGamePopups.ONE_ACTION_IMAGE_POPUP => ["strCongratulations", "strThanksInstallGame", "strCollect", ArtKit.Ui("coin"), false, null, null, "Bistro"],
            eGamePopups.CONFIRMATION_POPUP =>
                [null, texts.GetTextFromID("strLeaveClan"), texts.GetTextFromID("strWantToLeaveClan"), texts.GetTextFromID("strYes"), texts.GetTextFromID("strNo")],
            eGamePopups.APP_UPDATE => ["1.4 · Twelve new levels, a faster board and a new restaurant to rebuild.", false],
            eGamePopups.COMPARE_PROGRESS =>
                [new CompareProgressChoice(SampleCopy(12), SampleCopy(31), Bistro.Platform.IdentityCredential.Google("token", null), (_, _) => { })],
            eGamePopups.ORDER_REWARD_POPUP => [250],
            eGamePopups.COMPARE_PROGRESS_DIFFERENT_DEVICE => [new CompareProgressDevicesChoice(SampleCopy(12), SampleCopy(31), "showcase", _ => { })],
            _ => null,
        };
    }

    /// <summary>
    /// Makes a player record that differs only in its level, so the two sides of a comparison, 12
    /// and 31, can be told apart.
    /// </summary>
    static UserData SampleCopy(int level) => new("Bistro") { CurrentMatchThreeLevel = level };

    static void LanguageSwitch(RectTransform body)
    {
        var column = Column(body, 24);
        column.childForceExpandHeight = false;
        Fill(column);
        var row = Sized(Row(column.transform, 20, "Languages"), height: 110);
        // The group keeps the toggles exclusive: turning one on turns the others off.
        var group = row.gameObject.AddComponent<ToggleGroup>();
        foreach (var name in Languages)
        {
            var toggle = DefaultControls.CreateToggle(row.transform, LanguageNames.Native(name), name);
            toggle.group = group;
            // Marks the current language without raising the change event, so building the page
            // does not itself switch languages.
            toggle.SetIsOnWithoutNotify(LanguageManager.Instance.CurrentLanguage.ToString() == name);
            var language = LanguageManager.ParseLanguage(name);
            // A switch raises the event on two toggles, the one going off and the one coming on.
            // Only the latter may change the language, or the old one could be set again.
            toggle.onValueChanged.AddListener(on => { if (on) LanguageManager.Instance.ChangeLanguage(language); });
        }
        // Left empty because its words come from the string id set below, which lets it serve as a
        // sample of the chosen language.
        var sample = Sized(Label(column.transform, "", alignment: TextAnchor.MiddleLeft), height: 150);
        sample.horizontalOverflow = Text.HorizontalWrapMode.Wrap;
        sample.gameObject.AddComponent<TextBrambleknot>().StringId = "strFTUEWelcome";
    }

    static void Timers(RectTransform body)
    {
        var column = Column(body, 20);
        column.childForceExpandHeight = false;
        Fill(column);
        var down = Sized(Label(column.transform, "", TitleSize, bold: true, color: Accent), height: 70).gameObject.AddComponent<CountDownTimer>();
        // The label above starts empty and belongs to the timer on the same object; {0} marks
        // where the time goes in the sentence.
        down.SetTime(5400L, "Offer ends in {0}");
        var up = Sized(Label(column.transform, "", color: Hint), height: 60).gameObject.AddComponent<CountUpTimer>();
        up.SetTime(42L, "Message sent {0} ago");
    }
}

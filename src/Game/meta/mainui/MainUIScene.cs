/*
 * Register ties Build to the meta scene's name, and Build then creates the whole hierarchy in
 * code. Pager and TabBar both walk the Pages table, so a page's index among the pager's children
 * is also the index of its tab, and a tab's click passes that number to MainUI. Build hands the
 * created parts to MainUI through its fields as it goes. Last, it connects the popup and tutorial
 * managers through static delegates, which let each ask about the other's state or the home
 * screen's when needed.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Kit;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.Game.Meta;

/// <summary>Builds the "mainui" scene: the world camera, the pager of the five pages, the tab bar with its badges, the popups and the toasts.</summary>
public static class MainUIScene
{
    public const float TabBarHeight = MainUiParts.TabBarHeight;
    /// <summary>
    /// Must stay the position of HOME in Pages, counted from zero, since it picks both the pager's
    /// starting page and the tab that begins wide.
    /// </summary>
    public const int HomePageIndex = 2;
    /// <summary>
    /// The selected tab takes 0.3 of the bar, and the other four split the remaining 0.7, 0.175
    /// each.
    /// </summary>
    const float SelectedTabShare = 0.3f;

    /// <summary>The pages in order, the shop first; each with its tab's name and icon.</summary>
    static readonly (eGameScreens screen, string tabId, string icon)[] Pages =
    [
        (eGameScreens.SHOP, "strTabShop", "tab_shop"),
        (eGameScreens.INVENTORY, "strTabInbox", "mail"),
        (eGameScreens.HOME, "strTabHome", "tab_home"),
        (eGameScreens.CLAN, "strTabTeam", "tab_team"),
        (eGameScreens.LEADERBOARD, "strTabRanks", "tab_ranks"),
    ];

    public static void Register() => SceneManager.Register(LoadingScreen.MetaSceneName, Build);

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Palette.background;
        camera.gameObject.AddComponent<CamMoveController>();
        var canvas = UI.CreateCanvas("MainUICanvas");
        var root = canvas.transform;
        var background = UI.Create<Image>("Background", root);
        background.rectTransform.Stretch();
        background.color = Palette.background;
        background.raycastTarget = false;

        // Pager, tab bar and intermediate layer hang under this object and so follow its safe
        // area, while the background, a sibling, still fills the whole canvas.
        var mainObject = UI.CreateObject("MainUI", root);
        ((RectTransform)mainObject.transform).Stretch();
        mainObject.AddComponent<SafeAreaHandler>();
        var mainUI = mainObject.AddComponent<MainUI>();
        mainUI.mainCamera = camera;
        mainUI.scrollSnap = Pager(mainObject.transform, mainUI);
        TabBar(mainObject.transform, mainUI);
        mainUI.intermediateLayer = UI.CreateObject("IntermediateLayer", mainObject.transform);
        ((RectTransform)mainUI.intermediateLayer.transform).Stretch();
        mainUI.intermediateLayer.SetActive(false);

        // Siblings draw in creation order: popups cover the toasts, the tutorial covers the
        // popups, and the layer given to ftueParentObj lies above the tutorial. Reordering these
        // blocks changes what hides what.
        var feedback = UI.Create<TextFeedbackManager>("Feedback", root);
        ((RectTransform)feedback.transform).Stretch();
        var popups = UI.Create<PopupManager>("Popups", root);
        ((RectTransform)popups.transform).Stretch();
        popups.gameObject.AddComponent<SafeAreaHandler>();
        popups.popupParentObj = popups.transform;
        mainUI.popupManager = popups;
        UI.Create<FtueManager>("FtueManager", root);
        var overTutorial = UI.CreateObject("PopupsOverTutorial", root);
        ((RectTransform)overTutorial.transform).Stretch();
        popups.ftueParentObj = overTutorial.transform;
        PopupManager.HomeTutorialRunning = FtueManager.AnyFtueRunning;
        // Looked up on each call, so with no home screen the comparison with true gives false
        // instead of failing.
        FtueManager.HomeReplayRunning = () => HomeScreen.Instance?.ReplayingWonLevel == true;
        FtueManager.RewardFlightsRunning = TopHudManager.FlightsInProgress;
    }

    static ScrollSnap Pager(Transform parent, MainUI mainUI)
    {
        var scroll = DefaultControls.CreateScrollView(parent, horizontal: true, vertical: false, "Pager");
        scroll.GetComponent<Image>()!.color = Color.clear;
        // The second inset keeps the pages clear of the tab bar at the foot.
        scroll.rectTransform.Stretch(0, TabBarHeight, 0, 0);
        // Without inertia the content does not coast on after a drag, which leaves the movement to
        // ScrollSnap.
        scroll.inertia = false;
        var content = scroll.content!;
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        // Pages keep their preferred widths, from which the fitter sizes the content;
        // PagerPageWidth sets those widths to the view's.
        row.childForceExpandWidth = false;
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        foreach (var (screen, _, _) in Pages)
        {
            // A screen added to Pages needs a branch here too: without one it gets a tab but no
            // page, and every later tab points one page too far.
            if (screen == eGameScreens.HOME) HomeScreenBuilder.Build(content, mainUI);
            else if (screen == eGameScreens.SHOP) ShopScreenBuilder.Build(content);
            else if (screen == eGameScreens.INVENTORY) InboxPageBuilder.Build(content);
            else if (screen == eGameScreens.CLAN) ClanScreenBuilder.Build(content);
            else if (screen == eGameScreens.LEADERBOARD) LeaderboardsScreenBuilder.Build(content);
        }
        var snap = scroll.gameObject.AddComponent<ScrollSnap>();
        // Belongs on the same object as the ScrollRect and ScrollSnap, because it finds both with
        // GetComponent.
        scroll.gameObject.AddComponent<PagerPageWidth>();
        snap.startingPage = HomePageIndex;
        snap.snapTime = 0.15f;
        return snap;
    }

    static void TabBar(Transform parent, MainUI mainUI)
    {
        var bar = UI.Create<Image>("TabBar", parent);
        bar.color = Palette.woodDark;
        bar.rectTransform.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, TabBarHeight), Vector2.Zero);
        var edge = UI.Create<Image>("TopEdge", bar.transform);
        edge.color = Palette.caramel;
        edge.raycastTarget = false;
        edge.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, 10), Vector2.Zero);

        // Created before the tabs so that it lies behind their icons and names.
        var handle = ShellUi.Sliced(bar.transform, "tab_selected", Vector2.Zero, "ScrollBarHandle");
        handle.raycastTarget = false;
        handle.rectTransform.anchorMin = Vector2.Zero;
        handle.rectTransform.anchorMax = new Vector2(SelectedTabShare, 1);
        handle.rectTransform.offsetMin = new Vector2(6, 0);
        // Leaves 6 units free at the side and 10 at the top, where the edge strip runs.
        handle.rectTransform.offsetMax = new Vector2(-6, -10);
        mainUI.scrollBar = handle.rectTransform;

        var width = MainUiParts.PageWidth;
        var selected = width * SelectedTabShare;
        // For a width of 1000 the selected tab gets 300 and each other (1000 - 300) / 4 = 175,
        // which together fill the bar.
        var other = (width - selected) / (Pages.Length - 1);
        var buttons = new List<RectTransform>();
        for (int i = 0; i < Pages.Length; i++)
        {
            var (screen, tabId, icon) = Pages[i];
            var tab = Tab(bar.transform, tabId, icon, i == HomePageIndex ? selected : other, screen.ToString());
            // The loop variable is shared by all the closures; without this copy every tab would
            // ask for index 5, past the last page.
            int index = i;
            tab.gameObject.GetComponent<Button>()!.onClick.AddListener(() => mainUI.GotoScreenIdx(index));
            if (screen == eGameScreens.CLAN) mainUI.clanCountIndicator = MainUiParts.Badge(tab, new Vector2(-40, -30), "ClanBadge");
            buttons.Add(tab);
        }
        mainUI.screenButtons = buttons.ToArray();
        bar.rectTransform.sizeDelta = new Vector2(0, TabBarHeight);
    }

    /// <summary>A tab: its icon first, and under the icon its name, shown only while the tab is selected.</summary>
    static RectTransform Tab(Transform bar, string tabId, string icon, float width, string name)
    {
        var face = UI.Create<Image>(name + "Tab", bar);
        face.color = Color.clear;
        // Height -10 with a centre offset of -5 keeps the tab's foot on the bar's and its top 10
        // units lower, below the edge strip. Every tab starts at x 0; only the widths differ here.
        face.rectTransform.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(width, -10), new Vector2(0, -5));
        face.gameObject.AddComponent<Button>().pressedScale = 0.94f;
        var picture = ShellUi.Picture(face.transform, icon, 120, "Icon");
        picture.rectTransform.anchoredPosition = new Vector2(0, 10);
        // A child of the icon, so the name moves and scales along with it.
        var label = ShellUi.Localized(picture.transform, tabId, TypeScale.Label, color: Palette.textDark, name: "Name");
        label.TextObj!.rectTransform.sizeDelta = new Vector2(260, 44);
        label.TextObj!.rectTransform.anchoredPosition = new Vector2(0, -74);
        label.TextObj!.fontSize = 28;
        // Hidden on every tab at first, the home tab included.
        label.gameObject.SetActive(false);
        return face.rectTransform;
    }
}

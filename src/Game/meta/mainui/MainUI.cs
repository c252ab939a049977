using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.Game.Meta;

/// <summary>
/// The root of the home scene: the snapping pages with their tab bar, the inbox and clan badges, the
/// top bar's buttons and the world camera that follows the page scroll. Creation starts the lives
/// service and ties the home page to the player record; the first frame runs the arrival steps.
/// The newest instance wins.
/// </summary>
public partial class MainUI : Component, IMainUI
{
    static ref MainUI? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<MainUI?> instanceSlot = new();

    public GameObject? btnEditLevel;
    public Camera? mainCamera;
    public ScrollSnap scrollSnap = null!;
    /// <summary>The handle of the scroll bar under the tab bar.</summary>
    public RectTransform? scrollBar;
    public RectTransform[] screenButtons = [];
    public Vector2 scaleFactorForIcon = new(1.3f, 1.3f);
    public float buttonMovementTime = 0.2f;
    public float buttonScaleTime = 0.2f;
    public float selectedIconIncrementY = 24f;
    public PopupManager? popupManager;
    public GameObject? intermediateLayer;
    public GameObject? clanCountIndicator;
    public GameObject? lifeCountIndicator;
    public float camXValue;

    int selectedScreen = -1;
    float bottomPanelWidth = -1;
    float selectedButtonWidth = -1;
    float unselectedButtonWidth = -1;
    BaseScreen? currentScreen;
    BaseScreen? oldScreen;
    AsyncOperation? gameSceneLoad;
    Action? redirectionCb;
    float perUnitValue;
    RectTransform? contentPanel;

    public static MainUI? Instance => instance == null ? null : instance;
    public RectTransform? ScrollBar => scrollBar;
    public GameObject? IntermediateLayer => intermediateLayer;
    public float CamXValue => camXValue;
    public BaseScreen? CurrentScreen => currentScreen == null ? null : currentScreen;
    public AsyncOperation? GameSceneLoad => gameSceneLoad;
    public int SelectedScreen => selectedScreen;
    public float SelectedButtonWidth => selectedButtonWidth;
    public float UnselectedButtonWidth => unselectedButtonWidth;

    /// <summary>The main UI's canvas group stops taking input, as the level scene is about to load.</summary>
    public void StopTakingInput()
    {
        var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        group.blocksRaycasts = false;
    }

    protected override void Awake()
    {
        SingleInstance.NewestWins(ref instance, this);
        HomeScene.Opened(this);
        new GameObject(nameof(LivesManager)).AddComponent<LivesManager>();
        UpdateUIForUserData();
        if (Record is { } record) record.MainUIUpdateCallback += UpdateUIForUserData;
        ClanManager.Changed += UpdateClanNotificationIndicator;
        ClanManager.LifeReceived += OnClanLifeReceived;
        LoadClan();
        MeasureTabBar();
        scrollSnap.onPageChanged.AddListener(OnScreenSelected);
        scrollSnap.onPageChangeEnded.AddListener(_ =>
        {
            ScrollBarResize();
            OnScreenDeselected();
        });
        scrollSnap.GetComponent<ScrollRect>()?.onValueChanged.AddListener(_ => ScrollBarResize());
        SelectScreen(scrollSnap.startingPage, animate: false);
        if (btnEditLevel != null) Destroy(btnEditLevel);
    }

    protected override void OnDestroy()
    {
        HomeScene.Closed(this);
        ClanManager.Changed -= UpdateClanNotificationIndicator;
        ClanManager.LifeReceived -= OnClanLifeReceived;
        if (instance == this) instance = null;
        if (LocalDataManager.Instance?.UserData is { } record) record.MainUIUpdateCallback -= UpdateUIForUserData;
    }

    /// <summary>A scroll report: the camera's target follows the content, and the scroll bar's handle keeps the selected tab's share.</summary>
    public void ScrollBarResize()
    {
        if (contentPanel != null) camXValue = -(contentPanel.localPosition.X * perUnitValue);
        if (scrollBar == null || bottomPanelWidth <= 0) return;
        scrollBar.anchorMax = scrollBar.anchorMax with { X = scrollBar.anchorMin.X + selectedButtonWidth / bottomPanelWidth };
        FollowScroll();
    }

    /// <summary>The end of a page change: the page left hears of it, then a stored redirect callback runs once.</summary>
    public void OnScreenDeselected()
    {
        if (oldScreen != null) oldScreen.OnScreenLeft();
        var callback = redirectionCb;
        redirectionCb = null;
        callback?.Invoke();
    }

    /// <summary>A tab press.</summary>
    public void GotoScreenIdx(int idx)
    {
        UiSounds.Play(UiSounds.Click);
        if (idx == selectedScreen) return;
        if (idx == 0) EventsManager.Instance?.LogEventShopVisit(eShopVisitReason.HOME_SHOP_ACCESS, BoostType.None, NoOutOfMovesTier);
        scrollSnap.GoToPage(idx);
    }

    public void RedirectToScreenIndex(int idx)
    {
        if (idx != selectedScreen) scrollSnap.GoToPage(idx);
    }

    /// <summary>Scrolls to the page of <paramref name="screen"/>; <paramref name="onRidrectAction"/> runs once the next page change has ended.</summary>
    public void RiderctToScreen(eGameScreens screen, Action? onRidrectAction)
    {
        redirectionCb = onRidrectAction;
        var pages = scrollSnap.Pages();
        for (int i = 0; i < pages.Count; i++)
        {
            if (pages[i].gameObject.GetComponent<BaseScreen>()?.gameScreen != screen) continue;
            RedirectToScreenIndex(i);
            return;
        }
    }

    /// <summary>The page of <paramref name="screen"/> as <typeparamref name="T"/>; null when no page has it.</summary>
    public T? GetScreenReference<T>(eGameScreens screen) where T : BaseScreen
    {
        foreach (var page in scrollSnap.Pages())
            if (page.gameObject.GetComponent<BaseScreen>() is { } found && found.gameScreen == screen)
                return (T)found;
        return null;
    }

    /// <summary>The home page's controls go at once, leaving the restaurant, the stage panel and the counters.</summary>
    public void HideHomeScreenUI()
    {
        if (HomePage() is not { } home) return;
        home.FadeoutCanvas(0);
        home.HideUIElements();
    }

    /// <summary>The home page's controls fade back in, the side controls popping in.</summary>
    public void ShowHomeScreenUI()
    {
        if (HomePage() is not { } home) return;
        home.FadeinCanvas(0.2f);
        home.ShowUIElements();
    }

    /// <summary>Makes the selected page's object the first among its siblings.</summary>
    public void MoveHomeScreen()
    {
        var pages = scrollSnap.Pages();
        if (selectedScreen >= 0 && selectedScreen < pages.Count) pages[selectedScreen].SetAsFirstSibling();
    }

    /// <summary>Refreshes the home page's star box and order panel from the player record.</summary>
    public void UpdateUIForUserData()
    {
        var home = HomePage();
        if (home == null) return;
        home.UpdateUserData();
        if (Record is { } record) home.UpdateOrderSuppliesPanel(record.SuppliesCount, record.StackedOrderRewards);
    }

    /// <summary>Starts loading "game" with its activation held; nothing here allows it.</summary>
    public void LoadGameScene()
    {
        gameSceneLoad = SceneManager.LoadSceneAsync(LoadingScreen.GameSceneName, LoadSceneMode.Additive);
        gameSceneLoad.allowSceneActivation = false;
    }

    const int NoOutOfMovesTier = -10;

    static UserData? Record => LocalDataManager.Instance?.UserData;

    HomeScreen? HomePage()
    {
        var content = scrollSnap.GetComponent<ScrollRect>()?.content;
        return content == null ? null : content.gameObject.GetComponentInChildren<HomeScreen>(true);
    }
}

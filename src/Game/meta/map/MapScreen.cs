using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Inputs;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The restaurant map, root of the additive "Map" scene: loaded on the first visit, then shown and
/// hidden. A list of the restaurants in play order from the bottom up (finished, the current one at
/// its stage, locked ones), closed by a coming-soon panel. After a finished restaurant it shows the
/// next one locked and plays its unlock. It takes the back key while open.
/// </summary>
public class MapScreen : Component
{
    public const string SceneName = "Map";
    /// <summary>The wait between the opening and the unlock.</summary>
    public const float TransitionDelay = 0.05f;

    static ref MapScreen? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<MapScreen?> instanceSlot = new();

    /// <summary>The scroll view's content: a panel per restaurant in list order, then the coming-soon panel.</summary>
    public RectTransform? scrollContentParent;
    /// <summary>The map's main panel, where the map tutorial places its layer.</summary>
    public RectTransform? mainPanel;
    public MapScrollSnap? scrollSnap;

    CandyWorldsListData? worldConfig;
    int lastOpenedFactoryId = -1, lastOpenedWorldId = -1;

    public static MapScreen? Instance => instance == null ? null : instance;

    /// <summary>Raised each time the map opens; its handlers are dropped when the map closes.</summary>
    public static event Action? hasOpened { add => hasOpenedSlot.Ref += value; remove => hasOpenedSlot.Ref -= value; }
    static readonly ContextLocal<Action?> hasOpenedSlot = new();

    /// <summary>Set by a finished restaurant: the next opening shows the new restaurant locked and plays its unlock. Cleared on closing.</summary>
    public static ref bool showTransitionToCurrent => ref showTransitionToCurrentSlot.Ref;
    static readonly ContextLocal<bool> showTransitionToCurrentSlot = new();

    public RectTransform? ScrollContentParent => scrollContentParent;
    public RectTransform? MainPanel => mainPanel;

    /// <summary>The list position of the current restaurant; -1 before the first build.</summary>
    public int CurrentWorldIndex { get; private set; } = -1;

    /// <summary>True while the map exists and is shown.</summary>
    public static bool IsOpen() => Instance is { } map && map.gameObject.activeInHierarchy;

    /// <summary>Loads the map scene the first time, and shows it afterwards.</summary>
    public static void Open()
    {
        if (Instance is { } map) map.gameObject.SetActive(true);
        else if (SceneManager.GetSceneByName(SceneName) == null) SceneManager.LoadScene(SceneName, LoadSceneMode.Additive);
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this);

    protected override void OnEnable() => Invoke(OnOpen, 0);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void OnOpen()
    {
        hasOpenedSlot.Value?.Invoke();
        worldConfig ??= LoadedGameConfigurations.Instance?.CandyWorldConfig;
        if (LocalDataManager.Instance?.UserData is not { CurrentWorldId: { } world } record || worldConfig == null || scrollContentParent == null)
        {
            Log.Warning("MapScreen.OnOpen ---- no restaurant list or current restaurant to show");
            return;
        }
        int stage = record.CurrentFactoryIdx;
        if (stage != lastOpenedFactoryId || world.CandyWorldId != lastOpenedWorldId || scrollContentParent.childCount == 0)
            BuildPanels(stage, world.CandyWorldId);
        Canvas.ForceUpdateCanvases();
        StackPanels();
        SnapToCurrentWorld();
        Invoke(ShowTransition, TransitionDelay);
    }

    void BuildPanels(int stage, int worldId)
    {
        lastOpenedFactoryId = stage;
        lastOpenedWorldId = worldId;
        var worlds = worldConfig!.CandyWorldList;
        CurrentWorldIndex = worlds.FindIndex(w => w.CandyWorldId == worldId);
        DestroyPanels();
        var content = scrollContentParent!;
        for (int i = 0; i < worlds.Count; i++)
        {
            var world = worlds[i];
            if (world.CandyWorldId > worldId || world.CandyWorldId == worldId && showTransitionToCurrent) Locked(world, i);
            else RestaurantMapPanel.Open(content, world, i, world.CandyWorldId < worldId ? CandyFactoryManager.FinishedStep : stage + 1);
        }
        RestaurantMapPanel.ComingSoon(content);
    }

    void Locked(CandyWorldData world, int position) =>
        RestaurantMapPanel.Locked(scrollContentParent!, world, position).gameObject.GetComponent<FactoryMapPanelHandler>()!.unlockOver = UnlockOver;

    void DestroyPanels()
    {
        if (scrollContentParent == null) return;
        foreach (var panel in scrollContentParent.Children.ToList())
        {
            panel.SetParent(null);
            Destroy(panel.gameObject);
        }
    }

    /// <summary>Lays the panels out from the bottom up, each half the view high and as wide as it.</summary>
    void StackPanels()
    {
        if (scrollContentParent?.parent is not RectTransform view) return;
        float height = view.rect.height / 2, width = view.rect.width;
        float scale = Math.Min(1, Math.Min(width / RestaurantMapPanel.FrameSize.X, height / RestaurantMapPanel.FrameSize.Y));
        int count = scrollContentParent.childCount;
        scrollContentParent.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, count * height), scrollContentParent.anchoredPosition);
        for (int i = 0; i < count; i++)
        {
            var panel = (RectTransform)scrollContentParent.GetChild(i);
            panel.Place(Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, height), new Vector2(0, i * height));
            if (panel.childCount > 0) panel.GetChild(0).localScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>Shows the current restaurant: the first at the bottom, a later one half a panel above the view's foot.</summary>
    public void SnapToCurrentWorld() => scrollSnap?.SnapTo(CurrentWorldIndex);

    /// <summary>Plays the current restaurant's unlock when one is due, else starts the map tutorial when it is still to come.</summary>
    public void ShowTransition()
    {
        if (showTransitionToCurrent)
        {
            PanelAt(CurrentWorldIndex)?.gameObject.GetComponent<FactoryMapPanelHandler>()?.Unlock();
            return;
        }
        FtueManager.TryInitUnforcedEvent(this, eUnforcedFtueEvent.OnMapVisit, 0);
    }

    /// <summary>The unlocked restaurant's first stage takes the locked panel's place, with fireworks.</summary>
    void UnlockOver()
    {
        var locked = PanelAt(CurrentWorldIndex);
        var worlds = worldConfig?.CandyWorldList;
        if (locked == null || worlds == null || CurrentWorldIndex < 0 || CurrentWorldIndex >= worlds.Count) return;
        var panel = RestaurantMapPanel.Open(scrollContentParent!, worlds[CurrentWorldIndex], CurrentWorldIndex, 1);
        panel.SetSiblingIndex(CurrentWorldIndex);
        locked.SetParent(null);
        Destroy(locked.gameObject);
        StackPanels();
        Fireworks(panel);
    }

    static void Fireworks(RectTransform panel)
    {
        var area = (RectTransform)UI.CreateObject("Fireworks", panel).transform;
        area.Stretch(80, 120, 80, 60);
        area.gameObject.AddComponent<FireworksSystem>().colorsList = [Palette.gold, Palette.tomato, Palette.butter, Palette.mint, Palette.plum];
    }

    RectTransform? PanelAt(int index) =>
        scrollContentParent != null && index >= 0 && index < scrollContentParent.childCount ? (RectTransform)scrollContentParent.GetChild(index) : null;

    /// <summary>After the popup manager's own look at the key, which leaves it to an open map; a running tutorial keeps the map open.</summary>
    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && !(FtueManager.Instance is { } ftue && ftue.gameObject.activeInHierarchy)) OnClose();
    }

    /// <summary>The close button and the back key: after an unlock the home building is rebuilt and the panels dropped, so the next visit builds them afresh.</summary>
    public void OnClose()
    {
        UiSounds.Play(UiSounds.PopupClose);
        CancelInvoke();
        if (showTransitionToCurrent) CandyFactoryManager.Instance?.GenerateBuilding(false);
        hasOpenedSlot.Value = null;
        gameObject.SetActive(false);
        if (!showTransitionToCurrent) return;
        DestroyPanels();
        showTransitionToCurrent = false;
    }
}

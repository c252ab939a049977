using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The home page's restaurant: shows the current restaurant's background and building, and notices
/// when the player has moved on to a new stage or restaurant, which opens the stage-up popup.
/// </summary>
public class CandyFactoryManager : Component
{
    /// <summary>The length of the building holder's construction; the building is swapped half way.</summary>
    public const float ConstructionSeconds = 1.2f;
    /// <summary>The finished restaurant's building step.</summary>
    public const int FinishedStep = 4;

    static ref CandyFactoryManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<CandyFactoryManager?> instanceSlot = new();

    public RectTransform? bgTransform;
    public RectTransform? factoryTransform;
    /// <summary>The title over the building: the name of the restaurant on show.</summary>
    public TextBrambleknot? nameText;

    public static CandyFactoryManager? Instance => instance == null ? null : instance;

    /// <summary>The world position of the building, where the home tutorial points.</summary>
    public Vector3 FactoryPostion => factoryTransform is { childCount: > 0 } holder ? holder.GetChild(0).position : transform.position;

    /// <summary>The restaurant id and building step on show, or (-1, 0) before the first build.</summary>
    public (int worldId, int step) Shown { get; private set; } = (-1, 0);

    static UserData? Record => LocalDataManager.Instance?.UserData;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
        GetOrderDetails(this);
    }

    protected override void Start() => GenerateBuilding(false);

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Derives the restaurant and stage again; opens the stage-up popup when they changed since the
    /// last derivation. The first derivation after start only stores them.
    /// </summary>
    public void GetOrderDetails(object? refObj)
    {
        if (Record is not { } record) return;
        int prevStage = record.CurrentFactoryIdx;
        int prevWorld = record.CurrentWorldId?.CandyWorldId ?? -1;
        var (world, stage) = record.CalculateWorldId(0, true);
        if (prevWorld == -1 || world == null) return;
        if (stage != prevStage || world.CandyWorldId != prevWorld)
            PopupManager.Instance?.OpenPopup(eGamePopups.FACTORY_LEVELUP_POPUP, [stage, prevStage, world.CandyWorldId, prevWorld]);
        else if (refObj is BasePopup { Popup: eGamePopups.ORDER_DELIVERY_POPUP })
            MainUI.Instance?.ShowHomeScreenUI();
    }

    /// <summary>Rebuilds the background and the building of the current restaurant; with <paramref name="buildLastTier"/> the finished building of the restaurant before it.</summary>
    public void GenerateBuilding(bool buildLastTier)
    {
        if (Record?.CurrentWorldId is not { } world) return;
        int step = Record.CurrentFactoryIdx + 1;
        if (buildLastTier)
        {
            var worlds = LoadedGameConfigurations.Instance?.CandyWorldConfig?.CandyWorldList ?? [];
            int position = worlds.FindIndex(w => w.CandyWorldId == world.CandyWorldId);
            world = worlds.Count > 0 ? worlds[Math.Max(0, position - 1)] : world;
            step = FinishedStep;
        }
        step = Math.Clamp(step, 1, FinishedStep);
        Replace(bgTransform, ArtKit.RestaurantBackground(world.CandyWorldId), "Background");
        Replace(factoryTransform, ArtKit.RestaurantBuilding(world.CandyWorldId, step), "Building");
        if (nameText != null) RestaurantNames.Show(nameText, world);
        Shown = (world.CandyWorldId, step);
    }

    static void Replace(RectTransform? holder, Sprite sprite, string name)
    {
        if (holder == null) return;
        if (holder.childCount > 0) Destroy(holder.GetChild(0).gameObject);
        var image = UI.Create<Image>(name, holder);
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.rectTransform.Stretch();
        image.transform.localScale = Vector3.One;
    }

    /// <summary>Keeps the background and building shown while the home page around them is faded out, so a construction can be watched.</summary>
    public void StayVisible(bool stay) => Bistro.Game.Kit.StayVisible.Set(gameObject, stay);

    /// <summary>The restaurant was tapped: opens the map, unless a tutorial runs a step other than 'tap the restaurant'.</summary>
    public void OnFactoryClick()
    {
        if (FtueManager.Instance is { } ftue && ftue.gameObject.activeInHierarchy && ftue.CurrentStep is not (null or FtueOnFactoryClick)) return;
        FtueOnFactoryClick.OnFactoryClicked();
        HomeScreen.Instance?.OnMapClicked();
    }

    /// <summary>Plays the building holder's construction; <see cref="ChangeBuilding"/> fires half way.</summary>
    public void PlayConstruction()
    {
        if (factoryTransform != null) StartCoroutine(Construction(factoryTransform));
    }

    IEnumerator Construction(RectTransform holder)
    {
        const float half = ConstructionSeconds / 2;
        Tween.KillTweensOf(holder);
        holder.TweenScale(new Vector3(1.12f, 0.2f, 1), half).SetEase(Ease.InQuad).SetTarget(holder);
        yield return new WaitForSeconds(half);
        ChangeBuilding();
        holder.TweenScale(1f, half).SetEase(Ease.OutBack).SetTarget(holder);
    }

    /// <summary>The construction's building swap, forwarded to the open stage-up popup.</summary>
    public void ChangeBuilding() => FactoryLevelUp.Instance?.ChangeBuilding();
}

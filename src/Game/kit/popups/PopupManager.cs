using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// Opens popups by identity over the scene: keeps the open ones on a stack, lets requests made
/// while one is open or opening wait first in, first out, keeps closed reusable popups, and
/// answers the back key (Escape).
/// </summary>
public class PopupManager : Component
{
    static ref PopupManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<PopupManager?> instanceSlot = new();

    /// <summary>Whether the home-screen tutorial runs; the tutorial plugs in here.</summary>
    public static Func<bool> HomeTutorialRunning { get => homeTutorialRunningSlot.Value; set => homeTutorialRunningSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> homeTutorialRunningSlot = new(() => () => false);
    /// <summary>Whether a level is being played; the back key is the level's then.</summary>
    public static Func<bool> LevelRunning { get => levelRunningSlot.Value; set => levelRunningSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> levelRunningSlot = new(() => () => false);
    /// <summary>Whether the restaurant map is open; the map handles the back key then.</summary>
    public static Func<bool> RestaurantMapOpen { get => restaurantMapOpenSlot.Value; set => restaurantMapOpenSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> restaurantMapOpenSlot = new(() => () => false);

    readonly Stack<BasePopup> popupStack = new();
    readonly Queue<PopupQueueData> queuedPopups = new();
    public Transform? popupParentObj;
    /// <summary>Where popups asked over the tutorial go while it runs: a layer above the tutorial's.</summary>
    public Transform? ftueParentObj;
    PopupsAssetReferenceSO? popupAssetRefs;
    eGamePopups popupOpenInProgress = eGamePopups.NONE;
    object?[]? openingData;
    readonly Dictionary<eGamePopups, GameObject> cachedPopups = new();

    public static PopupManager? Instance => instance == null ? null : instance;

    public PopupsAssetReferenceSO PopupAssetRefs
    {
        get => popupAssetRefs ??= PopupsAssetReferenceSO.BuiltIn();
        set => popupAssetRefs = value;
    }

    /// <summary>The popup whose template is being built, <c>NONE</c> when none.</summary>
    public eGamePopups PopupOpenInProgress => popupOpenInProgress;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(instance, this)) Destroy(instance!.gameObject);
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) HandlebackButton();
    }

    /// <summary>
    /// Requests <paramref name="popup"/> with its extra data. Unless <paramref name="forceOpen"/>, it
    /// waits in the queue while another popup is open or opening; with <paramref name="onTopFtue"/> it
    /// opens over the tutorial layer when that layer is present and active. A repeat of the request
    /// being opened (same popup, same extra data) is dropped; the same popup with other data waits.
    /// </summary>
    public void OpenPopup(eGamePopups popup, object?[]? data = null, bool onTopFtue = false, bool forceOpen = false)
    {
        if (popup == popupOpenInProgress && SameData(data, openingData)) return;
        if ((popupOpenInProgress != eGamePopups.NONE || popupStack.Count > 0) && !forceOpen)
        {
            queuedPopups.Enqueue(new PopupQueueData(popup, data, onTopFtue));
            return;
        }
        if (cachedPopups.Remove(popup, out var cached) && cached != null)
        {
            Reopen(cached, data);
            return;
        }
        var template = PopupAssetRefs.TemplateOf(popup);
        if (template == null)
        {
            Log.Error($"PopupManager ---- the popup {popup} has no template; nothing opens.");
            OpenNextQueued();
            return;
        }
        popupOpenInProgress = popup;
        openingData = data;
        var parent = onTopFtue && ftueParentObj != null && ftueParentObj.gameObject.activeInHierarchy && AnyFtueRunning() ? ftueParentObj : popupParentObj ?? transform;
        StartCoroutine(Create(popup, template, parent, data));
    }

    static bool SameData(object?[]? a, object?[]? b) =>
        (a == null || a.Length == 0) && (b == null || b.Length == 0) || a != null && b != null && a.SequenceEqual(b);

    void Reopen(GameObject cached, object?[]? data)
    {
        cached.transform.SetAsLastSibling();
        cached.SetActive(true);
        var popup = cached.GetComponent<BasePopup>()!;
        popup.SetOnOpenData(() =>
        {
            popupStack.Push(popup);
            popup.OnPopupOpenComplete();
            popupOpenInProgress = eGamePopups.NONE;
        }, data);
        popup.OnOpen();
    }

    IEnumerator Create(eGamePopups popup, string template, Transform parent, object?[]? data)
    {
        yield return null;
        BasePopup? created = null;
        try
        {
            created = Templates.Instantiate(template, parent).GetComponent<BasePopup>()
                ?? throw new InvalidOperationException($"The template '{template}' has no popup component.");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"PopupManager ---- the popup {popup} could not be built");
            if (popupOpenInProgress == popup) popupOpenInProgress = eGamePopups.NONE;
            OpenNextQueued();
            yield break;
        }
        popupStack.Push(created);
        created.SetOnOpenData(() =>
        {
            created.OnPopupOpenComplete();
            popupOpenInProgress = eGamePopups.NONE;
        }, data);
    }

    /// <summary>Closes the top popup; when its close has ended, the first waiting request is asked again.</summary>
    public void PopFromStack()
    {
        if (popupStack.Count == 0) return;
        popupStack.Pop().OnClose(OpenNextQueued);
    }

    void OpenNextQueued()
    {
        if (queuedPopups.TryDequeue(out var next)) OpenPopup(next.Popup, next.AdditionalData, next.OnTopFtue, false);
    }

    public BasePopup? TopPopup() => popupStack.Count > 0 ? popupStack.Peek() : null;

    /// <summary>True when a popup of that identity is open or waits in the queue.</summary>
    public bool IsPopupOpened(eGamePopups popup) =>
        popupStack.Any(p => p.Popup == popup) || queuedPopups.Any(q => q.Popup == popup);

    public bool IsPopupOpenedOrOpening() => popupStack.Count > 0 || popupOpenInProgress != eGamePopups.NONE;

    /// <summary>Keeps a closed popup for its next request; a second one of the same identity is released instead.</summary>
    public void CachePopup(eGamePopups popup, GameObject obj)
    {
        if (!cachedPopups.TryGetValue(popup, out var kept) || kept == null) cachedPopups[popup] = obj;
        else if (!ReferenceEquals(kept, obj)) Destroy(obj);
    }

    /// <summary>The back key: closes the top popup when it allows it, or asks whether to quit.</summary>
    public void HandlebackButton()
    {
        if (LevelRunning() || popupOpenInProgress != eGamePopups.NONE) return;
        var top = TopPopup();
        if (top == null)
        {
            if (!RestaurantMapOpen()) OpenAppQuitConfirmation(false);
            return;
        }
        if (AnyFtueRunning())
        {
            if (top.Popup != eGamePopups.QUIT_CONFIRMATION) OpenAppQuitConfirmation(true);
            else top.ClosePopup(true);
            return;
        }
        if (top.CloseOnBack) top.ClosePopup(true);
    }

    public bool AnyFtueRunning() => HomeTutorialRunning();

    public void OpenAppQuitConfirmation(bool forceopen) => OpenPopup(eGamePopups.QUIT_CONFIRMATION, null, true, forceopen);
}

using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Gui;

/// <summary>
/// Turns the frame's pointer events into UI events on the topmost raycast target: enter and exit,
/// down, up, click (down and up on the same object), drags once the pointer moves past the drag
/// threshold (a drag taken by another object cancels the press, so a drag on a button inside a
/// scroll view scrolls), drop, and the mouse wheel. It also keeps the selected object, which loses
/// its selection when the pointer presses elsewhere. The first canvas creates one, kept across loads.
/// </summary>
public sealed class EventSystem : Component
{
    static ref EventSystem? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<EventSystem?> instanceSlot = new();

    readonly Dictionary<int, PointerEventData> pointers = new();
    int overUiFrame = -1;
    Vector2 overUiPosition;
    bool overUi;

    public static EventSystem? current => instance;

    /// <summary>Screen pixels the pointer moves from the press before a drag starts.</summary>
    public float pixelDragThreshold { get; set; } = 10;

    public GameObject? currentSelectedGameObject { get; private set; }

    /// <summary>True when the pointer is over a raycast target of a canvas; board input ignores such presses.</summary>
    public static bool IsPointerOverUI => instance?.PointerOverUI() ?? UIRaycaster.Raycast(Input.mousePosition) != null;

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public static GameObject? Raycast(Vector2 screen) => UIRaycaster.Raycast(screen);

    /// <summary>Makes sure an event system exists.</summary>
    public static void EnsureExists()
    {
        if (instance != null) return;
        var go = new GameObject("EventSystem");
        instance = go.AddComponent<EventSystem>();
        DontDestroyOnLoad(go);
    }

    protected internal override void Awake() => SingleInstance.FirstWins(ref instance, this);

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void SetSelectedGameObject(GameObject? selected)
    {
        if (selected == currentSelectedGameObject) return;
        var previous = currentSelectedGameObject;
        currentSelectedGameObject = selected;
        ExecuteEvents.Execute<IDeselectHandler>(previous, null, static (h, d) => h.OnDeselect(d));
        ExecuteEvents.Execute<ISelectHandler>(selected, null, static (h, d) => h.OnSelect(d));
    }

    protected internal override void Update()
    {
        Canvas.ForceUpdateCanvases();
        foreach (var e in Input.PointerEvents) Process(e);
        if (Input.mouseScrollDelta != 0) Scroll(Input.mousePosition, Input.mouseScrollDelta);
    }

    bool PointerOverUI()
    {
        var position = Input.mousePosition;
        if (overUiFrame != Time.frameCount || overUiPosition != position)
        {
            overUi = UIRaycaster.Raycast(position) != null;
            overUiFrame = Time.frameCount;
            overUiPosition = position;
        }
        return overUi;
    }

    PointerEventData PointerFor(int id)
    {
        if (!pointers.TryGetValue(id, out var data)) pointers[id] = data = new PointerEventData { pointerId = id };
        return data;
    }

    void Process(PointerEvent e)
    {
        var data = PointerFor(e.PointerId);
        data.delta = e.Position - data.position;
        data.position = e.Position;
        data.scrollDelta = Vector2.Zero;
        var hit = UIRaycaster.Raycast(e.Position);
        data.pointerCurrentRaycast = hit;
        UpdateHover(data, hit);
        switch (e.Phase)
        {
            case PointerPhase.Down: Press(data, hit); break;
            case PointerPhase.Move: if (data.pressed) Drag(data); break;
            case PointerPhase.Up: if (data.pressed) { Drag(data); Release(data, hit); } break;
        }
    }

    void Press(PointerEventData data, GameObject? hit)
    {
        data.pressed = true;
        data.pressPosition = data.position;
        data.delta = Vector2.Zero;
        data.eligibleForClick = true;
        data.dragging = false;
        data.useDragThreshold = true;
        SetSelectedGameObject(hit?.GetComponentInParent<Selectable>()?.gameObject);
        var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(hit, data, static (h, d) => h.OnPointerDown(d!))
                    ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerPress = press;
        data.rawPointerPress = hit;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d!));
    }

    void Drag(PointerEventData data)
    {
        if (data.pointerDrag == null) return;
        if (!data.dragging && (!data.useDragThreshold || Vector2.Distance(data.position, data.pressPosition) >= pixelDragThreshold))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d!));
            data.dragging = true;
            if (data.pointerPress != data.pointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d!));
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging) ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d!));
    }

    void Release(PointerEventData data, GameObject? hit)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d!));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (data.eligibleForClick && data.pointerPress != null && data.pointerPress == clickHandler)
            ExecuteEvents.Execute<IPointerClickHandler>(data.pointerPress, data, static (h, d) => h.OnPointerClick(d!));
        else if (data.dragging)
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(hit, data, static (h, d) => h.OnDrop(d!));
        if (data.dragging) ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d!));
        data.pressed = false;
        data.dragging = false;
        data.eligibleForClick = false;
        data.pointerPress = data.rawPointerPress = data.pointerDrag = null;
    }

    void Scroll(Vector2 position, float steps)
    {
        var data = PointerFor(0);
        data.position = position;
        data.scrollDelta = new Vector2(0, steps);
        var hit = UIRaycaster.Raycast(position);
        data.pointerCurrentRaycast = hit;
        ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit, data, static (h, d) => h.OnScroll(d!));
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it entered, up to their common ancestor.</summary>
    static void UpdateHover(PointerEventData data, GameObject? hit)
    {
        var previous = data.pointerEnter;
        if (previous == hit) return;
        var common = CommonAncestor(previous, hit);
        for (var t = previous?.transform; t != null && t.gameObject != common; t = t.parent)
            ExecuteEvents.Execute<IPointerExitHandler>(t.gameObject, data, static (h, d) => h.OnPointerExit(d!));
        data.pointerEnter = hit;
        for (var t = hit?.transform; t != null && t.gameObject != common; t = t.parent)
            ExecuteEvents.Execute<IPointerEnterHandler>(t.gameObject, data, static (h, d) => h.OnPointerEnter(d!));
    }

    static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a == null || b == null) return null;
        for (var t = a.transform; t != null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t.gameObject;
        return null;
    }
}

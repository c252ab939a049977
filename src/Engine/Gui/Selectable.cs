using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Gui;

/// <summary>
/// Base of the controls the pointer works: it tints its <see cref="targetGraphic"/> for the normal,
/// highlighted (pointer over it), pressed and disabled states, fading over unscaled time, and can
/// shrink while pressed. It is interactable when <see cref="interactable"/> is on and no canvas group
/// above it forbids interaction.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

    Color fadeFrom = Color.white, fadeTo = Color.white, shownTint = Color.white;
    float fadeElapsed;
    Vector3? restScale;

    public bool interactable { get; set; } = true;
    /// <summary>The graphic that shows the state; this object's graphic when not set.</summary>
    public Graphic? targetGraphic { get; set; }
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    /// <summary>The scale while pressed; 1 keeps the size.</summary>
    public float pressedScale { get; set; } = 1f;

    protected bool isPointerInside { get; private set; }
    protected bool isPointerDown { get; private set; }

    public SelectionState currentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : isPointerDown ? SelectionState.Pressed
        : isPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public bool IsInteractable() => interactable && CanvasGroup.AllowInteraction(transform);

    protected internal override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    protected internal override void OnEnable() => ShowState(instant: true);

    protected internal override void OnDisable()
    {
        isPointerDown = isPointerInside = false;
        RestoreScale();
        if (targetGraphic != null) targetGraphic.stateTint = Color.white;
    }

    protected internal override void Update() => ShowState(instant: false);

    public virtual void OnPointerDown(PointerEventData eventData) => isPointerDown = true;
    public virtual void OnPointerUp(PointerEventData eventData) => isPointerDown = false;
    public virtual void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;
    public virtual void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    void ShowState(bool instant)
    {
        var state = currentSelectionState;
        var target = state switch
        {
            SelectionState.Disabled => colors.disabledColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Highlighted => colors.highlightedColor,
            _ => colors.normalColor,
        };
        if (target != fadeTo)
        {
            fadeFrom = shownTint;
            fadeTo = target;
            fadeElapsed = 0;
        }
        fadeElapsed += Time.unscaledDeltaTime;
        shownTint = instant || colors.fadeDuration <= 0 ? fadeTo : Color.Lerp(fadeFrom, fadeTo, fadeElapsed / colors.fadeDuration);
        if (targetGraphic != null) targetGraphic.stateTint = shownTint;
        if (state == SelectionState.Pressed && pressedScale != 1f) PressScale();
        else RestoreScale();
    }

    void PressScale()
    {
        restScale ??= transform.localScale;
        var pressed = restScale.Value * new Vector3(pressedScale, pressedScale, 1);
        if (transform.localScale != pressed) transform.localScale = pressed;
    }

    void RestoreScale()
    {
        if (restScale is not Vector3 rest) return;
        transform.localScale = rest;
        restScale = null;
    }
}

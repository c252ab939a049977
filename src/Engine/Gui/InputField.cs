using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Gui;

/// <summary>
/// A one-line text entry. A press focuses it and puts the caret under the pointer; typing inserts at
/// the caret (up to <see cref="characterLimit"/>), Backspace and Delete remove, the arrows, Home and
/// End move the caret, Return submits. Pressing anywhere else, or Return, ends the edit. The text
/// shows in <see cref="textComponent"/> (tags print literally), the <see cref="placeholder"/> while it
/// is empty; text longer than the field scrolls to keep the caret in view.
/// </summary>
public class InputField : Selectable, IDeselectHandler
{
    Image? caret;
    string value = "";
    float blinkStart, scrolled;

    public Text? textComponent
    {
        get;
        set
        {
            field = value;
            if (value == null) return;
            value.supportRichText = false;
            value.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get; set { field = value; ShowText(); } }

    public string text
    {
        get => value;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            if (field > 0 && text.Length > field) text = text[..field];
        }
    }

    public bool readOnly { get; set; }
    public bool isFocused { get; private set; }
    public Color caretColor { get; set; } = new(0.2f, 0.2f, 0.2f);
    /// <summary>Caret width in canvas units.</summary>
    public float caretWidth { get; set; } = 3;
    /// <summary>Blinks per second; 0 keeps the caret on.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    /// <summary>The caret's place: the number of characters before it.</summary>
    public int caretPosition
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, text.Length);
            blinkStart = Time.unscaledTime;
        }
    }

    public UIEvent<string> onValueChanged { get; } = new();
    /// <summary>Runs when the edit ends: on Return, a press elsewhere, or <see cref="DeactivateInputField"/>.</summary>
    public UIEvent<string> onEndEdit { get; } = new();
    /// <summary>Runs on Return, before <see cref="onEndEdit"/>.</summary>
    public UIEvent<string> onSubmit { get; } = new();

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    void SetText(string? input, bool notify)
    {
        input ??= "";
        if (characterLimit > 0 && input.Length > characterLimit) input = input[..characterLimit];
        if (input == value) return;
        value = input;
        caretPosition = Math.Min(caretPosition, input.Length);
        ShowText();
        if (notify) onValueChanged.Invoke(input);
    }

    /// <summary>Focuses the field with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || !isActiveAndEnabled) return;
        if (!isFocused)
        {
            isFocused = true;
            caretPosition = text.Length;
        }
        EventSystem.current?.SetSelectedGameObject(gameObject);
    }

    /// <summary>Ends the edit: the field loses focus and <see cref="onEndEdit"/> runs.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        if (EventSystem.current?.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
        ShowText();
        onEndEdit.Invoke(text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        ActivateInputField();
        caretPosition = IndexAt(eventData.position);
    }

    public void OnDeselect(PointerEventData? eventData) => DeactivateInputField();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void Update()
    {
        base.Update();
        if (isFocused && (!IsInteractable() || !HoldsSelection())) DeactivateInputField();
        if (isFocused) ProcessKeys();
        ShowText();
    }

    /// <summary>A field focused before the event system could select it takes the selection now; one that lost it loses the focus.</summary>
    bool HoldsSelection()
    {
        if (EventSystem.current is not { } events) return true;
        if (events.currentSelectedGameObject == null) events.SetSelectedGameObject(gameObject);
        return events.currentSelectedGameObject == gameObject;
    }

    void ProcessKeys()
    {
        foreach (char c in Input.inputString)
            if (!char.IsControl(c)) Insert(c);
        if (Input.GetKeyDown(KeyCode.Backspace) && caretPosition > 0 && !readOnly)
        {
            int at = caretPosition - 1;
            SetText(text.Remove(at, 1), notify: true);
            caretPosition = at;
        }
        if (Input.GetKeyDown(KeyCode.Delete) && caretPosition < text.Length && !readOnly)
        {
            int at = caretPosition;
            SetText(text.Remove(at, 1), notify: true);
            caretPosition = at;
        }
        if (Input.GetKeyDown(KeyCode.LeftArrow)) caretPosition--;
        if (Input.GetKeyDown(KeyCode.RightArrow)) caretPosition++;
        if (Input.GetKeyDown(KeyCode.Home)) caretPosition = 0;
        if (Input.GetKeyDown(KeyCode.End)) caretPosition = text.Length;
        if (Input.GetKeyDown(KeyCode.Return))
        {
            onSubmit.Invoke(text);
            DeactivateInputField();
        }
    }

    void Insert(char c)
    {
        if (readOnly || characterLimit > 0 && text.Length >= characterLimit) return;
        int at = caretPosition;
        SetText(text.Insert(at, c.ToString()), notify: true);
        caretPosition = at + 1;
    }

    /// <summary>The caret place nearest to a screen point.</summary>
    int IndexAt(Vector2 screen)
    {
        if (textComponent == null) return text.Length;
        float x = RectTransformUtility.ScreenPointToLocalPoint(textComponent.rectTransform, screen).X;
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i <= text.Length; i++)
        {
            float distance = MathF.Abs(textComponent.CaretX(text, i) - x);
            if (distance < bestDistance) (best, bestDistance) = (i, distance);
        }
        return best;
    }

    void ShowText()
    {
        if (textComponent != null && textComponent.text != text) textComponent.text = text;
        if (placeholder != null) placeholder.enabled = text.Length == 0;
        ShowCaret();
    }

    void ShowCaret()
    {
        if (textComponent == null) return;
        if (!isFocused)
        {
            if (caret != null) caret.enabled = false;
            return;
        }
        caret ??= CreateCaret(textComponent);
        caret.enabled = caretBlinkRate <= 0 || (Time.unscaledTime - blinkStart) * caretBlinkRate * 2 % 2 < 1;
        caret.color = caretColor;
        ScrollToCaret(textComponent);
        var rt = caret.rectTransform;
        float x = textComponent.CaretX(text, caretPosition) - textComponent.rectTransform.rect.xMin;
        rt.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0.5f), new Vector2(caretWidth, textComponent.fontSize * TextLayout.LineHeight), new Vector2(x, 0));
    }

    /// <summary>Shifts a left-aligned text that is wider than the field so the caret stays inside it.</summary>
    void ScrollToCaret(Text shown)
    {
        if ((int)shown.alignment % 3 != 0) return;
        var area = shown.rectTransform.rect;
        float caretX = shown.CaretX(text, caretPosition) - area.xMin, full = shown.CaretX(text, text.Length) - area.xMin;
        float lowest = MathF.Max(0, caretX - area.width), highest = MathF.Max(lowest, MathF.Min(caretX, full - area.width));
        float next = Math.Clamp(scrolled, lowest, highest);
        if (next == scrolled) return;
        var position = shown.rectTransform.anchoredPosition;
        shown.rectTransform.anchoredPosition = position + new Vector2(scrolled - next, 0);
        scrolled = next;
    }

    static Image CreateCaret(Text shown)
    {
        var image = UI.Create<Image>("Caret", shown.transform);
        image.raycastTarget = false;
        return image;
    }
}

namespace Bistro.Engine.Gui;

/// <summary>
/// An on/off control: a click flips <see cref="isOn"/>, and its <see cref="graphic"/> (a checkmark)
/// shows while on. In a <see cref="ToggleGroup"/> at most one is on, and one that is on stays on
/// when clicked unless the group allows switching off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    ToggleGroup? toggleGroup;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? graphic
    {
        get;
        set
        {
            field = value;
            ShowGraphic();
        }
    }

    public UIEvent<bool> onValueChanged { get; } = new();

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            if (toggleGroup == value) return;
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            toggleGroup?.Register(this);
            if (on) toggleGroup?.TurnOthersOff(this, notify: true);
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) isOn = !isOn;
    }

    void Set(bool value, bool notify)
    {
        if (on == value) return;
        if (!value && toggleGroup is { allowSwitchOff: false }) return;
        Change(value, notify);
        if (value) toggleGroup?.TurnOthersOff(this, notify);
    }

    /// <summary>Switches off for the group, whatever its rule.</summary>
    internal void SwitchOffForGroup(bool notify)
    {
        if (on) Change(false, notify);
    }

    void Change(bool value, bool notify)
    {
        on = value;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    void ShowGraphic()
    {
        if (graphic != null) graphic.enabled = on;
    }

    protected internal override void OnDestroy() => toggleGroup?.Unregister(this);
}

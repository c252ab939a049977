/*
 * Holds the toggles that joined through Toggle.group and switches them off, all together or all
 * but one. The rule set by allowSwitchOff is applied in Toggle.Set, which this code bypasses, so
 * SetAllTogglesOff works whatever the rule.
 */
namespace Bistro.Engine.Gui;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> off, the one that is on stays on.</summary>
public class ToggleGroup : UIBehaviour
{
    readonly List<Toggle> toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnOthersOff(Toggle keep, bool notify)
    {
        // Runs over a copy, because a listener told of the change may add or remove toggles.
        foreach (var t in toggles.ToArray())
            if (t != keep) t.SwitchOffForGroup(notify);
    }

    public bool AnyTogglesOn() => toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public Toggle? GetFirstActiveToggle() => toggles.Find(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray()) t.SwitchOffForGroup(sendCallback);
    }
}

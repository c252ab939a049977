/*
 * Builds one showcase page of four cards, stacked in the order they are added. Build creates the
 * page and hands each card's body to one method, which lays out its own rows and wires its own
 * listeners. The methods share no fields: what a control changes later, such as a label or the tap
 * count, lives in the closures of its listeners.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>The first showcase page: buttons in their states, toggles, sliders and input fields.</summary>
public static class ControlsPage
{
    public static void Build(Transform content)
    {
        var page = Page(content, "Controls");
        Buttons(Card(page, "Buttons", 360));
        Toggles(Card(page, "Toggles", 350));
        Sliders(Card(page, "Sliders", 330));
        Fields(Card(page, "Input fields", 420));
    }

    static void Buttons(RectTransform body)
    {
        var column = Column(body, 24);
        column.childForceExpandHeight = false;
        Fill(column);
        var row = Sized(Row(column.transform, 24), height: 110);
        var tap = DefaultControls.CreateButton(row.transform, "Tap me");
        var pressed = DefaultControls.CreateButton(row.transform, "Pressed");
        // Gives the resting and highlighted states the pressed tint, so the button looks held down
        // without input while staying interactable.
        pressed.colors = pressed.colors with { normalColor = pressed.colors.pressedColor, highlightedColor = pressed.colors.pressedColor };
        var disabled = DefaultControls.CreateButton(row.transform, "Disabled");
        disabled.interactable = false;

        var second = Sized(Row(column.transform, 24, "Popup row"), height: 90);
        second.childForceExpandWidth = false;
        var status = Label(second.transform, "Not tapped yet");
        // The label takes the width left over, which keeps the 320 wide popup button at the end of
        // the row.
        status.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1;
        var popup = Sized(DefaultControls.CreateButton(second.transform, "Open popup"), width: 320);
        popup.onClick.AddListener(() => ShowcasePopup.Open(body.gameObject.GetComponentInParent<Canvas>()!.transform));
        // Captured by the listener, so the count starts at zero on each build. The increment runs
        // before the plural test: the first tap reads "1 time", the second "2 times".
        int taps = 0;
        tap.onClick.AddListener(() => status.text = $"Tapped <b>{++taps}</b> time{(taps == 1 ? "" : "s")}");
    }

    static void Toggles(RectTransform body)
    {
        var row = Row(body, 40);
        Fill(row);
        var checks = Column(row.transform, 8, "Checkboxes");
        checks.childForceExpandHeight = false;
        foreach (var (label, on) in new[] { ("Music", true), ("Sound", false), ("Vibration", true) })
            Sized(DefaultControls.CreateToggle(checks.transform, label), height: 68).isOn = on;

        var radios = Column(row.transform, 8, "Difficulty");
        radios.childForceExpandHeight = false;
        var group = radios.gameObject.AddComponent<ToggleGroup>();
        foreach (var label in new[] { "Easy", "Normal", "Hard" })
        {
            var toggle = Sized(DefaultControls.CreateToggle(radios.transform, label), height: 68);
            ((Image)toggle.targetGraphic!).cornerRadius = 32;
            ((Image)toggle.graphic!).cornerRadius = 20;
            toggle.group = group;
            // Set after joining the group, and true for one label, so the group starts with a
            // single choice.
            toggle.isOn = label == "Normal";
        }
    }

    static void Sliders(RectTransform body)
    {
        var column = Column(body, 30);
        column.childForceExpandHeight = false;
        Fill(column);
        var volume = SliderRow(column.transform, "Volume", 0, 100, 40);
        // SliderRow sets the value before this listener exists, so the starting text is written by
        // hand and must match the 40 passed above.
        volume.whole.text = "40 %";
        volume.slider.onValueChanged.AddListener(v => volume.whole.text = $"{v:0} %");
        var level = SliderRow(column.transform, "Level", 1, 10, 3);
        level.slider.wholeNumbers = true;
        level.whole.text = "3 / 10";
        level.slider.onValueChanged.AddListener(v => level.whole.text = $"{v:0} / 10");
    }

    /// <summary>
    /// Returns the value label empty; the caller fills it and keeps it current.
    /// </summary>
    static (Slider slider, Text whole) SliderRow(Transform parent, string name, float min, float max, float value)
    {
        var row = Sized(Row(parent, 24, name), height: 70);
        row.childForceExpandWidth = false;
        Sized(Label(row.transform, name), width: 170);
        var slider = DefaultControls.CreateSlider(row.transform);
        slider.gameObject.AddComponent<LayoutElement>().flexibleWidth = 1;
        // The range comes before the value, so that 40 is measured against 0 to 100 and not
        // against the range a new slider starts with.
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = value;
        var shown = Sized(Label(row.transform, "", alignment: TextAnchor.MiddleRight), width: 150);
        return (slider, shown);
    }

    static void Fields(RectTransform body)
    {
        var column = Column(body, 20);
        column.childForceExpandHeight = false;
        Fill(column);
        var name = Sized(DefaultControls.CreateInputField(column.transform, "Type your name…"), height: 100);
        name.characterLimit = 16;
        var chef = Sized(DefaultControls.CreateInputField(column.transform, "Chef"), height: 100);
        chef.text = "Chef Amélie";
        chef.ActivateInputField();

        var status = Sized(Label(column.transform, "Return submits · 16 characters at most", SmallSize, color: Hint), height: 44);
        // Both fields report here, so the latest submit replaces the earlier one. Escaping shows
        // typed tags as plain characters inside the bold markup.
        void Submitted(string text) => status.text = $"Submitted: <b>{Text.Escape(text)}</b>";
        name.onSubmit.AddListener(Submitted);
        chef.onSubmit.AddListener(Submitted);
    }
}

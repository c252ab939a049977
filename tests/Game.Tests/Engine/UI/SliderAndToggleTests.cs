/*
 * Checks Slider values from presses and drags, and Toggle states within a ToggleGroup. The slider
 * tests turn screen x into a value over the handle's travel, not over the full width of the
 * slider. The toggle tests stack options through Toggles and tap them by position. In both halves
 * the listeners are added before the change under test, so the recorded reports can be compared
 * with the final state.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class SliderAndToggleTests
{
    // The slider spans (0, 0) to (600, 60); its handle travels from x 30 to x 570.
    static Slider NewSlider()
    {
        var slider = DefaultControls.CreateSlider(NewCanvas().transform);
        slider.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(600, 60), Vector2.Zero);
        return slider;
    }

    [Theory]
    [InlineData(Slider.Direction.LeftToRight, false, 0, 1, 165, 0.25f)]
    [InlineData(Slider.Direction.LeftToRight, false, 0, 1, 0, 0)]
    [InlineData(Slider.Direction.LeftToRight, false, 0, 1, 599, 1)]
    [InlineData(Slider.Direction.RightToLeft, false, 0, 1, 165, 0.75f)]
    [InlineData(Slider.Direction.LeftToRight, true, 0, 10, 210, 3)]
    [InlineData(Slider.Direction.LeftToRight, false, -50, 50, 300, 0)]
    public void A_press_on_the_track_sets_the_value_there(Slider.Direction direction, bool whole, float min, float max, float x, float expected)
    {
        // The travel is 570 - 30 = 540 long: x 165 gives 135 / 540 = 0.25, or 0.75 from the right.
        // With whole numbers, x 210 gives a third of 10, rounded to 3. x 0 and x 599 lie outside
        // the travel and are held to its ends.
        using var host = new HeadlessHost();
        var slider = NewSlider();
        slider.direction = direction;
        slider.wholeNumbers = whole;
        slider.minValue = min;
        slider.maxValue = max;
        // Starts at the maximum, so in every case but the one that expects 1 the press has to
        // change the value.
        slider.value = max;
        host.Tick();

        host.Tap(new Vector2(x, 30));

        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void Dragging_the_handle_moves_the_value_by_the_distance_dragged()
    {
        using var host = new HeadlessHost();
        var slider = NewSlider();
        slider.value = 0.25f;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        host.Tick();
        var handle = RectTransformUtility.ScreenBounds(slider.handleRect!);
        // 30 + 0.25 * 540 = 165, so the press at 175 is 10 to the right of the centre.
        Assert.Equal(165, handle.center.X, 2);

        // Pressed off the handle's centre, the handle does not jump.
        host.Drag(new Vector2(175, 30), new Vector2(310, 30), frames: 3);

        // 135 pixels dragged out of 540 add 0.25 to the value.
        Assert.Equal(0.5f, slider.value, 3);
        Assert.Equal(0.5f, slider.fillRect!.anchorMax.X, 3);
        // The handle ends at 300, not under the pointer at 310: the grip of 10 is kept.
        Assert.Equal(300, RectTransformUtility.ScreenBounds(slider.handleRect!).center.X, 2);
        Assert.Equal(0.5f, values[^1], 3);
        // A jump to the pointer and back, or an overshoot, would be reported outside this range or
        // end on another value.
        Assert.All(values, v => Assert.InRange(v, 0.25f, 0.5f));
    }

    /// <summary>
    /// Option i covers y from 100 * i to 100 * i + 80 and x from 0 to 400, which the taps count on.
    /// The group is set before a caller turns an option on, so it applies from the start.
    /// </summary>
    static List<Toggle> Toggles(ToggleGroup group, int count)
    {
        var list = new List<Toggle>();
        for (int i = 0; i < count; i++)
        {
            var toggle = DefaultControls.CreateToggle(group.transform, $"Option {i}");
            toggle.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 80), new Vector2(0, i * 100));
            toggle.group = group;
            list.Add(toggle);
        }
        return list;
    }

    [Fact]
    public void In_a_group_one_toggle_at_most_is_on_and_it_stays_on_when_clicked()
    {
        using var host = new HeadlessHost();
        var group = Bistro.Engine.Gui.UI.Create<ToggleGroup>("Group", NewCanvas().transform);
        group.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(540, 960), Vector2.Zero);
        var toggles = Toggles(group, 3);
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // Each listener needs its own copy; the loop variable is shared and would read 3 in
            // all of them by the time they run.
            int index = i;
            toggles[i].onValueChanged.AddListener(on => changes.Add($"{index} {on}"));
        }
        toggles[0].isOn = true;
        host.Tick();

        host.Tap(new Vector2(200, 240));
        // The second tap lands on the option that is already on; it must neither turn it off nor
        // add a report.
        host.Tap(new Vector2(200, 240));

        Assert.Equal([false, false, true], toggles.Select(t => t.isOn));
        // The order matters: the newly chosen option reports before the one it replaces.
        Assert.Equal(["0 True", "2 True", "0 False"], changes);
        Assert.True(toggles[2].graphic!.enabled);
        Assert.False(toggles[0].graphic!.enabled);
    }

    [Fact]
    public void A_group_that_allows_switching_off_lets_the_last_toggle_go_off()
    {
        using var host = new HeadlessHost();
        var group = Bistro.Engine.Gui.UI.Create<ToggleGroup>("Group", NewCanvas().transform);
        group.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(540, 960), Vector2.Zero);
        group.allowSwitchOff = true;
        var toggles = Toggles(group, 2);
        toggles[1].isOn = true;
        host.Tick();

        // y 140 is inside option 1, the only one switched on, so one tap leaves the group with
        // none.
        host.Tap(new Vector2(200, 140));

        Assert.False(group.AnyTogglesOn());
    }
}

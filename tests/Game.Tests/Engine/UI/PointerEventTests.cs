/*
 * Sends simulated taps, drags and wheel steps through the host and checks which object reacts to
 * them. ButtonAt gives a button and a list that gains an entry for every click, so missing and
 * repeated clicks both show. ButtonInScrollView puts such a button inside a scrolling view, where
 * a press may turn into a click or a scroll.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class PointerEventTests
{
    /// <summary>
    /// The button is 200 x 100 with its lower left corner at (x, y) in the parent, so at (100, 100)
    /// it covers the tap at (150, 150) used by many tests.
    /// </summary>
    static (Button button, List<string> clicks) ButtonAt(Transform parent, float x, float y)
    {
        var image = Box(parent, x, y, 200, 100, "Button");
        var button = image.Add<Button>();
        var clicks = new List<string>();
        button.onClick.AddListener(() => clicks.Add("click"));
        return (button, clicks);
    }

    [Fact]
    public void A_tap_clicks_a_button_once()
    {
        using var host = new HeadlessHost();
        var (_, clicks) = ButtonAt(NewCanvas().transform, 100, 100);

        host.Tap(new Vector2(150, 150));

        Assert.Single(clicks);
    }

    /// <summary>
    /// Either flag alone is enough to block the click; the last row shows that the same tap works
    /// when both allow it.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]  // not interactable
    [InlineData(true, false, 0)]  // a canvas group forbids interaction
    [InlineData(true, true, 1)]
    public void Only_an_interactable_button_clicks(bool interactable, bool groupInteractable, int expected)
    {
        using var host = new HeadlessHost();
        var canvas = NewCanvas();
        canvas.Add<CanvasGroup>().interactable = groupInteractable;
        var (button, clicks) = ButtonAt(canvas.transform, 100, 100);
        button.interactable = interactable;

        host.Tap(new Vector2(150, 150));

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void Releasing_away_from_the_pressed_button_is_no_click()
    {
        using var host = new HeadlessHost();
        var (_, clicks) = ButtonAt(NewCanvas().transform, 100, 100);

        // The press is on the button but the release is far outside it, and a click needs both.
        host.Drag(new Vector2(150, 150), new Vector2(450, 600));

        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_on_a_child_without_handlers_clicks_the_button_above_it()
    {
        using var host = new HeadlessHost();
        var (button, clicks) = ButtonAt(NewCanvas().transform, 100, 100);
        // The icon covers (110, 110) to (160, 160), so the tap at (130, 130) lands on it first and
        // has to be passed up to the button.
        Box(button.transform, 10, 10, 50, 50, "Icon");

        host.Tap(new Vector2(130, 130));

        Assert.Single(clicks);
    }

    static (ScrollRect scroll, List<string> clicks) ButtonInScrollView()
    {
        var scroll = DefaultControls.CreateScrollView(NewCanvas().transform, horizontal: false, vertical: true);
        scroll.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 400), new Vector2(0, 0));
        scroll.content!.sizeDelta = new Vector2(0, 2000);
        // The content is 2000 high in a view of 400 and starts scrolled to its top, so the heights
        // from 1600 to 2000 show. The button at 1700 therefore appears at y = 100 on the screen.
        var (_, clicks) = ButtonAt(scroll.content, 100, 1700);
        return (scroll, clicks);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_scroll_view_scrolls_instead_of_clicking()
    {
        using var host = new HeadlessHost();
        var (scroll, clicks) = ButtonInScrollView();
        // With inertia the content could glide on after the release and miss the exact 200 checked
        // below.
        scroll.inertia = false;

        host.Drag(new Vector2(150, 150), new Vector2(150, 350));

        Assert.Empty(clicks);
        Assert.Equal(200, scroll.content!.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_tap_that_moves_less_than_the_drag_threshold_still_clicks_in_a_scroll_view()
    {
        using var host = new HeadlessHost();
        var (scroll, clicks) = ButtonInScrollView();

        // The pointer moves by (4, 3), a distance of 5, which must stay below the drag threshold:
        // the click survives and the content does not move.
        host.Drag(new Vector2(150, 150), new Vector2(154, 153), frames: 2);

        Assert.Single(clicks);
        Assert.Equal(0, scroll.content!.anchoredPosition.Y, 3);
    }

    [Fact]
    public void A_button_shows_the_pressed_tint_while_held()
    {
        using var host = new HeadlessHost();
        var (button, _) = ButtonAt(NewCanvas().transform, 100, 100);
        // Without a fade the tint is reached within one frame; otherwise the checks would see a
        // colour in between. The changed copy has to be assigned back to take effect.
        button.colors = button.colors with { fadeDuration = 0 };
        host.Tick();

        host.PointerDown(new Vector2(150, 150));
        host.Tick();
        Assert.Equal(button.colors.pressedColor, button.targetGraphic!.stateTint);

        host.PointerUp(new Vector2(150, 150));
        // Moved off the button, so that the pointer resting on it cannot influence the tint.
        host.PointerMove(new Vector2(500, 900));
        host.Tick();
        Assert.Equal(button.colors.normalColor, button.targetGraphic.stateTint);
    }

    [Fact]
    public void A_dark_layer_takes_the_tap_meant_for_what_lies_below()
    {
        using var host = new HeadlessHost();
        var canvas = NewCanvas().transform;
        var (_, clicks) = ButtonAt(canvas, 100, 100);
        // Created after the button in the same canvas, the popup lies on top of it. It is
        // stretched so that the layer inside can cover the whole screen.
        var popup = Bistro.Engine.Gui.UI.CreateObject("Popup", canvas);
        ((RectTransform)popup.transform).Stretch();
        var layer = DarkLayer.Create(popup.transform);
        int dimmedTaps = 0;
        layer.onClick.AddListener(() => dimmedTaps++);

        host.Tap(new Vector2(150, 150));

        Assert.Equal(1, dimmedTaps);
        Assert.Empty(clicks);
        AssertRect(new Rect(0, 0, 540, 960), ScreenRect(layer));
    }

    [Fact]
    public void The_mouse_wheel_scrolls_the_view_under_the_pointer()
    {
        using var host = new HeadlessHost();
        var (scroll, _) = ButtonInScrollView();
        scroll.scrollSensitivity = 50;
        // The wheel acts on what lies under the pointer, so the pointer has to be over the view
        // before the scroll is queued.
        host.PointerMove(new Vector2(200, 200));
        host.Tick();

        Input.QueueScroll(-2);
        host.Tick();

        // Two steps down at a sensitivity of 50 move the content by 100. The position is 1 at the
        // top, and the range is 2000 - 400 = 1600, which gives 1 - 100 / 1600 = 0.9375.
        Assert.Equal(100, scroll.content!.anchoredPosition.Y, 3);
        Assert.Equal(1 - 100f / 1600, scroll.verticalNormalizedPosition, 3);
    }
}

/*
 * Checks how RectTransform turns anchors, pivot, size and offsets into a screen rectangle, and how
 * it works back from a position to the anchored values. Most tests hang a Child under the fixed
 * Parent rectangle, change one property and compare ScreenBounds with figures worked out by hand.
 * NewCanvas gives one unit per pixel, so those figures are pixels, y pointing up; only the last
 * test uses a scaled canvas.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class RectTransformTests
{
    // The parent spans screen (100, 200) to (500, 400).
    static RectTransform Parent() => Box(NewCanvas().transform, 100, 200, 400, 200, "Parent").rectTransform;

    /// <summary>
    /// Throws when the new object has no RectTransform, so a wrong kind of transform shows up here
    /// and not as a null later on.
    /// </summary>
    static RectTransform Child(Transform parent) => Bistro.Engine.Gui.UI.CreateObject("Child", parent).transform as RectTransform ?? throw new InvalidOperationException();

    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 250, 275, 100, 50)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 20, -10, 270, 265, 100, 50)]
    [InlineData(0, 0, 0, 0, 0, 0, 100, 50, 10, 20, 110, 220, 100, 50)]
    [InlineData(1, 1, 1, 1, 1, 1, 100, 50, -10, -20, 390, 330, 100, 50)]
    [InlineData(0, 0, 1, 1, 0.5f, 0.5f, -20, -40, 0, 0, 110, 220, 380, 160)]
    [InlineData(0, 1, 1, 1, 0.5f, 1, 0, 60, 0, 0, 100, 340, 400, 60)]
    [InlineData(0.25f, 0, 0.75f, 1, 0.5f, 0.5f, 0, 0, 0, 0, 200, 200, 200, 200)]
    [InlineData(0, 0, 1, 0, 0, 0, -100, 30, 50, 10, 150, 210, 300, 30)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_the_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY, float posX, float posY,
        float x, float y, float w, float h)
    {
        // The pivot point is the anchor point plus the position, and the size adds to the distance
        // between the anchors. Second case: the anchors meet at the parent's centre (300, 300),
        // the pivot goes to (320, 290), and half of 100 x 50 back from there gives (270, 265).
        // Fifth case: the anchors span 400 x 200, so a size of (-20, -40) leaves 380 x 160.
        using var host = new HeadlessHost();
        var child = Child(Parent());
        child.Place(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(sizeX, sizeY), new(posX, posY));

        AssertRect(new Rect(x, y, w, h), RectTransformUtility.ScreenBounds(child));
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right.
        Assert.Equal(new Vector3(x, y, 0), corners[0]);
        Assert.Equal(new Vector3(x + w, y + h, 0), corners[2]);
    }

    [Fact]
    public void Offsets_are_the_corners_distances_from_the_anchors()
    {
        using var host = new HeadlessHost();
        var child = Child(Parent());
        child.SetAnchors(Vector2.Zero, Vector2.One);
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);

        // The left and bottom edges go to 110 and 220, the right and top ones to 500 - 30 = 470
        // and 400 - 40 = 360.
        AssertRect(new Rect(110, 220, 360, 140), RectTransformUtility.ScreenBounds(child));
        Assert.Equal(new Vector2(10, 20), child.offsetMin);
        Assert.Equal(new Vector2(-30, -40), child.offsetMax);
        // The size delta is offsetMax minus offsetMin, negative here because the child is smaller
        // than its anchors' span.
        Assert.Equal(new Vector2(-40, -60), child.sizeDelta);
    }

    [Fact]
    public void A_stretched_child_follows_its_parents_new_size()
    {
        using var host = new HeadlessHost();
        var parent = Parent();
        var child = Child(parent);
        child.Stretch(10, 10, 10, 10);
        var grandchild = Child(child);
        grandchild.Place(new(1, 1), new(1, 1), new(1, 1), new(50, 50), Vector2.Zero);

        // The parent's pivot is its lower-left corner, so it shrinks towards (100, 200) and its
        // upper-right corner comes to (300, 300). The child's corner is then (290, 290), and the
        // grandchild hangs 50 x 50 from that.
        parent.sizeDelta = new Vector2(200, 100);

        AssertRect(new Rect(110, 210, 180, 80), RectTransformUtility.ScreenBounds(child));
        AssertRect(new Rect(240, 240, 50, 50), RectTransformUtility.ScreenBounds(grandchild));
    }

    [Fact]
    public void Setting_the_position_moves_the_anchored_position_and_the_reverse()
    {
        using var host = new HeadlessHost();
        var child = Child(Parent());
        child.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20));
        Assert.Equal(new Vector3(110, 220, 0), child.position);

        child.position = new Vector3(300, 300, 0);
        // World (300, 300) less the anchor point, which is the parent's corner (100, 200).
        Assert.Equal(new Vector2(200, 100), child.anchoredPosition);

        child.anchoredPosition = new Vector2(0, 0);
        Assert.Equal(new Vector3(100, 200, 0), child.position);
    }

    [Fact]
    public void A_new_parent_keeps_the_anchored_layout_or_the_world_position()
    {
        using var host = new HeadlessHost();
        var canvas = NewCanvas().transform;
        var first = Box(canvas, 0, 0, 100, 100, "First").rectTransform;
        var second = Box(canvas, 300, 500, 200, 200, "Second").rectTransform;
        var child = Child(first);
        child.Place(Vector2.One, Vector2.One, Vector2.One, new(40, 40), Vector2.Zero);

        // The anchored values stay, so the child moves to the new parent's upper-right corner
        // (500, 700) and starts 40 before it.
        child.SetParent(second, worldPositionStays: false);
        AssertRect(new Rect(460, 660, 40, 40), RectTransformUtility.ScreenBounds(child));

        child.SetParent(first, worldPositionStays: true);
        AssertRect(new Rect(460, 660, 40, 40), RectTransformUtility.ScreenBounds(child));
        // The child's pivot stays at (500, 700) while its anchor point is now the first box's
        // corner (100, 100), hence the large offset.
        Assert.Equal(new Vector2(400, 600), child.anchoredPosition);
    }

    [Fact]
    public void Sizes_can_be_set_whatever_the_anchors()
    {
        using var host = new HeadlessHost();
        var child = Child(Parent());
        // The anchors stretch across the parent's width, so a width of 100 needs a size delta of
        // 100 - 400 = -300, not 100.
        child.Place(new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), Vector2.Zero);

        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 80);
        AssertRect(new Rect(250, 200, 100, 80), RectTransformUtility.ScreenBounds(child));

        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, 10, 50);
        child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Right, 20, 60);
        // The top edge is 400 - 10 = 390 and the right edge 500 - 20 = 480; taking off the sizes
        // 50 and 60 gives (420, 340).
        AssertRect(new Rect(420, 340, 60, 50), RectTransformUtility.ScreenBounds(child));
    }

    [Fact]
    public void A_scaled_canvas_maps_canvas_units_to_screen_pixels()
    {
        using var host = new HeadlessHost();
        var canvas = Bistro.Engine.Gui.UI.CreateCanvas();
        var panel = Child(canvas.transform);
        panel.Place(new(0, 1), new(0, 1), new(0, 1), new(540, 200), new(100, -100));

        Assert.Equal(0.5f, canvas.scaleFactor);
        // Only the canvas size is compared; the origin is zeroed out.
        AssertRect(new Rect(0, 0, 1080, 1920), canvas.rectTransform.rect with { x = 0, y = 0 });
        // The upper-left anchor is at screen (0, 960). Half of (100, -100) leads to (50, 910), and
        // the halved height of 100 puts the lower edge at 810.
        AssertRect(new Rect(50, 810, 270, 100), RectTransformUtility.ScreenBounds(panel));
    }
}

/*
 * Checks which UI object EventSystem reports under a point when canvases, siblings, masks and
 * groups overlap. BuildScene lays out one shared scene through UIFixture, and the tests probe it
 * by object name or through a moved pointer. The two-canvas test builds its own smaller scene.
 * Each test opens a HeadlessHost before it creates any object.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class RaycastTests
{
    static void BuildScene()
    {
        // Lies over Front and Back at (250, 250) to (300, 300), so only the sorting order can make
        // it win there.
        var top = NewCanvas("Top canvas", sortingOrder: 5);
        Box(top.transform, 250, 250, 50, 50, "Top");

        var main = NewCanvas("Main canvas").transform;
        var back = Box(main, 0, 0, 300, 300, "Back");
        Box(main, 100, 100, 300, 300, "Front");
        Box(back.transform, 10, 10, 50, 50, "Behind front").raycastTarget = true;

        // The mask clips to y 0 to 100 while its child reaches y 200, so (450, 150) is inside the
        // child yet must miss.
        var masked = Box(main, 400, 0, 100, 100, "Mask");
        masked.raycastTarget = false;
        masked.Add<RectMask2D>();
        Box(masked.transform, 0, 0, 140, 200, "Overflow");

        var group = Box(main, 0, 600, 200, 200, "Group");
        group.Add<CanvasGroup>().blocksRaycasts = false;
        Box(group.transform, 0, 0, 100, 100, "In group");

        // Last sibling and as large as the screen, so every hit on the main canvas also proves
        // that a non-target is passed over.
        var ghost = Box(main, 0, 0, 540, 960, "Ghost");
        ghost.raycastTarget = false;
    }

    [Theory]
    [InlineData(30, 30, "Behind front")] // a child is above its parent
    [InlineData(5, 5, "Back")]
    [InlineData(150, 150, "Front")]      // a later sibling is above an earlier one
    [InlineData(275, 275, "Top")]        // a higher sorting order is above the rest
    [InlineData(450, 50, "Overflow")]
    [InlineData(450, 150, null)]         // outside the mask
    [InlineData(50, 650, null)]          // the group lets the pointer through
    [InlineData(500, 900, null)]         // not a raycast target
    public void The_topmost_raycast_target_is_hit(float x, float y, string? expected)
    {
        using var host = new HeadlessHost();
        BuildScene();

        Assert.Equal(expected, EventSystem.Raycast(new Vector2(x, y))?.name);
    }

    [Fact]
    public void A_canvas_with_its_raycaster_off_takes_no_pointer_events()
    {
        using var host = new HeadlessHost();
        BuildScene();
        // With Top out of play, the same point falls through to Front, which spans 100 to 400.
        GameObject.Find("Top canvas")!.AddComponent<GraphicRaycaster>().enabled = false;

        Assert.Equal("Front", EventSystem.Raycast(new Vector2(275, 275))?.name);
    }

    [Fact]
    public void Of_two_canvases_with_the_same_order_the_later_is_on_top()
    {
        using var host = new HeadlessHost();
        Box(NewCanvas("First").transform, 0, 0, 100, 100, "A");
        Box(NewCanvas("Second").transform, 0, 0, 100, 100, "B");

        Assert.Equal("B", EventSystem.Raycast(new Vector2(50, 50))?.name);
    }

    [Fact]
    public void The_pointer_is_over_the_UI_only_above_a_raycast_target()
    {
        using var host = new HeadlessHost();
        BuildScene();
        host.PointerMove(new Vector2(150, 150));
        host.Tick();
        Assert.True(EventSystem.IsPointerOverUI);

        host.PointerMove(new Vector2(500, 900));
        host.Tick();
        Assert.False(EventSystem.IsPointerOverUI);
    }
}

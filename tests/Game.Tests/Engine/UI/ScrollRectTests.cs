/*
 * Checks how a vertical ScrollRect answers a drag past its start and a flick into the list. List
 * builds the view with the wanted movement type, the host feeds pointer events frame by frame, and
 * Y reads how far the content has moved. Y is 0 at the top of the list, grows towards its end, and
 * is negative when pulled past the start.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class ScrollRectTests
{
    // A 400 x 400 view at the screen's lower left over a list 2000 high; 0 shows its top.
    static ScrollRect List(ScrollRect.MovementType movement)
    {
        var scroll = DefaultControls.CreateScrollView(NewCanvas().transform, horizontal: false, vertical: true);
        scroll.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 400), Vector2.Zero);
        scroll.content!.sizeDelta = new Vector2(0, 2000);
        scroll.movementType = movement;
        return scroll;
    }

    static float Y(ScrollRect scroll) => scroll.content!.anchoredPosition.Y;

    [Theory]
    [InlineData(ScrollRect.MovementType.Elastic, 1, 199)]
    [InlineData(ScrollRect.MovementType.Clamped, 0, 0)]
    [InlineData(ScrollRect.MovementType.Unrestricted, 200, 200)]
    public void Dragging_past_the_start_stretches_clamps_or_moves_freely(ScrollRect.MovementType movement, float lowest, float highest)
    {
        using var host = new HeadlessHost();
        var scroll = List(movement);
        // Without inertia the unrestricted list must stay where it is let go, so -200 can be
        // checked exactly below.
        scroll.inertia = false;
        host.Tick();

        host.PointerDown(new Vector2(200, 300));
        host.Tick();
        // Five steps of 40 pull the content 200 down, past its start; a tick after each move lets
        // the list follow.
        for (int i = 1; i <= 5; i++) { host.PointerMove(new Vector2(200, 300 - 40 * i)); host.Tick(); }
        // Read while still pressed: the elastic list must give way, but by less than the 200
        // dragged.
        float held = -Y(scroll);
        host.PointerUp(new Vector2(200, 100));
        host.TickSeconds(2);

        Assert.InRange(held, lowest, highest);
        // After the release the elastic list has sprung back to 0.
        Assert.Equal(movement == ScrollRect.MovementType.Unrestricted ? -200 : 0, Y(scroll), 1);
    }

    [Fact]
    public void A_flick_glides_on_and_comes_to_rest_even_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var scroll = List(ScrollRect.MovementType.Elastic);
        host.Tick();
        // Game time stands still from here, so a glide that used scaled time would not move.
        Time.timeScale = 0;

        host.Drag(new Vector2(200, 100), new Vector2(200, 250), frames: 3);
        float released = Y(scroll);
        host.Tick(10);
        float gliding = Y(scroll);
        host.TickSeconds(5);

        // The release frame already glides past the 150 dragged.
        Assert.InRange(released, 150, 200);
        Assert.True(gliding > released + 50, $"{gliding} after release at {released}");
        Assert.Equal(Vector2.Zero, scroll.velocity);
        // The list ends at 2000 - 400 = 1600, and the glide must neither turn back nor run past
        // that.
        Assert.InRange(Y(scroll), gliding, 1600);
    }
}

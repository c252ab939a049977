/*
 * Checks how a fixed 540 by 960 picture is fitted into a window of another shape, and how window
 * points are mapped back to it. Fit picks a uniform scale and centres the picture; ToLogical
 * removes the bars and the scale and flips y.
 */
namespace Bistro.Tests.Engine.Rendering;

public class LetterboxTests
{
    // Window points have their origin top-left; logical points bottom-left.
    [Theory]
    [InlineData(540, 960, 0, 0, 0, 960)]
    [InlineData(540, 960, 540, 960, 540, 0)]
    [InlineData(1080, 1920, 540, 960, 270, 480)]
    [InlineData(1280, 960, 370, 0, 0, 960)]        // wide window: bars left and right
    [InlineData(1280, 960, 910, 960, 540, 0)]
    [InlineData(540, 1200, 0, 120, 0, 960)]        // tall window: bars above and below
    [InlineData(540, 1200, 270, 600, 270, 480)]
    [InlineData(270, 480, 135, 240, 270, 480)]
    public void A_window_point_maps_to_the_logical_screen(int winW, int winH, float wx, float wy, float lx, float ly)
    {
        // In a 1280 by 960 window the scale is 1 and the bars are (1280 - 540) / 2 = 370 wide, so
        // window x 370 becomes 0 and the top edge becomes y 960.
        var box = Letterbox.Fit(winW, winH, 540, 960);
        var p = box.ToLogical(new Vector2(wx, wy));
        Assert.Equal(lx, p.X, 3);
        Assert.Equal(ly, p.Y, 3);
    }

    /// <summary>
    /// The smaller of the two ratios sets the scale: 540 by 1200 stays at 1 with bars of 120, and
    /// 1080 by 1920 doubles the picture with no bars.
    /// </summary>
    [Theory]
    [InlineData(1280, 960, 370, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_picture_keeps_its_aspect_centred_in_the_window(int winW, int winH, float x, float y, float w, float h)
    {
        Assert.Equal(new Rect(x, y, w, h), Letterbox.Fit(winW, winH, 540, 960).Destination);
    }

    [Fact]
    public void A_window_of_no_size_does_not_divide_by_zero()
    {
        // A zero size brings the scale to nothing, so mapping a point must avoid dividing by it; a
        // finite x is enough here.
        var box = Letterbox.Fit(0, 0, 540, 960);
        Assert.True(float.IsFinite(box.ToLogical(Vector2.Zero).X));
    }
}

/*
 * Checks how the camera's orthographic size follows the screen's shape, through pure CameraFit
 * functions that need no running host. Width and height first become a rounded height-to-width
 * ratio, which then gives separate sizes for the play screen and the level. A wide board can raise
 * the level size further.
 */
namespace Bistro.Tests.Board;

public class CameraFitTests
{
    [Theory]
    // width, height, play-screen size, level size
    [InlineData(9f, 16f, 7f, 7.5064f)]
    [InlineData(9f, 19.5f, 8.7f, 8.6296f)]
    [InlineData(9f, 20f, 5.3f, 8.7736f)]
    [InlineData(4f, 5f, 4.9f, 7.5f)]
    [InlineData(3f, 4f, 5.25f, 7.5f)]
    [InlineData(2f, 3f, 5.9f, 7.5f)]
    [InlineData(10f, 16f, 6.25f, 7.5f)]
    [InlineData(3f, 5f, 6.6f, 7.5f)]
    [InlineData(1f, 2f, 8.2f, 8.1400f)]
    public void SizesByScreenRatio(float width, float height, float play, float level)
    {
        float ratio = CameraFit.ScreenRatio(width, height);
        Assert.Equal(play, CameraFit.PlayScreenSize(ratio), 4);
        Assert.Equal(level, CameraFit.LevelSize(ratio), 3);
    }

    [Fact]
    public void RatioOf16By9OrLessGivesTheLevelItsBaseSize()
    {
        Assert.Equal(7.5f, CameraFit.LevelSize(1.7777778f));
        Assert.Equal(7.5f, CameraFit.LevelSize(1.2f));
    }

    [Theory]
    // columns, screen ratio, whether the board alone sets the size
    [InlineData(9, 1.78f, false)]
    [InlineData(11, 1.78f, true)]
    [InlineData(10, 1.78f, false)]
    [InlineData(9, 2.22f, false)]
    [InlineData(11, 2.22f, true)]
    public void LevelCameraShowsTheWholeBoardWidth(int cols, float ratio, bool widened)
    {
        float width = BoardGeometry.BoardWorldWidth(cols);
        float size = CameraFit.LevelSizeFitting(ratio, width);
        // An orthographic size is half the visible height, so twice the size divided by
        // height-over-width is the visible width. It must hold the board plus a margin on both
        // sides; 1e-4 absorbs float rounding.
        Assert.True(2 * size / ratio >= width + 2 * CameraFit.BoardSideMargin - 1e-4f);
        Assert.Equal(widened, size > CameraFit.LevelSize(ratio));
    }

    /// <summary>
    /// Both inputs are exact binary ties, so they pin the rounding mode: 1.125 goes down to 1.12
    /// and 1.375 up to 1.38, to the even digit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.125f, 1.12f)]
    [InlineData(1f, 1.375f, 1.38f)]
    public void RatioRoundsToTwoDecimals(float width, float height, float ratio) =>
        Assert.Equal(ratio, CameraFit.ScreenRatio(width, height), 4);
}

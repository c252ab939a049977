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
    [InlineData(1f, 1.125f, 1.12f)]
    [InlineData(1f, 1.375f, 1.38f)]
    public void RatioRoundsToTwoDecimals(float width, float height, float ratio) =>
        Assert.Equal(ratio, CameraFit.ScreenRatio(width, height), 4);
}

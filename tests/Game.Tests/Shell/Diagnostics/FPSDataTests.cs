/*
 * Checks the running frame rate average kept by FPSData. Each test sets a fixed frame length on
 * the host, calls Init once the host exists, and ticks before reading the average.
 */
namespace Bistro.Tests.Shell.Diagnostics;

public class FPSDataTests
{
    [Fact]
    public void The_average_reads_60_at_start_before_and_after_the_first_frame()
    {
        using var host = new HeadlessHost();
        FPSData.Init();
        FPSData.Init();
        Assert.Equal(60, FPSData.Instance!.AvgFPS());
        host.Tick();
        Assert.Equal(60, FPSData.Instance.AvgFPS());
        Assert.Equal(60f, FPSData.Instance.CurrentFPS, 2);
        Assert.Single(EngineObject.FindObjectsOfType<FPSData>());
    }

    /// <summary>
    /// The window is 600 samples, one a frame, and starts out filled with 60. After 300 frames at
    /// 30 the average is (300 * 30 + 300 * 60) / 600 = 45, and after 600 frames no starting value
    /// is left.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 600, 30)]
    [InlineData(1f / 30, 300, 45)]
    [InlineData(1f / 120, 600, 60)]
    [InlineData(2f, 600, 60)]
    [InlineData(1f / 24, 1500, 24)]
    public void The_average_is_the_mean_of_the_last_ten_seconds_at_60_samples_a_second(float frameDelta, int frames, int expected)
    {
        using var host = new HeadlessHost(frameDelta: frameDelta);
        FPSData.Init();
        host.Tick(frames);
        Assert.Equal(expected, FPSData.Instance!.AvgFPS());
    }

    [Fact]
    public void A_paused_frame_gives_an_infinite_sample_and_the_average_reads_60()
    {
        using var host = new HeadlessHost(frameDelta: 1f / 30);
        FPSData.Init();
        host.Tick(600);
        Time.timeScale = 0;
        host.Tick();
        Assert.True(float.IsPositiveInfinity(FPSData.Instance!.CurrentFPS));
        Assert.Equal(60, FPSData.Instance.AvgFPS());
    }
}

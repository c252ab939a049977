/*
 * Checks that DragThresholdFix sets the event system's drag threshold from inches and screen
 * density, rounding up: 96 × 0.1 = 9.6 becomes 10, and 96 × 0.25 is exactly 24.
 */
namespace Bistro.Tests.Pieces;

public class DragThresholdFixTests
{
    [Theory]
    [InlineData(0.1f, 10f)]
    [InlineData(0.25f, 24f)]
    public void TheThresholdIsTheScreenDensityTimesTheInchesRoundedUp(float inches, float pixels)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("EventSystem");
        var eventSystem = go.AddComponent<EventSystem>();
        go.AddComponent<DragThresholdFix>().inchDragThresh = inches;
        host.Tick();
        // The expected pixels hold for this density alone, so it is checked first to make a
        // changed host easy to spot.
        Assert.Equal(96f, Screen.dpi);
        Assert.Equal(pixels, eventSystem.pixelDragThreshold);
    }
}

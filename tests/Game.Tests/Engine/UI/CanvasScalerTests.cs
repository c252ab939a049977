/*
 * Checks ScaleFactorFor directly with given screen sizes, so no canvas or frame is needed.
 */
namespace Bistro.Tests.Engine.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// The expected values follow from a reference of 1080 x 1920: Expand takes the smaller of the
    /// two ratios, Shrink the larger. Matching halfway blends them by powers: ratios 0.5 and 1 give
    /// the square root of 0.5, or 0.7071, where a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(CanvasScaler.ScreenMatchMode.Expand, 0, 540, 960, 0.5f)]
    [InlineData(CanvasScaler.ScreenMatchMode.Expand, 0, 1080, 1920, 1f)]
    [InlineData(CanvasScaler.ScreenMatchMode.Expand, 0, 1080, 2400, 1f)]      // taller: by width
    [InlineData(CanvasScaler.ScreenMatchMode.Expand, 0, 1536, 2048, 1.0667f)] // wider: by height
    [InlineData(CanvasScaler.ScreenMatchMode.Shrink, 0, 1080, 2400, 1.25f)]
    [InlineData(CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0, 1080, 2400, 1f)]
    [InlineData(CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 1, 1080, 2400, 1.25f)]
    [InlineData(CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.5f, 540, 1920, 0.7071f)]
    public void The_scale_factor_fits_the_reference_resolution_to_the_screen(
        CanvasScaler.ScreenMatchMode mode, float match, float width, float height, float expected)
    {
        using var host = new HeadlessHost();
        var scaler = new GameObject("s").AddComponent<CanvasScaler>();
        scaler.screenMatchMode = mode;
        scaler.matchWidthOrHeight = match;

        Assert.Equal(expected, scaler.ScaleFactorFor(width, height), 3);
    }
}

/*
 * Checks how the shape of a portrait screen decides between HeightPerfect and WidthPerfect, and
 * how that decision scales a target and sets the canvas scaler's match value. The decided type is
 * static state in UniversalUISystem that holds until Reset, so both tests call Reset before the
 * type is decided and again at the end, to keep one test's screen out of the next.
 */
namespace Bistro.Tests.Shell.Ui;

public class ScreenShapeTests
{
    [Theory]
    [InlineData(1080, 1920, 1f, eScreenScaleType.HeightPerfect)]
    [InlineData(1536, 2048, 1f, eScreenScaleType.HeightPerfect)]
    [InlineData(1080, 2340, 0.8205f, eScreenScaleType.WidthPerfect)]
    [InlineData(1080, 2400, 0.8f, eScreenScaleType.WidthPerfect)]
    public void TallScreensShrinkAndMatchTheWidth(int width, int height, float factor, eScreenScaleType type)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(width, height);
        UniversalUISystem.Reset();
        var canvas = UI.CreateCanvas();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        // Starts at 1 so that the WidthPerfect rows prove a real change to 0.
        scaler.matchWidthOrHeight = 1;
        var target = (RectTransform)UI.CreateObject("Target", canvas.transform).transform;

        UIRectScaler rectScaler;
        using (Templates.Batch())
        {
            rectScaler = UI.CreateObject("Scaler", canvas.transform).AddComponent<UIRectScaler>();
            rectScaler.transformToScale = target;
            canvas.gameObject.AddComponent<UniversalUISystem>().canvasS = scaler;
        }

        // The factor is 1920/1080 divided by the screen's height/width, capped at 1: 1080x2400
        // gives 1.778 / 2.222 = 0.8, while 1536x2048 would give 1.333 and stays at 1.
        Assert.Equal(factor, rectScaler.GetScale(1920, 1080), 3);
        Assert.Equal(factor, target.localScale.X, 3);
        Assert.Equal(type, UniversalUISystem.ScreenScaleType);
        Assert.Equal(type == eScreenScaleType.WidthPerfect ? 0 : 1, scaler.matchWidthOrHeight);
        UniversalUISystem.Reset();
    }

    [Fact]
    public void TheFirstDecisionOfTheScreenTypeHolds()
    {
        UniversalUISystem.Reset();
        Screen.SetSize(1080, 2400);
        UniversalUISystem.SetScreenScaleType(1920, 1080);
        // Decided afresh, this size would be HeightPerfect, so the assertion fails if the second
        // call decides again.
        Screen.SetSize(1080, 1920);

        UniversalUISystem.SetScreenScaleType(1920, 1080);

        Assert.Equal(eScreenScaleType.WidthPerfect, UniversalUISystem.ScreenScaleType);
        UniversalUISystem.Reset();
    }
}

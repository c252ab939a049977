/*
 * Compares the anchors of the root panels with the expected safe area, given as fractions of the
 * screen. The simulated device is a static setting, so each test that needs it sets it before
 * building the fixture, and Dispose clears it. Panels holding controls must shrink to the safe
 * area, while the background keeps the whole screen.
 */
namespace Bistro.Tests.Shell.MainUi;

/// <summary>The root panels of the home and level scenes under a simulated notch on portrait and landscape screens, and without one.</summary>
public class SafeAreaRootPanelTests : IDisposable
{
    /// <summary>
    /// Left set, the static device would carry its notch into tests that expect full-screen panels.
    /// </summary>
    public void Dispose() => SafeAreaHandler.Sim = SafeAreaHandler.SimDevice.None;

    static RectTransform Root(string name) => (RectTransform)GameObject.Find(name)!.transform;

    /// <summary>
    /// The two portrait widths share the same fractions. At 2400 the screen is landscape, so the
    /// inset leaves the top and appears on both sides: 1 - 0.9458 gives the left 0.0542.
    /// </summary>
    [Theory]
    [InlineData(1080, 0f, 0.04187192f, 1f, 0.9458128f)]
    [InlineData(1440, 0f, 0.04187192f, 1f, 0.9458128f)]
    [InlineData(2400, 0.054187194f, 0.056f, 0.9458128f, 1f)]
    public void ASimulatedNotchFitsTheMainUiAndThePopupsIntoTheSafeArea(int width, float left, float bottom, float right, float top)
    {
        SafeAreaHandler.Sim = SafeAreaHandler.SimDevice.iPhoneX;
        using var home = new HomeFixture(screenWidth: width);

        foreach (var name in new[] { "MainUI", "Popups" })
        {
            var panel = Root(name);
            Assert.Equal(left, panel.anchorMin.X, 4);
            Assert.Equal(bottom, panel.anchorMin.Y, 4);
            Assert.Equal(right, panel.anchorMax.X, 4);
            Assert.Equal(top, panel.anchorMax.Y, 4);
        }
        // The background ignores the notch, otherwise bare strips would show beside it.
        Assert.Equal(Vector2.Zero, Root("Background").anchorMin);
        Assert.Equal(Vector2.One, Root("Background").anchorMax);
    }

    [Fact]
    public void ASimulatedNotchFitsTheLevelsPopupsAndBannersIntoTheSafeArea()
    {
        SafeAreaHandler.Sim = SafeAreaHandler.SimDevice.iPhoneX;
        using var home = new HomeFixture();
        home.EnterLevel();

        foreach (var panel in new[] { (RectTransform)PopupManager.Instance!.transform, Root(LevelCanvas.BannersName) })
        {
            Assert.Equal(0.04187192f, panel.anchorMin.Y, 4);
            Assert.Equal(0.9458128f, panel.anchorMax.Y, 4);
        }
    }

    [Fact]
    public void WithoutASimulatedNotchTheRootPanelsSpanTheScreen()
    {
        using var home = new HomeFixture();

        foreach (var name in new[] { "MainUI", "Popups" })
        {
            Assert.Equal(Vector2.Zero, Root(name).anchorMin);
            Assert.Equal(Vector2.One, Root(name).anchorMax);
        }
    }
}

/*
 * Checks how a panel's anchors are fitted to the part of the screen clear of notches and edges.
 * The area comes from a static function or a simulated device, and the handler turns it into
 * fractions of the screen size. It fits the panel when it is created, so each test sets the screen
 * and area first and then calls Panel. Dispose restores the static settings for later tests.
 */
namespace Bistro.Tests.Shell.Ui;

public class SafeAreaHandlerTests : IDisposable
{
    readonly HeadlessHost host = new();

    public SafeAreaHandlerTests() => Screen.SetSize(1000, 2000);

    public void Dispose()
    {
        SafeAreaHandler.Sim = SafeAreaHandler.SimDevice.None;
        SafeAreaHandler.ScreenSafeArea = () => new Rect(0, 0, Screen.width, Screen.height);
        host.Dispose();
    }

    static RectTransform Panel(bool conformY = true)
    {
        var canvas = UI.CreateCanvas();
        var go = UI.CreateObject("Panel", canvas.transform);
        // ConformY has to be set before the handler fits the panel, so the component is added and
        // configured inside one batch.
        using (Templates.Batch())
        {
            go.AddComponent<SafeAreaHandler>().ConformY = conformY;
        }
        return (RectTransform)go.transform;
    }

    [Fact]
    public void AWholeScreenSafeAreaSpansThePanelOverTheScreen()
    {
        var panel = Panel();

        Assert.Equal(Vector2.Zero, panel.anchorMin);
        Assert.Equal(Vector2.One, panel.anchorMax);
    }

    /// <summary>
    /// The simulated device leaves about 4.2% free at the bottom and 5.4% at the top; without
    /// ConformY the panel keeps the full height.
    /// </summary>
    [Theory]
    [InlineData(true, 0.04187192f, 0.9458128f)]
    [InlineData(false, 0f, 1f)]
    public void ASimulatedNotchInsetsThePanelUnlessItKeepsTheFullHeight(bool conformY, float bottom, float top)
    {
        SafeAreaHandler.Sim = SafeAreaHandler.SimDevice.iPhoneX;

        var panel = Panel(conformY);

        Assert.Equal(bottom, panel.anchorMin.Y, 4);
        Assert.Equal(top, panel.anchorMax.Y, 4);
        Assert.Equal(0, panel.anchorMin.X);
        Assert.Equal(1, panel.anchorMax.X);
    }

    /// <summary>
    /// The first row gives a bottom anchor of 80 / 2000 = 0.04 and a top anchor of (80 + 1800) /
    /// 2000 = 0.94. The others cover a taller, a landscape and a square screen.
    /// </summary>
    [Theory]
    [InlineData(1000, 2000, 0, 80, 1000, 1800)]
    [InlineData(1080, 2340, 0, 100, 1080, 2140)]
    [InlineData(2340, 1080, 120, 40, 2100, 1040)]
    [InlineData(800, 800, 40, 40, 720, 720)]
    public void AReportedInsetSetsTheAnchorsToItsFractionsOfTheScreen(int width, int height, int x, int y, int w, int h)
    {
        Screen.SetSize(width, height);
        SafeAreaHandler.ScreenSafeArea = () => new Rect(x, y, w, h);

        var panel = Panel();

        // The casts are needed because dividing the integers would give zero for these insets.
        Assert.Equal(new Vector2((float)x / width, (float)y / height), panel.anchorMin);
        Assert.Equal(new Vector2((float)(x + w) / width, (float)(y + h) / height), panel.anchorMax);
    }

    [Fact]
    public void AnInsetAtTheSidesAppliesOnlyHorizontallyWithoutConformY()
    {
        SafeAreaHandler.ScreenSafeArea = () => new Rect(50, 100, 900, 1800);

        var panel = Panel(conformY: false);

        // Only the sides count: 50 / 1000 = 0.05 and 950 / 1000 = 0.95. The vertical inset of 100
        // is ignored.
        Assert.Equal(new Vector2(0.05f, 0), panel.anchorMin);
        Assert.Equal(new Vector2(0.95f, 1), panel.anchorMax);
    }

    [Fact]
    public void ARotationAfterTheFitDoesNotRefitThePanel()
    {
        var panel = Panel();
        // The area changes only after the panel was fitted to the whole screen; a refit during the
        // later frames would move the anchors away from one.
        SafeAreaHandler.ScreenSafeArea = () => new Rect(50, 100, 900, 1800);

        Screen.SetSize(2000, 1000);
        host.Tick(3);

        Assert.Equal(Vector2.One, panel.anchorMax);
    }
}

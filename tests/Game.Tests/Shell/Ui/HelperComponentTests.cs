/*
 * Checks several small, unrelated interface helpers: a context button, a foldout, a random-variant
 * switch, a self-destroying object and a bounded map camera. Each test makes its own headless host
 * and builds the objects it needs in code. Changes that the components make on a frame appear only
 * after the host is ticked.
 */
namespace Bistro.Tests.Shell.Ui;

public class HelperComponentTests
{
    [Fact]
    public void AContextButtonOutlivesTheReleaseOfTheTapThatShowedItButNotTheNext()
    {
        using var host = new HeadlessHost();
        var canvas = UI.CreateCanvas();
        var button = UI.Create<ContextButton>("Context", canvas.transform);
        var top = UI.CreateObject("Top", button.transform);
        var bottom = UI.CreateObject("Bottom", button.transform);
        button.topNodePanel = top;
        button.bottomNodePanel = bottom;
        Assert.False(button.gameObject.activeSelf);

        host.PointerDown(new Vector2(100, 100));
        host.Tick();
        host.PointerUp(new Vector2(100, 100));
        // Show comes after the release is queued but before the frame that handles it, so that
        // frame sees the release of the tap which opened the button and must not close it. A
        // position near the top of the screen picks the top panel.
        button.Show(new Vector3(100, Screen.height - 10, 0), null);
        host.Tick();
        Assert.True(button.gameObject.activeSelf);
        Assert.True(top.activeSelf);
        Assert.False(bottom.activeSelf);

        // A whole new tap away from the button does close it.
        host.Tap(new Vector2(300, 300));
        host.Tick();
        Assert.False(button.gameObject.activeSelf);
    }

    [Fact]
    public void AContextButtonRunsItsCallbackAndCloses()
    {
        using var host = new HeadlessHost();
        var button = UI.Create<ContextButton>("Context");
        int calls = 0;
        button.Show(new Vector3(10, 10, 0), () => calls++);

        button.BtnDelegate();

        Assert.Equal(1, calls);
        Assert.False(button.gameObject.activeSelf);
    }

    [Fact]
    public void AFoldoutWithoutAStoredStateStartsFoldedAndRemembersBeingOpened()
    {
        // Two hosts in turn use this folder, which acts as an app restart over the same saved
        // preferences; the unique name keeps runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "foldout-" + Guid.NewGuid());
        try
        {
            FoldoutHelper Build()
            {
                // The root's name becomes part of the preference key, "foldout.Quests", so both
                // builds must use the same one to share the state.
                var root = UI.CreateObject("Quests");
                var foldout = root.AddComponent<FoldoutHelper>();
                foldout.btnPlus = UI.Create<Button>("Plus", root.transform);
                foldout.btnMinus = UI.Create<Button>("Minus", root.transform);
                foldout.content = UI.CreateObject("Content", root.transform);
                return foldout;
            }
            using (var host = new HeadlessHost(folder))
            {
                var foldout = Build();
                host.Tick();
                Assert.False(foldout.content!.activeSelf);
                Assert.True(foldout.btnPlus!.gameObject.activeSelf);
                foldout.btnPlus.onClick.Invoke();
                // Writes the preferences out before this host is disposed, so the next host can
                // read them.
                Prefs.Save();
            }
            using (var host = new HeadlessHost(folder))
            {
                var foldout = Build();
                host.Tick();
                Assert.True(foldout.content!.activeSelf);
                foldout.Toggle();
                Assert.False(foldout.content.activeSelf);
                // Folding again stores 1, so the value marks the folded state.
                Assert.Equal(1, Prefs.GetInt("foldout.Quests"));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void ActivateOneOfWithOneObjectAlwaysShowsIt()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Variants");
        var only = new GameObject("Only");
        only.SetActive(false);
        // The list is filled after the component is added, so the choice has to be made later,
        // during the tick. The lone object starts inactive to show that it is switched on.
        root.AddComponent<ActivateOneOf>().list.Add(only);

        host.Tick();

        Assert.True(only.activeSelf);
    }

    [Fact]
    public void AutoDestroyRemovesItsObjectAfterItsSeconds()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var effect = new GameObject("Effect");
        effect.AddComponent<AutoDestroy>().inSecs = 0.5f;

        host.TickSeconds(0.35f);
        // The object must last its 0.5 s: it is alive after about 0.35 s and gone after about 0.65
        // s. The engine's == reports a destroyed object as null.
        Assert.False(effect == null);
        host.TickSeconds(0.3f);

        Assert.True(effect == null);
    }

    /// <summary>
    /// The view is 4 units high either side of its centre and, at an aspect of 1000 / 2000, 2 wide
    /// either side. Bounds of 8 and 5 therefore let the centre reach 8 - 2 = 6 and 5 - 4 = 1; a
    /// position inside is kept.
    /// </summary>
    [Theory]
    [InlineData(-100, -100, -6, -1)]
    [InlineData(100, 100, 6, 1)]
    [InlineData(2, 0.5f, 2, 0.5f)]
    public void TheMapCameraStaysInsideItsBounds(float x, float y, float expectedX, float expectedY)
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1000, 2000);
        var camera = new GameObject("Map Camera").AddComponent<Camera>();
        camera.orthographicSize = 4;
        var map = camera.gameObject.AddComponent<MapCamera>();
        map.Camera = camera;
        map.Bounds = Rect.MinMaxRect(-8, -5, 8, 5);
        camera.transform.position = new Vector3(0, 0, -10);

        map.SetPosition(new Vector2(x, y));

        // The depth of -10 must be untouched by the move.
        Assert.Equal(new Vector3(expectedX, expectedY, -10), camera.transform.position);
    }
}

/*
 * Checks the way from screen points to world points through an orthographic camera, and which
 * camera counts as the main one. The pointer tests build a scene of a camera and a logging
 * component, feed presses or drags to the headless host and tick it; the component's Update
 * converts that frame's events and the test reads its list. The other tests call the camera
 * directly, with no pointer input.
 */
namespace Bistro.Tests.Engine.Rendering;

public class PointerToWorldTests
{
    /// <summary>Turns every pointer event of a frame into a world point through the main camera.</summary>
    sealed class WorldPointerLog : Component
    {
        public readonly List<(PointerPhase Phase, Vector3 World)> Events = new();

        protected override void Update()
        {
            // Converts during Update, while the frame's events are at hand. A scene needs a main
            // camera by then, since Camera.main is null without one.
            foreach (var e in Input.PointerEvents) Events.Add((e.Phase, Camera.main!.ScreenToWorldPoint(e.Position)));
        }
    }

    /// <summary>
    /// Builds the camera, tagged so that Camera.main finds it, and returns the component that will
    /// collect the events.
    /// </summary>
    static WorldPointerLog Scene(Vector3 cameraPosition, float size)
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = cameraPosition;
        cam.AddComponent<Camera>().orthographicSize = size;
        return new GameObject("log").AddComponent<WorldPointerLog>();
    }

    // The 540x960 screen shows 2 * size world units from bottom to top: 96 pixels a unit at size 5.
    [Theory]
    [InlineData(270, 480, 0, 0, 5, 0, 0)]
    [InlineData(0, 0, 0, 0, 5, -2.8125f, -5)]
    [InlineData(540, 960, 0, 0, 5, 2.8125f, 5)]
    [InlineData(366, 576, 0, 0, 5, 1, 1)]
    [InlineData(270, 480, 3, -2, 5, 3, -2)]
    [InlineData(270, 960, 1, 1, 10, 1, 11)]
    [InlineData(318, 432, 0, 0, 2.5f, 0.25f, -0.25f)]
    public void A_pointer_press_arrives_at_its_world_point(float sx, float sy, float camX, float camY, float size, float wx, float wy)
    {
        using var host = new HeadlessHost();
        var log = Scene(new Vector3(camX, camY, -10), size);
        // An idle frame comes first; as the log must later hold a single event, this also shows
        // that a frame without input adds none.
        host.Tick();

        host.PointerDown(new Vector2(sx, sy));
        host.Tick();

        var (phase, world) = Assert.Single(log.Events);
        Assert.Equal(PointerPhase.Down, phase);
        // The camera's position sits at the screen centre, (270, 480). At size 5, pixel (366, 576)
        // is 96 to the right and 96 up, so it lands on (1, 1). At size 2.5 a unit takes 192
        // pixels, and an offset of 48 is 0.25.
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        // The pointer carries no depth, so its world point lies in the camera's own plane at z
        // -10.
        Assert.Equal(-10, world.Z, 3);
    }

    [Fact]
    public void A_drag_reports_press_moves_and_release_along_its_world_path()
    {
        using var host = new HeadlessHost();
        var log = Scene(new Vector3(0, 0, -10), 5);
        host.Tick();

        // The drag covers 192 pixels on each axis, 2 units at 96 a unit, split over two frames:
        // moves at 1 and 2, then a release at the last point.
        host.Drag(new Vector2(270, 480), new Vector2(462, 672), frames: 2);

        Assert.Equal([PointerPhase.Down, PointerPhase.Move, PointerPhase.Move, PointerPhase.Up], log.Events.Select(e => e.Phase));
        Assert.Equal([0f, 1f, 2f, 2f], log.Events.Select(e => MathF.Round(e.World.X, 3)));
        Assert.Equal([0f, 1f, 2f, 2f], log.Events.Select(e => MathF.Round(e.World.Y, 3)));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1.5f, -3.25f, 2)]
    [InlineData(-2.8f, 4.9f, -1)]
    public void World_to_screen_and_back_is_the_same_point(float x, float y, float z)
    {
        using var host = new HeadlessHost();
        var camObject = new GameObject("cam");
        camObject.transform.position = new Vector3(0.5f, -1, -10);
        var camera = camObject.AddComponent<Camera>();
        camera.orthographicSize = 4;

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
        var back = camera.ScreenToWorldPoint(screen);

        // Screen z holds the distance in front of the camera, which stands at z -10. Passing it
        // back is what lets ScreenToWorldPoint restore the original z.
        Assert.Equal(z + 10, screen.Z, 4);
        Assert.Equal(x, back.X, 4);
        Assert.Equal(y, back.Y, 4);
        Assert.Equal(z, back.Z, 4);
    }

    [Fact]
    public void The_main_camera_is_the_one_tagged_main_else_the_first_enabled()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Camera>();
        Assert.Same(first, Camera.main);

        // Made after the first camera, yet the tag puts it ahead.
        var tagged = new GameObject("tagged") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);

        // A disabled camera loses its claim despite the tag, and the untagged one takes over.
        // Deactivating that one's object rules it out as well, which leaves null.
        tagged.enabled = false;
        Assert.Same(first, Camera.main);
        first.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }
}

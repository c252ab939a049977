/*
 * Checks which draw commands a frame records and in what sequence: the clear, the world sprites,
 * then the overlays. Each test makes a HeadlessHost, creates its objects, ticks, and reads
 * host.Renderer.Commands, which holds the latest frame. Layers, the main camera and overlays are
 * reached through statics rather than through the host, so each test does its setup while its own
 * host is alive and disposes the host at the end.
 */
namespace Bistro.Tests.Engine.Rendering;

public class RenderPassOrderTests
{
    static readonly byte[] OnePixel = new byte[4];

    /// <summary>
    /// The tag is what lets the tests find this camera through Camera.main. World sprites need a
    /// camera to be drawn at all.
    /// </summary>
    static HeadlessHost HostWithCamera()
    {
        var host = new HeadlessHost();
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        return host;
    }

    static SpriteRenderer Sprite(string name, string layer = SortingLayers.Default, int order = 0)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        // The texture takes the object's name, so a draw command can be traced back to its sprite.
        // The type is written in full because the method Sprite hides it here.
        r.sprite = Bistro.Engine.Rendering.Sprite.Create(Texture.FromPixels(1, 1, OnePixel, name));
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>
    /// Keeps texture commands alone, in draw order, so clears, clips and text don't disturb the
    /// comparison.
    /// </summary>
    static List<string> DrawnTextures(HeadlessHost host) =>
        host.Renderer.Commands.Where(c => c.Kind == DrawKind.Texture).Select(c => c.Texture!.name).ToList();

    [Fact]
    public void Sprites_draw_by_layer_then_order_then_creation()
    {
        using var host = HostWithCamera();
        SortingLayers.Set(["Back", SortingLayers.Default, "Front"]);
        Sprite("front-0", "Front");
        Sprite("default-5", order: 5);
        Sprite("back-9", "Back", 9);
        Sprite("default-minus1", order: -1);
        Sprite("default-5-later", order: 5);
        Sprite("back-0", "Back");
        // A layer name missing from the list sorts as Default, so order 2 puts this sprite between
        // the Default sprites of order -1 and 5.
        Sprite("unknown-layer-2", "NoSuchLayer", 2);

        host.Tick();

        Assert.Equal(["back-0", "back-9", "default-minus1", "unknown-layer-2", "default-5", "default-5-later", "front-0"], DrawnTextures(host));
    }

    [Fact]
    public void A_world_clip_brackets_its_renderers_draw_in_target_pixels_and_one_off_the_target_hides_it()
    {
        using var host = HostWithCamera();
        var camera = Camera.main!;
        var below = Sprite("below-the-line");
        // The clip's top edge is world y = 0, which crosses the view, while its other edges lie
        // far outside.
        below.worldClip = Rect.MinMaxRect(-100, -100, 100, 0);
        Sprite("free");
        // This clip lies wholly above the view, so neither the sprite nor a push and pop pair may
        // be recorded.
        Sprite("off-target").worldClip = Rect.MinMaxRect(-100, 500, 100, 600);

        host.Tick();

        var commands = host.Renderer.Commands.Where(c => c.Kind is DrawKind.Texture or DrawKind.PushClip or DrawKind.PopClip).ToList();
        Assert.Equal([DrawKind.PushClip, DrawKind.Texture, DrawKind.PopClip, DrawKind.Texture], commands.Select(c => c.Kind));
        // Target pixels count upwards from the bottom, so the visible part of the clip runs from 0
        // to this line, and its sides are cut to the target's width.
        var line = camera.WorldToScreenPoint(Vector3.Zero).Y;
        Assert.Equal(new Rect(0, 0, host.Renderer.width, line), commands[0].Rect);
        Assert.Equal(["below-the-line", "free"], DrawnTextures(host));
    }

    [Fact]
    public void Changing_the_layer_list_reorders_on_the_next_frame()
    {
        using var host = HostWithCamera();
        SortingLayers.Set(["A", "B"]);
        Sprite("a", "A");
        Sprite("b", "B");
        host.Tick();
        Assert.Equal(["a", "b"], DrawnTextures(host));

        // The sprites keep their layer names and only the list changes, so a sort result kept from
        // the last frame would fail here.
        SortingLayers.Set(["B", "A"]);
        host.Tick();
        Assert.Equal(["b", "a"], DrawnTextures(host));
    }

    [Fact]
    public void Disabled_inactive_destroyed_and_spriteless_renderers_are_not_drawn()
    {
        using var host = HostWithCamera();
        Sprite("shown");
        Sprite("disabled").enabled = false;
        Sprite("inactive").gameObject.SetActive(false);
        // Destruction waits for the end of a frame, so this one can still be drawn in the first
        // tick. That is why the test runs two and looks at the second.
        EngineObject.Destroy(Sprite("destroyed").gameObject);
        Sprite("no sprite").sprite = null;
        var parent = new GameObject("hidden parent");
        // The child stays active itself and is hidden only through its parent.
        Sprite("under hidden parent").transform.SetParent(parent.transform);
        parent.SetActive(false);

        host.Tick(2);

        Assert.Equal(["shown"], DrawnTextures(host));
    }

    [Fact]
    public void The_frame_clears_to_the_main_camera_colour_and_overlays_draw_after_the_world_in_their_order()
    {
        using var host = HostWithCamera();
        Camera.main!.backgroundColor = Color.blue;
        Sprite("world");
        // Added first but with the highest order, so drawing in the sequence of adding would fail.
        RenderPipeline.AddOverlay(r => r.DrawText(Graphics.defaultFont, "late", Vector2.Zero, 10, Color.white), order: 5);
        // It runs before "early", having the same order and being added sooner. Its exception must
        // stop neither the later overlays nor the frame.
        RenderPipeline.AddOverlay(r => throw new InvalidOperationException("a broken overlay"), order: 1);
        RenderPipeline.AddOverlay(r => r.DrawText(Graphics.defaultFont, "early", Vector2.Zero, 10, Color.white), order: 1);

        host.Tick();

        var commands = host.Renderer.Commands;
        Assert.Equal(new DrawCommand(DrawKind.Clear) { Color = Color.blue }, commands[0]);
        Assert.Equal(DrawKind.Texture, commands[1].Kind);
        Assert.Equal(["early", "late"], commands.Skip(2).Select(c => c.Text));
    }

    [Fact]
    public void Without_a_camera_only_the_clear_and_overlays_are_drawn()
    {
        using var host = new HeadlessHost();
        Sprite("world");
        host.Tick();
        Assert.Equal([DrawKind.Clear], host.Renderer.Commands.Select(c => c.Kind));
    }
}

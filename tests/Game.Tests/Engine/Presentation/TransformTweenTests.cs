/*
 * Checks the tweens that move, turn, scale, shake and recolour scene objects, by running them on a
 * headless host and reading the object afterwards. Each test makes its own HeadlessHost first,
 * creates objects and tweens under it, then calls Tick to pass a set number of fixed frames.
 * Elapsed time is frames times frameDelta, so a 1 s tween at 0.1 s a frame ends on the tenth tick.
 * Where a test reads a value in mid-flight and needs an exact figure, it sets a linear ease, which
 * makes progress equal to elapsed time.
 */
namespace Bistro.Tests.Engine.Presentation;

public class TransformTweenTests
{
    static void AssertNear(Vector3 expected, Vector3 actual, int digits = 3)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
    }

    [Fact]
    public void A_path_tween_follows_the_bezier_curve()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("coin").transform;
        var path = new BezierPath(Vector3.Zero, new Vector3(0, 4, 0), new Vector3(4, 4, 0), new Vector3(4, 0, 0));
        t.TweenPath(path, 1).SetEase(Ease.Linear);
        host.Tick(3);
        AssertNear(path.Evaluate(0.3f), t.position);
        host.Tick(7);
        AssertNear(path.End, t.position);
    }

    [Fact]
    public void A_waypoint_path_starts_where_the_object_is_and_keeps_an_even_speed()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("coin").transform;
        t.position = new Vector3(0, 0, 0);
        // The list holds just the points to visit; the path's first point is the object's position
        // when the delay of two frames runs out, which is why the move made after the first tick
        // still counts.
        t.TweenPath([new Vector3(3, 0, 0), new Vector3(3, 1, 0)], 1).SetEase(Ease.Linear).SetDelay(0.2f);
        host.Tick(1);
        t.position = new Vector3(-1, 0, 0); // moved before the tween starts: 5 units in all
        // Eight frames have now passed, 0.8 s less the 0.2 s delay, so progress is 0.6. The path
        // is 4 units to the corner and 1 beyond it, and 0.6 of 5 units is 3, which leads from x -1
        // to x 2. Equal time per segment would give a different point.
        host.Tick(1 + 6);
        AssertNear(new Vector3(2, 0, 0), t.position);
        host.Tick(4);
        AssertNear(new Vector3(3, 1, 0), t.position);
    }

    [Theory]
    [InlineData(90, 5, 45)]
    [InlineData(720, 5, 360)]
    [InlineData(-90, 10, 270)]
    public void RotateZ_turns_by_the_angle_asked(float end, int frames, float expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var t = new GameObject("spinner").transform;
        t.TweenLocalRotateZ(end, 1).SetEase(Ease.Linear);
        host.Tick(frames);
        // Both sides are taken modulo 360 because the angle may be read back as 0 or 360 for the
        // same pose: 720 degrees half done is one full turn. An end of -90 reads as 270.
        Assert.Equal(expected % 360, t.localEulerAngles.Z % 360, 1);
    }

    [Fact]
    public void Scale_and_local_move_reach_their_ends()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        var child = new GameObject("child", parent).transform;
        child.TweenLocalMove(new Vector3(1, 2, 0), 0.5f);
        child.TweenScale(new Vector3(2, 3, 1), 0.5f);
        host.Tick(5);
        // The child's world position is the parent's 10 plus the local end of 1, which shows that
        // the move works in the parent's space.
        AssertNear(new Vector3(11, 2, 0), child.position);
        AssertNear(new Vector3(2, 3, 1), child.localScale);
    }

    [Fact]
    public void A_shake_moves_the_object_and_brings_it_back_to_rest()
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var t = new GameObject("board").transform;
        t.localPosition = new Vector3(1, 2, 0);
        float furthest = 0;
        // OnUpdate samples the distance from rest while the shake runs, since the end position
        // alone could not show that anything moved. The peak must be visible, at least 0.05, and
        // stay within the strength of 0.3.
        t.TweenShakePosition(0.5f, 0.3f).OnUpdate(() => furthest = MathF.Max(furthest, Vector3.Distance(t.localPosition, new Vector3(1, 2, 0))));
        host.Tick(12);
        Assert.InRange(furthest, 0.05f, 0.3f);
        AssertNear(new Vector3(1, 2, 0), t.localPosition);
    }

    [Fact]
    public void Fades_and_colour_tweens_change_sprites_and_world_text()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.color = new Color(1, 0, 0, 1);
        var text = new GameObject("text").AddComponent<WorldText>();
        sprite.TweenFade(0, 0.5f);
        text.TweenColor(Color.green, 0.5f);
        host.Tick(5);
        // The fade changes alpha alone, so red must still be 1.
        Assert.Equal(new Color(1, 0, 0, 0), sprite.color);
        Assert.Equal(Color.green, text.color);
    }

    [Fact]
    public void A_camera_zooms_and_shakes_back_to_its_place()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        camera.TweenOrthoSize(8, 0.5f);
        camera.Shake(0.5f, 0.2f);
        // Two of five frames leave the shake under way; the next three finish both the shake and
        // the zoom.
        host.Tick(2);
        Assert.NotEqual(new Vector3(0, 0, -10), camera.transform.position);
        host.Tick(3);
        Assert.Equal(8, camera.orthographicSize);
        AssertNear(new Vector3(0, 0, -10), camera.transform.position);
    }
}

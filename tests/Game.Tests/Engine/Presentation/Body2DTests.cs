/*
 * Checks gravity, drag, spin, applied forces, removal outside the view and time scale of Body2D by
 * running a headless host and comparing the body with hand-computed motion. A test creates the
 * host first, then the body through the Body helper, sets its properties, ticks a known number of
 * frames and reads the transform or velocity. Because one frame is one fixed step, frame counts
 * serve as step counts in the expected values. Tests about removal also create a main camera,
 * whose view sets the bounds.
 */
namespace Bistro.Tests.Engine.Presentation;

/// <summary>2D bodies on a host whose frames are one fixed step (0.02 s) each.</summary>
public class Body2DTests
{
    const float Step = 0.02f;

    /// <summary>
    /// The position and velocity are set before any tick, so the first fixed step already works
    /// from them.
    /// </summary>
    static Body2D Body(Vector3 at, Vector2 velocity)
    {
        var body = new GameObject("piece").AddComponent<Body2D>();
        body.transform.position = at;
        body.velocity = velocity;
        return body;
    }

    static void MainCamera() => new GameObject("camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>().transform.position = new Vector3(0, 0, -10);

    [Fact]
    public void A_body_falls_under_gravity_step_by_step()
    {
        using var host = new HeadlessHost(frameDelta: Step);
        var body = Body(Vector3.Zero, new Vector2(1, 0));
        // 50 steps of 0.02 s make one second, so the sideways speed of 1 gives x = 1.
        host.Tick(50); // made before frame 1, it takes its first fixed step in frame 1
        // Each step adds g dt to the velocity, then moves by it: y = g dt^2 n (n + 1) / 2.
        Assert.Equal(1, body.transform.position.X, 3);
        Assert.Equal(-9.81f * Step * Step * 50 * 51 / 2, body.transform.position.Y, 3);
        Assert.Equal(-9.81f * Step * 50, body.velocity.Y, 3);
    }

    [Fact]
    public void A_body_spins_slows_with_drag_and_ignores_gravity_at_scale_0()
    {
        using var host = new HeadlessHost(frameDelta: Step);
        var body = Body(Vector3.Zero, new Vector2(2, 0));
        body.gravityScale = 0;
        body.drag = 1;
        body.angularVelocity = 90;
        host.Tick(50);
        // 90 degrees a second for one second; the drag of 1 slows the movement but not the spin.
        Assert.Equal(90, body.transform.eulerAngles.Z, 1);
        // Drag divides the velocity by 1 + drag * dt in each step, so 2 shrinks by 1.02 fifty
        // times, to about 0.743.
        Assert.Equal(2 * MathF.Pow(1 / (1 + Step), 50), body.velocity.X, 4);
        Assert.Equal(0, body.transform.position.Y);
    }

    /// <summary>
    /// An impulse changes the velocity by force / mass at once, while a force is also multiplied by
    /// the step: 50 * 0.02 = 1, turned by 180 degrees to -1. At 90 degrees the local y axis points
    /// along world -x, so (0, 2) becomes (-2, 0).
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, ForceMode2D.Impulse, 1, 0)]
    [InlineData(90, 1, 0, ForceMode2D.Impulse, 0, 1)]
    [InlineData(90, 0, 2, ForceMode2D.Impulse, -2, 0)]
    [InlineData(180, 50, 0, ForceMode2D.Force, -1, 0)]
    public void A_relative_force_turns_with_the_body(float degrees, float fx, float fy, ForceMode2D mode, float vx, float vy)
    {
        using var host = new HeadlessHost(frameDelta: Step);
        var body = Body(Vector3.Zero, Vector2.Zero);
        body.gravityScale = 0;
        body.transform.eulerAngles = new Vector3(0, 0, degrees);
        host.Tick();
        body.AddRelativeForce(new Vector2(fx, fy), mode);
        host.Tick();
        Assert.Equal(vx, body.velocity.X, 3);
        Assert.Equal(vy, body.velocity.Y, 3);
    }

    [Fact]
    public void A_steady_force_against_gravity_holds_a_heavy_body()
    {
        using var host = new HeadlessHost(frameDelta: Step);
        var body = Body(Vector3.Zero, Vector2.Zero);
        body.mass = 3;
        for (int i = 0; i < 20; i++)
        {
            // A force lasts for one step only and has to be added again before each tick. 9.81 * 3
            // on a mass of 3 gives 9.81 upwards, which cancels gravity exactly; a force that
            // stayed on would add up and lift the body.
            body.AddForce(new Vector2(0, 9.81f * 3));
            host.Tick();
        }
        Assert.Equal(0, body.transform.position.Y, 4);
    }

    [Fact]
    public void A_body_that_falls_out_of_the_view_is_removed_once()
    {
        using var host = new HeadlessHost(frameDelta: Step);
        MainCamera();
        var body = Body(new Vector3(0, -4, 0), new Vector2(0, -5));
        int removals = 0;
        body.removed += _ => removals++;
        // A removed object compares equal to null, which ends the wait; 200 only caps the frames
        // if removal never comes.
        int frames = host.TickUntil(() => body.gameObject == null, 200);
        Assert.Equal(1, removals);
        // The view ends at y -5; the margin is 1: it is removed on the first step below -6.
        float y = -4f, v = -5;
        int steps = 0;
        // Repeats the body's own order, velocity before position, since the other order would move
        // the crossing. It leaves the loop after 16 steps, at about y = -6.13.
        while (y >= -6) { v -= 9.81f * Step; y += v * Step; steps++; }
        Assert.Equal(steps, frames);
    }

    /// <summary>
    /// The view is 5 units high and 2.8125 wide to either side of the centre, so with the margin of
    /// 1 the limits are 6 and 3.8125. That puts x = 4 outside and x = 3.5 inside. Gravity counts as
    /// well as velocity: a rising body above the view stays if gravity will pull it back, and goes
    /// if its gravity scale is negative.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2, float, bool> OffScreen => new()
    {
        { "coming up from below", new Vector3(0, -7, 0), new Vector2(0, 12), 1, false },
        { "thrown up above the view, gravity brings it back", new Vector3(0, 6.5f, 0), new Vector2(0, 2), 1, false },
        { "floating up above the view", new Vector3(0, 6.5f, 0), new Vector2(0, 2), -1, true },
        { "beyond the right edge, moving on", new Vector3(4, 0, 0), new Vector2(1, 0), 0, true },
        { "beyond the right edge, coming back", new Vector3(4, 0, 0), new Vector2(-1, 0), 0, false },
        { "inside the margin", new Vector3(3.5f, 0, 0), new Vector2(0.1f, 0), 0, false },
    };

    [Theory, MemberData(nameof(OffScreen))]
    public void Only_a_body_outside_the_view_and_going_away_is_removed(string label, Vector3 at, Vector2 velocity, float gravityScale, bool removed)
    {
        using var host = new HeadlessHost(frameDelta: Step);
        MainCamera();
        var body = Body(at, velocity);
        body.gravityScale = gravityScale;
        // Three steps are too few for the returning bodies to get back within the limits: x = 4 at
        // speed -1 only reaches 3.94. They survive because of their direction, not their position.
        host.Tick(3);
        Assert.True(removed == (body.gameObject == null), label);
    }

    [Fact]
    public void Bodies_stand_still_while_the_time_scale_is_0()
    {
        using var host = new HeadlessHost(frameDelta: Step);
        var body = Body(Vector3.Zero, new Vector2(3, 3));
        host.Tick();
        // Taken after a normal tick, so the body is known to be in motion before time stops.
        var at = body.transform.position;
        Time.timeScale = 0;
        host.Tick(10);
        Assert.Equal(at, body.transform.position);
    }
}

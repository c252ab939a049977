/*
 * Checks the life cycle, child systems, time scale, motion and drawing of ParticleSystem by
 * counting particles, events and draw commands after a known number of frames. Most tests build a
 * one-shot system with the Burst helper, adjust it before the first tick and then step the host.
 * Particles are born in frame 1 with age 0, so after n frames they are n - 1 tenths of a second
 * old, and the expected frames follow from that. Tests that look at drawing add a camera and read
 * the commands the host's renderer recorded in the last frame.
 */
namespace Bistro.Tests.Engine.Presentation;

/// <summary>Particle systems on a host ticking 0.1 s frames; a system made before the first frame first updates in frame 1.</summary>
public class ParticleSystemTests
{
    /// <summary>
    /// The burst comes at time 0 and the duration is a single frame, so emission is over after the
    /// first tick and only the lifetime decides when the effect ends.
    /// </summary>
    static ParticleSystem Burst(int count = 10, float lifetime = 0.5f)
    {
        var system = new GameObject("burst").AddComponent<ParticleSystem>();
        system.duration = 0.1f;
        system.bursts.Add(new ParticleBurst(0, count));
        system.startLifetime = lifetime;
        return system;
    }

    [Fact]
    public void A_burst_ends_after_its_lifetime_and_raises_stopped_once()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = Burst();
        var stops = new List<int>();
        system.stopped += _ => stops.Add(Time.frameCount);
        host.Tick();
        Assert.Equal(10, system.particleCount);
        Assert.False(system.isEmitting);
        // Frame 5: the particles are 0.4 s old, so the system still plays although it no longer
        // emits.
        host.Tick(4);
        Assert.True(system.isPlaying);
        host.Tick(4);
        // Born in frame 1 with a lifetime of 0.5 s, they die in frame 6. The ticks run on to frame
        // 9 to show that the event does not come again.
        Assert.Equal(new[] { 6 }, stops);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void Particles_with_a_range_of_lifetimes_end_by_the_longest()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = Burst(count: 50);
        system.startLifetime = new FloatRange(0.25f, 0.75f);
        // Age 0.2 s, below the shortest lifetime of 0.25 s, so all 50 are still there.
        host.Tick(3);
        Assert.Equal(50, system.particleCount);
        host.Tick(3);
        // At age 0.5 s, the middle of the range, some have died and some live. The lifetimes are
        // random, so only the bounds can be checked; at 0.8 s, past the longest, none are left.
        Assert.InRange(system.particleCount, 1, 49);
        host.Tick(3);
        Assert.Equal(0, system.particleCount);
    }

    [Theory]
    [InlineData(ParticleSystemStopAction.Destroy)]
    [InlineData(ParticleSystemStopAction.Disable)]
    public void The_stop_action_removes_or_hides_the_object_once_the_effect_is_over(ParticleSystemStopAction action)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = Burst();
        system.stopAction = action;
        // Frame 5 is the last with live particles; the action must wait for them and not come when
        // emission ends in frame 1.
        host.Tick(5);
        Assert.True(system.gameObject.activeSelf);
        host.Tick();
        if (action == ParticleSystemStopAction.Destroy) Assert.True(system.gameObject == null);
        else Assert.False(system.gameObject.activeSelf);
    }

    [Fact]
    public void A_looping_stream_keeps_a_steady_count_until_stopped()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = new GameObject("steam").AddComponent<ParticleSystem>();
        system.loop = true;
        system.emissionRate = 20;
        system.startLifetime = 0.5f;
        bool stopped = false;
        system.stopped += _ => stopped = true;
        host.Tick(30);
        // 20 particles a second living 0.5 s each settle at 20 * 0.5 = 10; three seconds are ample
        // to get there.
        Assert.Equal(10, system.particleCount);
        // Without clear, only emission ends. The youngest particles, born in frame 30, live until
        // frame 35, so the stopped event comes on the fifth tick from here.
        system.Stop();
        Assert.False(system.isEmitting);
        host.Tick(4);
        Assert.False(stopped);
        host.Tick();
        Assert.True(stopped);
    }

    [Fact]
    public void Stopping_with_clear_ends_the_effect_at_once_and_play_starts_it_again()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = Burst();
        int stops = 0;
        system.stopped += _ => stops++;
        host.Tick();
        system.Stop(clear: true);
        // Read without a tick in between: clearing drops the particles and raises the event inside
        // the call.
        Assert.Equal((1, 0), (stops, system.particleCount));
        // Playing again starts the time from 0, so the burst at time 0 fires once more.
        system.Play();
        host.Tick();
        Assert.Equal(10, system.particleCount);
    }

    [Fact]
    public void Play_and_stop_reach_the_child_systems()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var parent = Burst();
        parent.playOnAwake = false;
        // Both systems are stopped before the first tick, so that only the parent's Play can have
        // started them.
        parent.Stop();
        var child = new GameObject("sparks", parent.transform).AddComponent<ParticleSystem>();
        child.playOnAwake = false;
        child.Stop();
        child.bursts.Add(new ParticleBurst(0, 3));
        parent.Play();
        host.Tick();
        Assert.Equal((10, 3), (parent.particleCount, child.particleCount));
        parent.Stop(clear: true);
        Assert.Equal(0, child.particleCount);
    }

    [Fact]
    public void Time_scale_0_freezes_a_scaled_system_but_not_an_unscaled_one()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var scaled = Burst();
        var unscaled = Burst();
        unscaled.unscaledTime = true;
        // This frame at normal speed lets both bursts out; the freeze then begins with live
        // particles in each.
        host.Tick();
        Time.timeScale = 0;
        host.Tick(10);
        // Ten frames are 1 s of unscaled time, twice the lifetime, while the scaled particles do
        // not age at all.
        Assert.Equal((10, 0), (scaled.particleCount, unscaled.particleCount));
    }

    [Fact]
    public void Particles_fly_at_their_speed_and_fall_with_gravity()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = Burst(count: 1, lifetime: 5);
        system.transform.position = new Vector3(1, 2, 0);
        system.startSpeed = 2;
        // Angle 0 points along +x, and no spread keeps the path free of chance. The lifetime of 5
        // s outlasts the test.
        system.emitAngle = 0;
        system.spreadAngle = 0;
        system.gravity = new Vector2(0, -10);
        new GameObject("camera").AddComponent<Camera>();
        host.Tick(6); // five steps of 0.1 s after the birth
        var circle = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawKind.Circle);
        // x: 1 + 2 * 0.5; y: 2 - 10 * 0.1^2 * (1 + 2 + 3 + 4 + 5); 96 pixels a unit about the screen centre.
        Assert.Equal(270 + 2 * 96, circle.From.X, 1);
        Assert.Equal(480 + 0.5f * 96, circle.From.Y, 1);
    }

    [Fact]
    public void Particles_are_tinted_by_their_colour_the_life_tint_and_the_system_tint()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = Burst(count: 1, lifetime: 1);
        system.startColor = new Color(1, 1, 0.5f, 1);
        system.startTint = Color.white;
        system.endTint = new Color(1, 1, 1, 0);
        system.tint = new Color(0.5f, 1, 1, 1);
        system.startSize = 0.5f;
        system.endSizeFactor = 0;
        new GameObject("camera").AddComponent<Camera>();
        host.Tick(6); // half its life
        var circle = Assert.Single(host.Renderer.Commands, c => c.Kind == DrawKind.Circle);
        // The three colours multiply by channel: red 1 * 1 * 0.5, blue 0.5 * 1 * 1, and alpha 0.5
        // from the life tint halfway between 1 and 0.
        Assert.Equal(new Color(0.5f, 1, 0.5f, 0.5f), circle.Color);
        // The size shrinks from 0.5 towards 0, so it is 0.25 at half life; the command holds the
        // radius, 0.125 units or 12 pixels.
        Assert.Equal(0.125f * 96, circle.Size, 2);
    }

    [Fact]
    public void With_a_sprite_every_particle_draws_it_on_the_systems_sorting_layer()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        SortingLayers.Set(["Board", "Effects"]);
        var texture = Texture.FromPixels(2, 2, new byte[16], "spark");
        var system = Burst(count: 4);
        system.sprite = Sprite.Create(texture);
        system.sortingLayerName = "Effects";
        var under = new GameObject("piece").AddComponent<SpriteRenderer>();
        under.sprite = Sprite.Create(texture);
        under.sortingLayerName = "Board";
        new GameObject("camera").AddComponent<Camera>();
        host.Tick();
        var drawn = host.Renderer.Commands.Where(c => c.Kind == DrawKind.Texture).ToList();
        // Four particles and the one piece; with a sprite set, particles are drawn as textures
        // instead of circles.
        Assert.Equal(5, drawn.Count);
        Assert.Equal(under.sprite.texture, drawn[0].Texture);
    }

    [Fact]
    public void No_more_than_the_maximum_of_particles_live()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var system = Burst(count: 500);
        system.maxParticles = 64;
        host.Tick();
        // The burst asks for 500, and what exceeds the limit is not emitted.
        Assert.Equal(64, system.particleCount);
    }
}

/*
 * Plays clips through AnimationPlayer in 0.1 s frames and checks the pose, the playing state and
 * the events at chosen frames. The shared Slide clip lasts 1 s and carries one position curve and
 * two events; an EventJournal on the same object collects the events together with the frame they
 * arrive in.
 */
namespace Bistro.Tests.Engine.Presentation;

public class AnimationPlayerTests
{
    /// <summary>The board's entry slide: from 15 to the right, overshooting, with a swish and an end call.</summary>
    static AnimationClip Slide() => new AnimationClip("appear", 1)
        .SetCurve("", AnimatedProperty.PositionX, new AnimationCurve(new Keyframe(0, 15), new Keyframe(0.7f, -0.2f), new Keyframe(0.8f, 0)))
        .AddEvent(0.25f, "SwishSound")
        .AddEvent(1, "EndAnimGamField");

    [Fact]
    public void A_clip_plays_its_curves_and_events_and_stops_at_its_end()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var player = new GameObject("board").AddComponent<AnimationPlayer>();
        var journal = player.gameObject.AddComponent<EventJournal>();
        player.AddClip(Slide(), "appear");
        Assert.Equal(1, player.GetClipCount());
        Assert.True(player.Play("appear"));
        // Seven frames land on the key at 0.7 s, where the slide overshoots to -0.2.
        host.Tick(7);
        Assert.Equal(-0.2f, player.transform.localPosition.X, 3);
        Assert.True(player.isPlaying);
        host.Tick(3);
        Assert.False(player.isPlaying);
        // The last key is at 0.8 s, so its value 0 holds for the rest of the clip and remains
        // after it stops.
        Assert.Equal(0, player.transform.localPosition.X, 3);
        // The event at 0.25 s falls between frames 2 and 3 and fires on the one that passes it;
        // the event at the very end still fires on frame 10.
        Assert.Equal(new[] { "SwishSound@3", "EndAnimGamField@10" }, journal.Entries);
    }

    [Fact]
    public void A_clip_runs_at_its_speed_and_a_missing_clip_does_not_play()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var player = new GameObject("banner").AddComponent<AnimationPlayer>();
        // Assigning clip is enough to find it by the clip's own name, and makes it the one that
        // Play without a name starts.
        player.clip = Slide();
        player["appear"]!.speed = 2;
        Assert.False(player.Play("bannerFailed"));
        Assert.True(player.Play());
        host.Tick(4);
        // Four frames at speed 2 cover 0.8 s of the 1 s clip; the fifth reaches its end and stops
        // it.
        Assert.Equal(0.8f, player["appear"]!.normalizedTime, 3);
        host.Tick();
        Assert.False(player.IsPlaying("appear"));
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var player = new GameObject("glow").AddComponent<AnimationPlayer>();
        player.AddClip(new AnimationClip("pulse", 0.5f, loop: true), "pulse");
        player.Play("pulse");
        // 1.2 s is more than two rounds of the 0.5 s clip, which has neither curves nor events and
        // still keeps playing.
        host.Tick(12);
        Assert.True(player.IsPlaying("pulse"));
        player.Stop();
        Assert.False(player.isPlaying);
    }
}

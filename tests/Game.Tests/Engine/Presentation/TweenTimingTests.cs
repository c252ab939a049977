/*
 * Checks when tweens advance, start, finish, loop, pause and die, mostly on a single float held in
 * a FloatBox. A test creates a HeadlessHost, starts a tween, ticks whole frames and compares the
 * value or the frame number noted by a callback. With 0.1 s frames, a linear run from 0 to 10 over
 * 1 s gains exactly 1 a frame, so expected values read as frame counts. Two small components start
 * a coroutine or a tween from within the frame loop, to pin down the order of steps inside one
 * frame.
 */
using System.Collections;

namespace Bistro.Tests.Engine.Presentation;

/// <summary>Tween values frame by frame on a host ticking 0.1 s frames.</summary>
public class TweenTimingTests
{
    /// <summary>
    /// With no tick the value is still 0, the first tick adds 0.1 s and gives 1, and ticks past the
    /// tenth leave the value at its end of 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(10, 10)]
    [InlineData(12, 10)]
    public void A_tween_counts_its_time_from_the_frame_after_it_was_made(int frames, float expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        box.LinearTo(10, 1);
        host.Tick(frames);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_and_fires_OnStart_when_the_delay_is_over()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        int startedAt = -1;
        // The delay covers five frames, and startedAt stays -1 until OnStart runs.
        box.LinearTo(10, 1).SetDelay(0.5f).OnStart(() => startedAt = Time.frameCount);
        host.Tick(3);
        box.Value = 5; // changed during the delay: the tween starts from here
        host.Tick(2);
        // On frame 5 the delay has just ended, so OnStart has fired but the value has not yet
        // moved from 5.
        Assert.Equal((5, 5f), (startedAt, box.Value));
        host.Tick(5);
        // Half of the 1 s run from 5 to 10 gives 7.5; had the start been read at creation, it
        // would be 5.
        Assert.Equal(7.5f, box.Value, 3);
    }

    [Fact]
    public void OnComplete_fires_once_in_the_frame_the_duration_is_reached()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        var completions = new List<int>();
        var tween = box.LinearTo(1, 0.3f).OnComplete(() => completions.Add(Time.frameCount));
        host.Tick(2);
        Assert.Empty(completions);
        Assert.True(tween.IsPlaying());
        // The third frame reaches 0.3 s; the four after it would expose a second completion. The
        // finished tween is no longer active yet still reports itself complete.
        host.Tick(5);
        Assert.Equal(new[] { 3 }, completions);
        Assert.False(tween.IsActive());
        Assert.True(tween.IsComplete());
    }

    [Theory, MemberData(nameof(EasingTests.AllEases), MemberType = typeof(EasingTests))]
    public void Every_ease_lands_exactly_on_the_end_value(Ease ease)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox { Value = 2 };
        var tween = Tween.To(() => box.Value, v => box.Value = v, 8, 0.5f).SetEase(ease);
        host.Tick(4);
        Assert.False(tween.IsComplete());
        host.Tick();
        // Compared without a tolerance: the last frame has to yield the end value itself, with no
        // rounding left over from the ease formula.
        Assert.Equal(8, box.Value);
        Assert.True(tween.IsComplete());
    }

    [Fact]
    public void A_curve_ease_maps_progress_through_the_curve()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        // The keys span times 0 to 2, so progress 0 to 1 is stretched over the curve's own length.
        // The curve gives 0.2 at time 1, and 0.2 of 10 is the expected 2.
        var curve = AnimationCurve.Linear((0, 0), (1, 0.2f), (2, 1));
        Tween.To(() => box.Value, v => box.Value = v, 10, 1).SetEase(curve);
        host.Tick(5);
        Assert.Equal(2, box.Value, 3); // progress 0.5 is the curve's time 1
    }

    [Fact]
    public void Time_scale_0_freezes_scaled_tweens_but_not_unscaled_ones()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        FloatBox scaled = new(), unscaled = new();
        scaled.LinearTo(10, 1);
        // Passing true puts this tween on unscaled time, so it gains 5 during the five frozen
        // frames while the scaled one stays at 2.
        unscaled.LinearTo(10, 1).SetUpdate(true);
        host.Tick(2);
        Time.timeScale = 0;
        host.Tick(5);
        Assert.Equal(2, scaled.Value, 3);
        Assert.Equal(7, unscaled.Value, 3);
        Time.timeScale = 1;
        // The scaled tween resumes from 2 and does not catch up on the time it was frozen.
        host.Tick(3);
        Assert.Equal(5, scaled.Value, 3);
    }

    /// <summary>
    /// Two loops of ten frames each. Frame 13 is 0.3 into the second loop: Restart begins again
    /// from 0 and shows 3, Yoyo runs back from 10 and shows 7. Once frame 20 ends the last loop,
    /// Restart rests at 10 and Yoyo at its starting 0.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 3)]
    [InlineData(LoopType.Restart, 13, 3)]
    [InlineData(LoopType.Yoyo, 13, 7)]
    [InlineData(LoopType.Yoyo, 20, 0)]
    [InlineData(LoopType.Restart, 20, 10)]
    public void Loops_restart_or_run_back(LoopType type, int frames, float expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        box.LinearTo(10, 1).SetLoops(2, type);
        host.Tick(frames);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void Endless_loops_keep_the_tween_alive()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        var tween = box.LinearTo(10, 1).SetLoops(-1, LoopType.Yoyo);
        // A count of -1 means no end. After 3.5 passes the value is half way, which is 5 in either
        // direction.
        host.Tick(35);
        Assert.True(tween.IsPlaying());
        Assert.Equal(5, box.Value, 3);
    }

    /// <summary>
    /// Killing at frame 3 either jumps to the end value and fires OnComplete, or leaves the value
    /// at 3 and fires nothing but OnKill. OnKill runs once in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 1)]
    [InlineData(false, 3, 0)]
    public void Kill_stops_a_tween_and_completes_it_only_when_asked(bool complete, float value, int completions)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        int completed = 0, killed = 0;
        var tween = box.LinearTo(10, 1).OnComplete(() => completed++).OnKill(() => killed++);
        host.Tick(3);
        tween.Kill(complete);
        // Further frames make sure that the dead tween neither writes nor calls back again.
        host.Tick(3);
        Assert.Equal((value, completions, 1), (box.Value, completed, killed));
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_paused_tween_holds_until_it_plays_again()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        var tween = box.LinearTo(10, 1);
        host.Tick(2);
        tween.Pause();
        // Paused frames do not count towards the tween's time, so the first frame after Play goes
        // from 2 to 3.
        host.Tick(4);
        Assert.False(tween.IsPlaying());
        Assert.Equal(2, box.Value, 3);
        tween.Play();
        host.Tick();
        Assert.Equal(3, box.Value, 3);
    }

    /// <summary>
    /// Holds a coroutine that waits for a tween and notes the frame in which it resumes. Tween has
    /// to be set before Wait is started, and ResumedAt stays -1 if the wait never ends.
    /// </summary>
    sealed class Waiter : Component
    {
        public Tween? Tween;
        public int ResumedAt = -1;

        public IEnumerator Wait()
        {
            yield return Tween!.WaitForCompletion();
            ResumedAt = Time.frameCount;
        }
    }

    [Fact]
    public void A_routine_waiting_for_a_tween_resumes_in_its_completion_frame()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        int completedAt = -1;
        waiter.Tween = new FloatBox().LinearTo(1, 0.4f).OnComplete(() => completedAt = Time.frameCount);
        waiter.StartCoroutine(waiter.Wait());
        host.Tick(6);
        // The 0.4 s tween ends on frame 4. Equal numbers show that the waiting routine resumes
        // later in that same frame and not one frame on.
        Assert.Equal((4, 4), (completedAt, waiter.ResumedAt));
    }

    /// <summary>
    /// Starts its tween from Update in frame 1; the frame check keeps later updates from adding
    /// more.
    /// </summary>
    sealed class StartsTweenInUpdate : Component
    {
        public FloatBox Box = new();
        protected override void Update()
        {
            if (Time.frameCount == 1) Box.LinearTo(10, 1);
        }
    }

    [Fact]
    public void A_tween_made_in_Update_first_moves_on_the_next_frame()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var starter = new GameObject("starter").AddComponent<StartsTweenInUpdate>();
        host.Tick();
        // Still 0 after the frame that made it: the tween does not receive the time of a frame
        // already under way.
        Assert.Equal(0, starter.Box.Value);
        host.Tick();
        Assert.Equal(1, starter.Box.Value, 3);
    }

    [Fact]
    public void A_setter_that_throws_is_logged_and_kills_its_tween()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        using var log = new LogCapture(LogLevel.Exception);
        // The getter works and the setter throws on its first write. Three ticks with one logged
        // entry show that the tween is killed at the first failure and does not throw again each
        // frame; the exception does not escape from Tick either.
        var tween = Tween.To(() => 0f, _ => throw new InvalidOperationException("gone"), 1, 1);
        host.Tick(3);
        Assert.False(tween.IsActive());
        Assert.Single(log.Entries);
    }

    [Fact]
    public void Vector_and_colour_tweens_interpolate_every_component()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var v2 = Vector2.Zero;
        var color = Color.black;
        Tween.To(() => v2, v => v2 = v, new Vector2(2, -4), 1).SetEase(Ease.Linear);
        Tween.To(() => color, c => color = c, new Color(1, 0.5f, 0, 0), 1).SetEase(Ease.Linear);
        // At half time each component is midway between its ends; for alpha that is 0.5, from
        // black's 1 down to 0.
        host.Tick(5);
        Assert.Equal(1, v2.X, 3);
        Assert.Equal(-2, v2.Y, 3);
        Assert.Equal(0.5f, color.r, 3);
        Assert.Equal(0.25f, color.g, 3);
        Assert.Equal(0.5f, color.a, 3);
    }

    [Fact]
    public void A_virtual_float_tween_passes_its_values_to_the_callback()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var seen = new List<float>();
        Tween.Float(1, 0, 0.2f, seen.Add).SetEase(Ease.Linear);
        host.Tick(4);
        // Two frames fill 0.2 s, so the callback gets 0.5 and then 0. The start value 1 is not
        // passed, and the two extra ticks bring no further calls. Rounding removes floating-point
        // error before the comparison.
        Assert.Equal(new[] { 0.5f, 0f }, seen.Select(v => MathF.Round(v, 3)));
    }
}

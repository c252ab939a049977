/*
 * Checks how Sequence places tweens, intervals and callbacks on one time line, and how loops,
 * delay, time scale and killing act on its children. The tests build a sequence over FloatBox
 * values, whose linear tweens make the value at a given time easy to compute, and then tick the
 * host. Nobody starts a sequence by hand: once built, it advances with the host's frames. Built
 * before frame 1, it has played n tenths of a second after n frames.
 */
namespace Bistro.Tests.Engine.Presentation;

/// <summary>Sequence time lines on a host ticking 0.1 s frames.</summary>
public class SequenceTests
{
    [Fact]
    public void Append_join_insert_interval_and_callback_land_on_their_times()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var journal = new List<string>();
        // Records the frame as well as the name, so both the order and the time of the callbacks
        // are checked.
        void Note(string what) => journal.Add($"{what}@{Time.frameCount}");
        FloatBox a = new(), b = new(), c = new(), d = new();
        var sequence = new Sequence()
            .Append(a.LinearTo(1, 0.2f).OnComplete(() => Note("a")))           // 0.0 - 0.2
            .Join(b.LinearTo(1, 0.4f).OnComplete(() => Note("b")))             // 0.0 - 0.4
            .AppendInterval(0.2f)                                              // 0.4 - 0.6
            .AppendCallback(() => Note("callback"))                            // 0.6
            .Append(d.LinearTo(1, 0.2f).OnStart(() => Note("d start")).OnComplete(() => Note("d")))   // 0.6 - 0.8
            .Insert(0.1f, c.LinearTo(1, 0.1f).OnComplete(() => Note("c")))     // 0.1 - 0.2
            .OnComplete(() => Note("sequence"));

        // The end of the last entry, 0.6 + 0.2. The join makes the first group last 0.4, and the
        // late insert at 0.1 does not lengthen anything.
        Assert.Equal(0.8f, sequence.duration, 4);
        host.Tick(10);
        Assert.Equal(new[] { "a@2", "c@2", "b@4", "callback@6", "d start@6", "d@8", "sequence@8" }, journal);
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_tween_appended_after_another_starts_from_where_that_one_ended()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        new Sequence().Append(box.LinearTo(10, 0.5f)).Append(box.LinearTo(0, 0.5f));
        host.Tick(7);
        // 0.7 s is 0.2 s into the second tween, which falls from 10 to 0 in 0.5 s: 10 - 4 = 6. Its
        // start value has to be read when it begins, because the box was still at 0 when it was
        // built.
        Assert.Equal(6, box.Value, 3);
    }

    [Fact]
    public void A_big_frame_runs_every_entry_it_passes_in_order()
    {
        using var host = new HeadlessHost(frameDelta: 1f);
        var box = new FloatBox();
        var order = new List<string>();
        new Sequence()
            .Append(box.LinearTo(10, 0.2f).OnComplete(() => order.Add("first")))
            .AppendCallback(() => order.Add("between"))
            .Append(box.LinearTo(4, 0.2f).OnStart(() => order.Add($"second from {box.Value}")));
        // One frame of 1 s passes the whole 0.4 s sequence. The first tween must write its end
        // value before the second reads its start, hence the 10 in the journal.
        host.Tick();
        Assert.Equal(new[] { "first", "between", "second from 10" }, order);
        Assert.Equal(4, box.Value);
    }

    [Fact]
    public void Restart_loops_rewind_the_children_and_fire_callbacks_each_loop()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        int callbacks = 0;
        var sequence = new Sequence().Append(box.LinearTo(10, 0.5f)).AppendCallback(() => callbacks++).SetLoops(3);
        host.Tick(7);
        // 0.7 s is 0.2 s into the second loop: the box went back to 0 and has risen to 4, and the
        // callback at the end of the first loop has fired once.
        Assert.Equal((4f, 1), (MathF.Round(box.Value, 3), callbacks));
        // 17 frames in all, past the 1.5 s of three loops; the last loop leaves the box at its end
        // value.
        host.Tick(10);
        Assert.Equal(3, callbacks);
        Assert.False(sequence.IsActive());
        Assert.Equal(10, box.Value);
    }

    /// <summary>
    /// A loop lasts 1 s, rising to 10 and falling back. Frames 2 and 12 lie 0.2 s into the rise
    /// (4), frames 7 and 17 lie 0.2 s into the fall (6), so the second loop must repeat the first.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(7, 6)]
    [InlineData(12, 4)]
    [InlineData(17, 6)]
    public void Each_loop_replays_every_move_on_one_target_from_the_start(int frames, float expected)
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        new Sequence().Append(box.LinearTo(10, 0.5f)).Append(box.LinearTo(0, 0.5f)).SetLoops(2);
        host.Tick(frames);
        Assert.Equal(expected, box.Value, 3);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_children_backwards()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        FloatBox a = new(), b = new();
        new Sequence().Append(a.LinearTo(1, 0.5f)).Append(b.LinearTo(1, 0.5f)).SetLoops(2, LoopType.Yoyo);
        // 1.3 s is 0.3 s into the way back, which is the same as 0.7 s forwards: the first tween
        // is complete and the second is at 0.2 / 0.5 = 0.4.
        host.Tick(13);
        Assert.Equal(1, a.Value, 3);
        Assert.Equal(0.4f, b.Value, 3);
        // 2 s ends the backward pass, with both values at their start.
        host.Tick(7);
        Assert.Equal((0f, 0f), (MathF.Round(a.Value, 3), MathF.Round(b.Value, 3)));
    }

    [Fact]
    public void A_delayed_sequence_counts_its_entries_from_the_end_of_its_delay()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        new Sequence().Append(box.LinearTo(10, 1)).SetDelay(0.3f);
        host.Tick(5);
        // 0.5 s less the delay of 0.3 s leaves 0.2 s of a 1 s tween to 10.
        Assert.Equal(2, box.Value, 3);
    }

    [Fact]
    public void A_tween_that_already_runs_cannot_join_a_sequence()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        using var log = new LogCapture(LogLevel.Error);
        var running = new FloatBox().LinearTo(1, 1);
        // This tick sets the tween running by itself, after which a sequence may not take it over.
        host.Tick();
        var sequence = new Sequence().Append(running);
        Assert.Single(log.Entries);
        // The refused tween takes up no time; the append logs one error and leaves the sequence
        // empty.
        Assert.Equal(0, sequence.duration);
        host.Tick();
        Assert.True(running.IsPlaying()); // still driven on its own
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_and_releases_their_waits()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        var child = box.LinearTo(10, 1);
        var sequence = new Sequence().Append(child);
        host.Tick(2);
        sequence.Kill();
        host.Tick(2);
        // The value stays where the two frames before the kill brought it; killing does not jump
        // to the end.
        Assert.Equal(2, box.Value, 3);
        // A wait on the child must end as well, or a coroutine waiting for it would never go on.
        Assert.False(child.WaitForCompletion().keepWaiting);
    }

    [Fact]
    public void A_sequence_ignores_the_time_scale_when_unscaled()
    {
        using var host = new HeadlessHost(frameDelta: 0.1f);
        var box = new FloatBox();
        new Sequence().Append(box.LinearTo(10, 1)).SetUpdate(true);
        Time.timeScale = 0;
        host.Tick(5);
        // SetUpdate(true) makes the sequence follow unscaled time, so 0.5 s pass although the time
        // scale is 0.
        Assert.Equal(5, box.Value, 3);
    }
}

/*
 * Covers the effects player: its repeat limit, delays, loops and volumes, the choice of a clip by
 * combo, layer or goal type, and the rule that one player survives. Requests go through static
 * methods of SoundBase, which act on the player built by SoundPlayer and do nothing without one.
 * Results are read from host.Audio.Played, the record of sounds started, and from VolumeOf, which
 * is null once a clip has stopped. A player sets the static Volume from the stored setting as it
 * wakes, so a test that wants another value assigns it after building the player.
 */
namespace Bistro.Tests.Shell.Sound;

using static SoundFixture;

public class SoundBaseTests
{
    /// <summary>
    /// A limit of zero or less means no limit: of ten requests, a limit of 3 lets three through,
    /// while 0 and -1 let all ten through.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 10)]
    [InlineData(-1, 10)]
    public void Ten_requests_in_one_frame_play_as_often_as_the_limit_allows(int limit, int expected)
    {
        using var host = new HeadlessHost();
        var hit = Clip(host, "hit");
        var player = SoundPlayer();

        for (int i = 0; i < 10; i++) SoundBase.PlayOneShot(hit, limit);

        Assert.Equal(expected, Plays(host, "hit"));
        // Limited plays are counted under the clip's name, and refused requests add nothing: ten
        // requests at a limit of 3 leave 3. Unlimited plays leave no entry.
        Assert.Equal(limit > 0 ? [new KeyValuePair<string, int>("hit", limit)] : [], player.CurrentlyPlaying);
    }

    [Fact]
    public void A_request_within_the_window_is_skipped_and_one_after_it_plays()
    {
        using var host = new HeadlessHost();
        var hit = Clip(host, "hit");
        var player = SoundPlayer();

        SoundBase.PlayOneShot(hit, 1);
        // Five frames are about 0.083 seconds, still inside the window of 0.1 seconds, so the next
        // request is skipped.
        host.Tick(5);
        SoundBase.PlayOneShot(hit, 1);
        Assert.Equal(1, Plays(host, "hit"));

        // The count drops to 0 but its entry stays, so the lookup by name does not throw.
        host.TickUntil(() => player.CurrentlyPlaying["hit"] == 0, 3);
        SoundBase.PlayOneShot(hit, 1);
        Assert.Equal(2, Plays(host, "hit"));
        // Played[1] is the third request, as the skipped one left no record. The lower bound
        // allows for float rounding, the upper one for the window ending between two frames: 0.1 +
        // 0.0167 is about 0.117.
        Assert.InRange(host.Audio.Played[1].Time - host.Audio.Played[0].Time, 0.1f - 1e-4f, 0.12f);
    }

    [Fact]
    public void Clips_with_the_same_name_share_one_repeat_count()
    {
        using var host = new HeadlessHost();
        var first = Clip(host, "pop");
        var second = Clip(host, "pop", 0.5f);
        SoundPlayer();

        // These are two different clips, 0.2 and 0.5 seconds long. The limit is kept by name, so
        // the first uses up the one play allowed to both.
        SoundBase.PlayOneShot(first, 1);
        SoundBase.PlayOneShot(second, 1);

        Assert.Equal(1, Plays(host, "pop"));
    }

    /// <summary>
    /// With four clips the index is the combo modulo 4: 5 gives 1 and 8 gives 0. A negative combo
    /// counts as 0, since the remainder of -3 in C# is -3 and would fall outside the array.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 1)]
    [InlineData(8, 0)]
    public void The_combo_sound_cycles_through_the_combo_clips(int combo, int expectedClip)
    {
        using var host = new HeadlessHost();
        var clips = Enumerable.Range(0, 4).Select(i => Clip(host, "combo" + i)).ToArray();
        SoundPlayer(s => s.comboSnds = clips);

        SoundBase.PlayComboSound(combo);

        Assert.Equal(["combo" + expectedClip], host.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void A_clip_plays_at_the_effects_volume_times_its_own_scale()
    {
        using var host = new HeadlessHost();
        var loud = Clip(host, "loud");
        var soft = Clip(host, "soft");
        // Only "soft" has a scale of its own: it plays at 0.4 × 0.5 = 0.2, while "loud", which is
        // not listed, plays at the plain 0.4.
        SoundPlayer(s => s.clipVols = [new ClipVol(soft, 0.5f)]);
        SoundBase.Volume = 0.4f;

        SoundBase.PlayOneShot(loud);
        SoundBase.PlayOneShot(soft);

        Assert.Equal([0.4f, 0.2f], host.Audio.Played.Select(p => MathF.Round(p.Volume, 4)));
    }

    [Fact]
    public void A_delayed_play_waits_its_delay()
    {
        using var host = new HeadlessHost();
        var chime = Clip(host, "chime");
        SoundPlayer();

        // The 0 is the repeat limit, meaning none, and 0.5 is the delay in seconds. The checks
        // fall on either side of it, at 0.45 and 0.55.
        SoundBase.PlayOneShot(chime, 0, 0.5f);
        host.TickSeconds(0.45f);
        Assert.Equal(0, Plays(host, "chime"));
        host.TickSeconds(0.1f);
        Assert.Equal(1, Plays(host, "chime"));
    }

    [Fact]
    public void A_timed_loop_stops_after_its_duration_and_a_continuous_one_when_asked()
    {
        using var host = new HeadlessHost();
        var hum = Clip(host, "hum");
        var buzz = Clip(host, "buzz");
        SoundPlayer();

        SoundBase.PlayLoop(hum, 1f);
        // The expected record holds the clip, volume, loop flag and start time; its 1 is the
        // volume, not the duration of one second.
        Assert.Equal(new PlayedSound("hum", 1f, true, 0), host.Audio.Played.Single());
        host.TickSeconds(0.9f);
        Assert.NotNull(host.Audio.VolumeOf("hum"));
        host.TickSeconds(0.2f);
        Assert.Null(host.Audio.VolumeOf("hum"));

        SoundBase.PlayLoopContinuous(buzz);
        // Far longer than the clip's 0.2 seconds, so "buzz" can still be heard only because it
        // loops.
        host.TickSeconds(5);
        Assert.NotNull(host.Audio.VolumeOf("buzz"));
        SoundBase.StopLoopContinuous();
        Assert.Null(host.Audio.VolumeOf("buzz"));
    }

    [Fact]
    public void Without_a_player_every_static_operation_does_nothing()
    {
        using var host = new HeadlessHost();
        var clip = Clip(host, "hit");

        SoundBase.PlayOneShot(clip, 1);
        SoundBase.PlayOneShot(clip, 0, 0.2f);
        SoundBase.PlayLoop(clip, 1);
        SoundBase.PlayLoopContinuous(clip);
        SoundBase.StopLoopContinuous();
        SoundBase.PlayComboSound(2);
        SoundBase.PlayTargetCollectSnd(TargetType.ITEM1);
        SoundBase.PlaySquareDestroySnd(SquareTypes.BLOCK, 0);
        SoundBase.PlayPreLevelBoosterSelectSound();
        SoundBase.Volume = 0.5f;
        // Half a second of frames, enough for the request delayed by 0.2 seconds to come due and
        // still play nothing.
        host.Tick(30);

        Assert.Null(SoundBase.Instance);
        Assert.Empty(host.Audio.Played);
        // Volume is static and could carry the 0.5 into a later test.
        SoundBase.Volume = 1f;
    }

    /// <summary>
    /// The layer is an index into the clips listed for the cell's type. An index outside 0 and 1,
    /// or a type without an entry, plays nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData(SquareTypes.DOUBLEBLOCK, 0, "layer0")]
    [InlineData(SquareTypes.DOUBLEBLOCK, 1, "layer1")]
    [InlineData(SquareTypes.DOUBLEBLOCK, 2, null)]
    [InlineData(SquareTypes.DOUBLEBLOCK, -1, null)]
    [InlineData(SquareTypes.BLOCK, 0, null)]
    public void A_cell_plays_the_clip_of_the_layer_it_loses(SquareTypes type, int layer, string? expected)
    {
        using var host = new HeadlessHost();
        var layers = new[] { Clip(host, "layer0"), Clip(host, "layer1") };
        SoundPlayer(s => s.sqDestroySounds = [new SquareDestroySnd(SquareTypes.DOUBLEBLOCK, layers)]);

        SoundBase.PlaySquareDestroySnd(type, layer);

        Assert.Equal(expected == null ? [] : [expected], host.Audio.Played.Select(p => p.Clip));
    }

    [Fact]
    public void A_goal_type_listed_twice_keeps_its_first_clip_and_reports_the_scene_error()
    {
        using var host = new HeadlessHost();
        var first = Clip(host, "first");
        var second = Clip(host, "second");
        var errors = new List<LogEntry>();
        void Sink(LogEntry e) { if (e.Level == LogLevel.Error) errors.Add(e); }
        // Added before the player is built, so an error logged while it wakes is caught too. The
        // finally block removes it again, because the log is shared and would go on calling it
        // after the test.
        Log.AddSink(Sink);
        try
        {
            SoundPlayer(s => s.targetCollectSounds = [new TargetCollectSnd(TargetType.ITEM2, first), new TargetCollectSnd(TargetType.ITEM2, second)]);
            SoundBase.PlayTargetCollectSnd(TargetType.ITEM2);
            // ITEM3 has no entry and must stay silent, which the single "first" below confirms.
            SoundBase.PlayTargetCollectSnd(TargetType.ITEM3);
        }
        finally { Log.RemoveSink(Sink); }

        Assert.Equal(["first"], host.Audio.Played.Select(p => p.Clip));
        Assert.Contains(errors, e => e.Message.Contains("ITEM2", StringComparison.Ordinal));
    }

    [Fact]
    public void Unmuting_after_an_ad_restores_the_stored_sound_setting_not_the_static_volume()
    {
        using var host = new HeadlessHost();
        var hit = Clip(host, "hit");
        Prefs.SetFloat(SoundBase.SoundKey, 1f);
        var player = SoundPlayer();
        // Moves the static volume away from the stored 1, so the result shows which of the two
        // UnMute uses: 1 and not 0.3.
        SoundBase.Volume = 0.3f;

        player.Mute();
        SoundBase.PlayOneShot(hit);
        player.UnMute();
        SoundBase.PlayOneShot(hit);

        // A request made while muted is still played, at volume 0, rather than dropped.
        Assert.Equal([0f, 1f], host.Audio.Played.Select(p => p.Volume));
        SoundBase.Volume = 1f;
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void The_player_takes_its_volume_from_the_sound_setting_and_a_first_run_stores_1(float? stored, float expected)
    {
        using var host = new HeadlessHost();
        if (stored is float value) Prefs.SetFloat(SoundBase.SoundKey, value);

        SoundPlayer();

        Assert.Equal(expected, SoundBase.Volume);
        // The default of -10 shows that a first run wrote the 1 and did not merely assume it.
        Assert.Equal(expected, Prefs.GetFloat(SoundBase.SoundKey, -10));
    }

    [Fact]
    public void A_second_player_destroys_itself_and_the_first_stays_across_scene_loads()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("next", _ => { });
        var first = SoundPlayer();
        var second = SoundPlayer();
        SceneManager.LoadScene("next");
        // Gives the scene change and any deferred destruction time to finish before the checks.
        host.Tick();

        Assert.Same(first, SoundBase.Instance);
        Assert.True(second.gameObject.IsDestroyed);
        Assert.False(first.gameObject.IsDestroyed);
    }
}

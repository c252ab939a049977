/*
 * Checks the audio device used without sound hardware: it loads clips, records plays and ends
 * voices by the host's clock. Time moves only through the host's ticks, so lengths are tested
 * without waiting.
 */
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Engine.Audio;

public class HeadlessAudioTests
{
    static byte[] Wave(float seconds) => TestWaves.Silence(seconds);

    [Fact]
    public void Plays_are_recorded_with_clip_volume_loop_and_time()
    {
        using var host = new HeadlessHost();
        var click = host.Audio.LoadClip("click", ".wav", Wave(0.1f))!;
        // Three arbitrary bytes are accepted as ".ogg", whereas ".wav" content is parsed and can
        // be refused.
        var music = host.Audio.LoadClip("music", ".ogg", [1, 2, 3])!;

        Bistro.Engine.Sounds.Audio.device.Play(click, 0.5f);
        // Three ticks make 0.05 seconds, the time expected for the second play; its volume of 2 is
        // recorded as 1.
        host.Tick(3);
        Bistro.Engine.Sounds.Audio.device.Play(music, 2f, loop: true);

        Assert.Equal(
            [new PlayedSound("click", 0.5f, false, 0), new PlayedSound("music", 1f, true, 0.05f)],
            host.Audio.Played.Select(p => p with { Time = MathF.Round(p.Time, 4) }));
    }

    [Fact]
    public void A_one_shot_plays_for_its_length_and_a_loop_until_stopped()
    {
        using var host = new HeadlessHost();
        var clip = host.Audio.LoadClip("hit", ".wav", Wave(0.25f))!;
        Assert.Equal(0.25f, clip.length, 3);

        var once = host.Audio.Play(clip);
        var looped = host.Audio.Play(clip, loop: true);
        // 0.2 seconds is short of the clip's 0.25; the next 0.1 passes it, ending the one-shot but
        // not the loop.
        host.TickSeconds(0.2f);
        Assert.True(host.Audio.IsPlaying(once));
        host.TickSeconds(0.1f);
        Assert.False(host.Audio.IsPlaying(once));
        Assert.True(host.Audio.IsPlaying(looped));

        host.Audio.Stop(looped);
        Assert.False(host.Audio.IsPlaying(looped));
        Assert.False(host.Audio.IsPlaying(AudioVoice.None));
    }

    /// <summary>
    /// Empty input, and a RIFF file whose form type is not WAVE.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'A', (byte)'V', (byte)'I', (byte)' ' })]
    public void Bytes_that_are_not_a_wave_file_give_no_clip(byte[] bytes)
    {
        using var host = new HeadlessHost();
        Assert.Null(host.Audio.LoadClip("bad", ".wav", bytes));
    }

    [Fact]
    public void A_wave_file_cut_short_before_its_data_gives_no_clip()
    {
        using var host = new HeadlessHost();
        // The first 30 bytes still begin like a wave file, so the start alone must not be enough.
        Assert.Null(host.Audio.LoadClip("cut", ".wav", Wave(0.1f)[..30]));
    }
}

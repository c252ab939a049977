/*
 * Renders the effects and music loops in full and measures their samples, then checks the wave
 * encoding and how a looping buffer wraps round. The theories take their names from EffectRecipes
 * and MusicThemes, so a new effect or theme is tested without a change here. Loudness is measured
 * by Rms, and the join of a loop by the step between neighbouring samples.
 */
namespace Bistro.Tests.Shell.Sound.Synth;

public class SynthesisedSoundTests
{
    public static TheoryData<string> EffectNames => new(EffectRecipes.Names);
    public static TheoryData<string> ThemeNames => new(MusicThemes.All.Select(t => t.Name));

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void An_effect_is_short_audible_unclipped_and_starts_and_ends_in_silence(string name)
    {
        var samples = EffectRecipes.Render(name)!.Samples;
        float seconds = samples.Length / (float)SynthBuffer.SampleRate;

        Assert.InRange(seconds, 0.05f, 3f);
        Assert.Equal(SoundSketch.Peak, samples.Max(MathF.Abs), 3);
        Assert.True(Rms(samples) > 0.05, $"{name} is too quiet");
        // A jump between silence and a loud first or last sample would be heard as a click.
        Assert.True(MathF.Abs(samples[0]) < 0.01f && MathF.Abs(samples[^1]) < 0.01f, $"{name} clicks at an end");
    }

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void A_music_loop_lasts_its_bars_and_joins_its_end_to_its_start_without_a_jump(string name)
    {
        var theme = MusicThemes.All.Single(t => t.Name == name);
        var samples = MusicComposer.Render(theme).Samples;
        float seconds = samples.Length / (float)SynthBuffer.SampleRate;

        Assert.InRange(seconds, 20f, 40f);
        // A bar has four beats of 60 / Tempo seconds: 12 bars at a tempo of 96 would last 12 × 4 ×
        // 60 / 96 = 30 seconds.
        Assert.Equal(theme.Bars * 4 * 60f / theme.Tempo, seconds, 2);
        // When the loop restarts, the last sample is followed by the first. That step passes if it
        // is no larger than the largest one inside the loop.
        float largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => MathF.Abs(samples[i] - samples[i - 1]));
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= largestStep);
        Assert.True(Rms(samples) > 0.05);
    }

    [Theory]
    [MemberData(nameof(ThemeNames))]
    public void Every_bar_of_a_melody_has_four_beats(string name)
    {
        var theme = MusicThemes.All.Single(t => t.Name == name);
        var bars = theme.Melody.Split('|');

        Assert.Equal(theme.Bars, bars.Length);
        Assert.All(bars, bar => Assert.Equal(4f, Beats(bar), 3));
    }

    [Fact]
    public void A_rendered_sound_is_a_16_bit_mono_wave_file_the_audio_device_reads()
    {
        using var host = new HeadlessHost();
        var buffer = new SynthBuffer(0.5f);
        // Beyond full scale, so the encoder has to clamp it to the highest 16-bit value instead of
        // letting it wrap to a negative one.
        buffer.Samples[10] = 2f;
        buffer.Samples[11] = -0.5f;
        var wave = WavEncoder.Encode(buffer);

        // The header takes 44 bytes and each sample two, so samples 10 and 11 are read at 44 + 20
        // and 44 + 22 below.
        Assert.Equal(44 + buffer.Samples.Length * 2, wave.Length);
        Assert.Equal(0.5f, WavHeader.TryReadLength(wave)!.Value, 3);
        // Offsets 22, 24 and 34 of a wave header hold the channel count, the sample rate and the
        // bits per sample.
        Assert.Equal((short)1, BitConverter.ToInt16(wave, 22));
        Assert.Equal(SynthBuffer.SampleRate, BitConverter.ToInt32(wave, 24));
        Assert.Equal((short)16, BitConverter.ToInt16(wave, 34));
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(wave, 44 + 20));
        Assert.Equal((short)-16384, BitConverter.ToInt16(wave, 44 + 22));
        Assert.Equal(0.5f, host.Audio.LoadClip("test", ".wav", wave)!.length, 3);
    }

    [Fact]
    public void A_looping_buffer_carries_a_sound_past_its_end_on_from_its_start()
    {
        var loop = new SynthBuffer(1f, loops: true);
        var once = new SynthBuffer(1f);
        // Starts at 0.9 and lasts 0.2 seconds, so it runs 0.1 seconds past the end of a one-second
        // buffer. The checks look at the first 0.05 seconds, where only the looping buffer may
        // hold sound.
        var tone = new Tone(0.9f, 0.2f, 440) { Envelope = Envelope.Hold() };

        tone.RenderInto(loop);
        tone.RenderInto(once);

        Assert.Contains(loop.Samples.Take(SynthBuffer.SampleRate / 20), s => MathF.Abs(s) > 0.5f);
        Assert.All(once.Samples.Take(SynthBuffer.SampleRate / 20), s => Assert.Equal(0f, s));
    }

    static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>
    /// Adds up the numbers after the slashes, rests included: "A4/1.5 C5/0.5 -/2" gives 4. The
    /// invariant culture keeps the point a decimal sign on any machine.
    /// </summary>
    static float Beats(string bar) =>
        bar.Split(' ', StringSplitOptions.RemoveEmptyEntries).Sum(token => float.Parse(token.Split('/')[1], System.Globalization.CultureInfo.InvariantCulture));
}

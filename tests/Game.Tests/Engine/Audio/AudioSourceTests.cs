/*
 * Checks how an audio source manages its voices on the headless device. A source has one voice of
 * its own, started by Play, and any number of one-shots beside it. The tests drive the source and
 * then ask the device by clip name: VolumeOf answers null once no voice of that clip is playing,
 * while Played keeps the plays already over.
 */
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Engine.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is silence of the given length, so a test decides how long a voice can last.
    /// </summary>
    static AudioClip Clip(HeadlessHost host, string name, float seconds) =>
        host.Audio.LoadClip(name, ".wav", TestWaves.Silence(seconds))!;

    static AudioSource Source() => new GameObject("Source").AddComponent<AudioSource>();

    [Fact]
    public void Play_replaces_the_sources_own_voice_and_one_shots_sound_beside_it()
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.clip = Clip(host, "theme", 10);
        source.loop = true;
        source.Play();
        source.PlayOneShot(Clip(host, "click", 0.5f), 0.5f);
        source.clip = Clip(host, "other", 10);
        // Assigning the clip is followed by a new Play, which ends "theme" and starts "other".
        source.Play();

        Assert.Null(host.Audio.VolumeOf("theme"));
        Assert.Equal(1f, host.Audio.VolumeOf("other"));
        Assert.Equal(0.5f, host.Audio.VolumeOf("click"));
        Assert.True(source.isPlaying);
        // The order is theme, click, other: the one-shot does not take over the source's loop
        // setting.
        Assert.Equal([true, false, true], host.Audio.Played.Select(p => p.Loop));
    }

    [Fact]
    public void A_volume_change_reaches_the_voices_that_play_and_scales_the_one_shots()
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.clip = Clip(host, "theme", 10);
        source.Play();
        source.PlayOneShot(Clip(host, "click", 5), 0.5f);

        source.volume = 0.4f;

        Assert.Equal(0.4f, host.Audio.VolumeOf("theme"));
        // The one-shot's own 0.5 times the source's 0.4 gives 0.2, compared to five decimals
        // because of float rounding.
        Assert.Equal(0.2f, host.Audio.VolumeOf("click")!.Value, 5);
        // Volumes above 1 are cut to 1.
        source.volume = 3f;
        Assert.Equal(1f, source.volume);
    }

    [Fact]
    public void Stopping_or_disabling_the_source_silences_all_its_voices()
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.clip = Clip(host, "theme", 10);
        source.Play();
        source.PlayOneShot(Clip(host, "click", 5));
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Null(host.Audio.VolumeOf("click"));

        // Stop ended the voice, so it is started again to test disabling separately.
        source.Play();
        source.gameObject.SetActive(false);
        Assert.Null(host.Audio.VolumeOf("theme"));
    }

    [Fact]
    public void A_source_without_a_clip_plays_nothing()
    {
        using var host = new HeadlessHost();
        var source = Source();
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.isPlaying);
        Assert.Empty(host.Audio.Played);
    }
}

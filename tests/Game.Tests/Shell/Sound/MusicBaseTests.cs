/*
 * Exercises the fades, muting and stored volume of the music player that SoundFixture builds. Play
 * starts a transition that advances as the host ticks, so the tests tick until IsInTransition is
 * false and then read the volume from the audio device. VolumeOf gives null for a clip that is not
 * playing, which tells a stopped track from a silent one. The player takes its volume from Prefs
 * while it is being built, so a test stores the setting first.
 */
namespace Bistro.Tests.Shell.Sound;

using static SoundFixture;

public class MusicBaseTests
{
    /// <summary>
    /// Differs from 1, so a player that ignored its maximum and faded to 1 would fail.
    /// </summary>
    const float Full = 0.8f;

    [Fact]
    public void A_first_track_fades_in_to_full_volume_in_about_a_second()
    {
        using var host = new HeadlessHost();
        var level = Clip(host, "level", 30);
        var music = MusicPlayer(Full);

        music.Play(level);
        int frames = host.TickUntil(() => !music.IsInTransition, 120);

        // A frame lasts a sixtieth of a second, so a fade of one second takes about 60 frames; the
        // range leaves room for rounding.
        Assert.InRange(frames, 58, 63);
        Assert.Equal(Full, host.Audio.VolumeOf("level"));
        Assert.Equal(Full, music.audioSource!.volume);
    }

    [Fact]
    public void A_track_change_fades_the_old_track_out_and_the_new_one_in()
    {
        using var host = new HeadlessHost();
        var home = Clip(host, "home", 30);
        var level = Clip(host, "level", 30);
        var music = MusicPlayer(Full, home);
        music.PlayExternalBg();

        music.Play(level);
        host.TickSeconds(0.5f);
        // Halfway through the fade-out the old track is near half of Full, between 0.32 and 0.48.
        // The new one has not started, because the two fades run one after the other.
        Assert.InRange(host.Audio.VolumeOf("home")!.Value, Full * 0.4f, Full * 0.6f);
        Assert.Null(host.Audio.VolumeOf("level"));
        int frames = host.TickUntil(() => !music.IsInTransition, 200);

        // The 30 frames are the half second ticked above; two fades of a second each come to about
        // 120.
        Assert.InRange(30 + frames, 118, 126);
        Assert.Null(host.Audio.VolumeOf("home"));
        Assert.Equal(Full, host.Audio.VolumeOf("level"));
    }

    [Fact]
    public void A_request_during_a_fade_is_dropped()
    {
        using var host = new HeadlessHost();
        var home = Clip(host, "home", 30);
        var level = Clip(host, "level", 30);
        var music = MusicPlayer(Full);

        music.Play(home);
        host.Tick(10);
        // Ten frames into a fade of about 60, the player is still in transition. The request must
        // be dropped, not queued: "level" has not played even once the fade is over.
        music.Play(level);
        host.TickUntil(() => !music.IsInTransition, 120);

        Assert.Equal(home, music.audioSource!.clip);
        Assert.DoesNotContain(host.Audio.Played, p => p.Clip == "level");
    }

    [Fact]
    public void With_the_music_setting_at_0_a_track_changes_at_once_and_silently()
    {
        using var host = new HeadlessHost();
        Prefs.SetFloat(MusicBase.MusicKey, 0f);
        var level = Clip(host, "level", 30);
        var music = MusicPlayer(Full);

        music.Play(level);

        Assert.False(music.IsInTransition);
        // Zero, not null: the track is playing, just without sound.
        Assert.Equal(0f, host.Audio.VolumeOf("level"));
    }

    [Fact]
    public void Switching_the_music_on_after_a_start_with_it_off_still_fades_and_ends()
    {
        using var host = new HeadlessHost();
        Prefs.SetFloat(MusicBase.MusicKey, 0f);
        var home = Clip(host, "home", 30);
        var level = Clip(host, "level", 30);
        var music = MusicPlayer(Full, home);
        music.PlayExternalBg();
        // What the settings popup does when the music is switched on.
        music.audioSource!.volume = music.MaxVolume;
        Prefs.SetFloat(MusicBase.MusicKey, music.audioSource.volume);

        music.Play(level);
        host.TickUntil(() => !music.IsInTransition, 200);

        Assert.Equal(Full, host.Audio.VolumeOf("level"));
        Assert.Equal(Full, music.MusicVolume);
        // Unmuting must return to Full, not to the 0 with which the player started.
        music.Mute();
        music.UnMute();
        Assert.Equal(Full, host.Audio.VolumeOf("level"));
    }

    [Theory]
    [InlineData(null, Full)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0f)]
    public void The_player_takes_its_volume_from_the_music_setting_and_a_first_run_stores_full_volume(float? stored, float expected)
    {
        using var host = new HeadlessHost();
        if (stored is float value) Prefs.SetFloat(MusicBase.MusicKey, value);

        var music = MusicPlayer(Full);

        Assert.Equal(expected, music.MusicVolume);
        Assert.Equal(expected, music.audioSource!.volume);
        // When nothing was stored, the default of -10 shows that the player itself wrote the 0.8.
        Assert.Equal(expected, Prefs.GetFloat(MusicBase.MusicKey, -10));
    }

    [Fact]
    public void Mute_silences_the_music_and_unmute_gives_it_its_volume_back()
    {
        using var host = new HeadlessHost();
        var home = Clip(host, "home", 30);
        var music = MusicPlayer(Full, home);
        music.PlayExternalBg();

        music.Mute();
        Assert.Equal(0f, host.Audio.VolumeOf("home"));
        music.UnMute();
        Assert.Equal(Full, host.Audio.VolumeOf("home"));
        // Single also shows that unmuting did not start the track a second time; muting changed
        // just its volume.
        Assert.True(host.Audio.Played.Single().Loop);
    }
}

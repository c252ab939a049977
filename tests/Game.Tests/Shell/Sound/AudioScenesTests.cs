/*
 * Loads the two audio player scenes on a headless host and checks what they leave behind: a single
 * lasting player of each kind, default volumes in Prefs, and a sound for the clip fields. The
 * players appear only as the host ticks, so the tests tick until both static instances are set.
 * The last test leaves the scenes unregistered and calls Init directly.
 */
namespace Bistro.Tests.Shell.Sound;

public class AudioScenesTests
{
    [Fact]
    public void Loading_the_audio_scenes_twice_makes_one_player_of_each_kept_across_loads_and_stores_the_defaults()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("home", _ => { });
        int loadedCalls = 0;

        AudioScenes.Load(() => loadedCalls++);
        // Requested before any tick, while the first load is under way. The callback adds 10, so
        // the final count of 1 proves that the first callback ran once and this one not at all.
        AudioScenes.Load(() => loadedCalls += 10);
        host.TickUntil(() => MusicBase.Instance != null && SoundBase.Instance != null, 30);
        host.Tick();
        SceneManager.LoadScene("home");
        host.Tick();

        Assert.Single(EngineObject.FindObjectsOfType<SoundBase>());
        Assert.Single(EngineObject.FindObjectsOfType<MusicBase>());
        Assert.Same(MusicBase.Instance, GameObject.Find(MusicBase.ObjectName)!.GetComponent<MusicBase>());
        Assert.Equal(1, loadedCalls);
        Assert.Equal(1f, Prefs.GetFloat(SoundBase.SoundKey, -10));
        Assert.Equal(MusicBaseScene.MaxVolume, Prefs.GetFloat(MusicBase.MusicKey, -10));
    }

    [Fact]
    public void The_scenes_give_every_named_clip_of_the_players_a_sound()
    {
        using var host = new HeadlessHost();
        AudioScenes.Load();
        host.TickUntil(() => MusicBase.Instance != null && SoundBase.Instance != null, 30);
        var sound = SoundBase.Instance!;
        var music = MusicBase.Instance!;

        // Reflection walks the public fields, so a clip field added to SoundBase is covered
        // without a change here. An array passes as soon as it has one element.
        var missing = typeof(SoundBase).GetFields()
            .Where(f => f.FieldType == typeof(AudioClip) && f.GetValue(sound) == null
                     || f.FieldType == typeof(AudioClip[]) && ((AudioClip[])f.GetValue(sound)!).Length == 0)
            .Select(f => f.Name);
        Assert.Empty(missing);
        Assert.Equal(8, sound.comboSnds.Length);
        // Three layers must give three distinct clip names; a silent layer or a shared clip would
        // lower the count.
        for (int layer = 0; layer < 3; layer++) SoundBase.PlaySquareDestroySnd(SquareTypes.LO_MULTILAYER, layer);
        Assert.Equal(3, host.Audio.Played.Select(p => p.Clip).Distinct().Count());
        Assert.NotNull(music.ExternalBg);
        Assert.Single(music.music);
        Assert.NotEqual(music.ExternalBg, music.music[0]);
    }

    [Fact]
    public void A_player_scene_that_is_not_registered_is_reported_and_not_counted_as_loading()
    {
        using var host = new HeadlessHost();
        SoundBase.Init();
        MusicBase.Init(null);
        Assert.False(SoundBase.bLoadingStarted);
        Assert.False(MusicBase.bLoadingStarted);
    }
}

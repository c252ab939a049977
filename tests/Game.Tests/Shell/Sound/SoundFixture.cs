using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Shell.Sound;

/// <summary>Players built by code with short silent clips, as the scenes would set them up.</summary>
public static class SoundFixture
{
    public static AudioClip Clip(HeadlessHost host, string name, float seconds = 0.2f) =>
        host.Audio.LoadClip(name, ".wav", TestWaves.Silence(seconds))!;

    /// <summary>An effects player whose fields <paramref name="setup"/> sets before it wakes.</summary>
    public static SoundBase SoundPlayer(Action<SoundBase>? setup = null)
    {
        using (Templates.Batch())
        {
            var player = new GameObject(SoundBase.SceneName);
            player.AddComponent<AudioSource>();
            var sound = player.AddComponent<SoundBase>();
            setup?.Invoke(sound);
            return sound;
        }
    }

    public static MusicBase MusicPlayer(float maxVolume = 0.8f, AudioClip? home = null) => MusicBaseScene.CreatePlayer(maxVolume, [], home);

    public static int Plays(HeadlessHost host, string clip) => host.Audio.Played.Count(p => p.Clip == clip);
}

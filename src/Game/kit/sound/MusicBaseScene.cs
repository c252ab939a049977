using System.Diagnostics;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;

namespace Bistro.Game.Kit;

/// <summary>Builds the "MusicBase" scene: the music player on its object "Music", with the level loop and the home loop.</summary>
public static class MusicBaseScene
{
    /// <summary>Music sits under the effects at full volume.</summary>
    public const float MaxVolume = 0.6f;

    public static void Build(Scene scene)
    {
        long start = Stopwatch.GetTimestamp();
        var level = SoundLibrary.Clip(MusicThemes.Level.Name);
        CreatePlayer(MaxVolume, level == null ? [] : [level], SoundLibrary.Clip(MusicThemes.Home.Name));
        Log.Info($"MusicBase ---- music ready in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:F0} ms");
    }

    /// <summary>A music player on its own looping source, set up before it wakes.</summary>
    public static MusicBase CreatePlayer(float maxVolume, AudioClip[] music, AudioClip? home)
    {
        using (Templates.Batch())
        {
            var player = new GameObject(MusicBase.ObjectName);
            var source = player.AddComponent<AudioSource>();
            source.loop = true;
            var musicBase = player.AddComponent<MusicBase>();
            musicBase.audioSource = source;
            musicBase.maxVolume = maxVolume;
            musicBase.music = music;
            musicBase.ExternalBg = home;
            return musicBase;
        }
    }
}

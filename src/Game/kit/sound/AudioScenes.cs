using Bistro.Engine.Scenes;

namespace Bistro.Game.Kit;

/// <summary>The two additive scenes of the sound and music players: registering them, and loading each once for the run.</summary>
public static class AudioScenes
{
    public static void Register()
    {
        SceneManager.Register(SoundBase.SceneName, SoundBaseScene.Build);
        SceneManager.Register(MusicBase.SceneName, MusicBaseScene.Build);
    }

    /// <summary>
    /// Registers both scenes and starts loading them, once a run; <paramref name="onMusicLoaded"/>
    /// runs on the music player's first frame (start-up starts the home track there).
    /// </summary>
    public static void Load(Action? onMusicLoaded = null)
    {
        Register();
        SoundBase.Init();
        MusicBase.Init(onMusicLoaded);
    }
}

namespace Bistro.Engine.Sounds;

/// <summary>The back end's sound output.</summary>
public interface IAudioDevice
{
    /// <summary>False when the machine has no sound output; everything still works, silently.</summary>
    bool isAvailable { get; }
    /// <summary>Volume of all output, 0 to 1.</summary>
    float masterVolume { get; set; }

    /// <summary>A clip from file bytes of <paramref name="fileType"/> (".wav", ".ogg", ".mp3"); null when unreadable.</summary>
    AudioClip? LoadClip(string name, string fileType, byte[] bytes);

    /// <summary>Starts a clip at <paramref name="volume"/> (0 to 1); a looping voice plays until stopped.</summary>
    AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false);
    void Stop(AudioVoice voice);
    void StopAll();
    void SetVolume(AudioVoice voice, float volume);
    bool IsPlaying(AudioVoice voice);
}

using Bistro.Engine.Core;

namespace Bistro.Engine.Sounds;

/// <summary>
/// A sound player on an object: its own clip on one voice (looping or not), and any number of
/// one-shot voices beside it. Its volume scales every voice it started, also while they play.
/// </summary>
public sealed class AudioSource : Component
{
    readonly List<(AudioVoice voice, float scale)> oneShots = new();
    AudioVoice voice = AudioVoice.None;
    float level = 1f;

    public AudioClip? clip { get; set; }
    /// <summary>Whether <see cref="Play"/> loops the clip; read when it starts.</summary>
    public bool loop { get; set; }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => level;
        set
        {
            level = Math.Clamp(value, 0f, 1f);
            if (!voice.IsNone) Audio.device.SetVolume(voice, level);
            foreach (var (shot, scale) in oneShots) Audio.device.SetVolume(shot, level * scale);
        }
    }

    /// <summary>True while the source's own clip sounds (one-shots aside).</summary>
    public bool isPlaying => !voice.IsNone && Audio.device.IsPlaying(voice);

    /// <summary>Starts <see cref="clip"/> from its beginning, replacing what the source's own voice played.</summary>
    public void Play()
    {
        StopVoice();
        if (clip != null) voice = Audio.device.Play(clip, level, loop);
    }

    /// <summary>Plays a clip once beside the source's own voice, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        oneShots.RemoveAll(s => !Audio.device.IsPlaying(s.voice));
        float scale = Math.Max(0f, volumeScale);
        oneShots.Add((Audio.device.Play(oneShot, level * scale), scale));
    }

    /// <summary>Stops the source's own voice and its one-shots.</summary>
    public void Stop()
    {
        StopVoice();
        foreach (var (shot, _) in oneShots) Audio.device.Stop(shot);
        oneShots.Clear();
    }

    void StopVoice()
    {
        if (!voice.IsNone) Audio.device.Stop(voice);
        voice = AudioVoice.None;
    }

    protected internal override void OnDisable() => Stop();
}

using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Window;

/// <summary>
/// Plays nothing and records every play and each voice's volume. A one-shot voice counts as
/// playing for its clip's length of real time; a looping voice until it is stopped.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    sealed class Voice(AudioClip clip, bool loop, float started, float volume)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        public float Started { get; } = started;
        public float Volume { get; set; } = volume;
    }

    readonly List<PlayedSound> played = new();
    readonly Dictionary<int, Voice> voices = new();
    int nextVoice;
    float volume = 1f;

    public IReadOnlyList<PlayedSound> Played => played;
    /// <summary>False when it stands in for a machine without sound output.</summary>
    public bool isAvailable { get; init; } = true;
    public float masterVolume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    public AudioClip? LoadClip(string name, string fileType, byte[] bytes)
    {
        bool isWave = fileType.Equals(".wav", StringComparison.OrdinalIgnoreCase);
        float? length = isWave ? WavHeader.TryReadLength(bytes) : 0f;
        return length == null ? null : new AudioClip(name, length.Value, name);
    }

    public AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        float level = Math.Clamp(volume, 0f, 1f);
        played.Add(new PlayedSound(clip.name, level, loop, Time.unscaledTime));
        voices[++nextVoice] = new Voice(clip, loop, Time.unscaledTime, level);
        return new AudioVoice(nextVoice);
    }

    public void Stop(AudioVoice voice) => voices.Remove(voice.Id);
    public void StopAll() => voices.Clear();
    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>The volume at which the latest voice of a clip sounds now, or null when no voice of it plays.</summary>
    public float? VolumeOf(string clipName)
    {
        foreach (var (id, v) in voices.OrderByDescending(v => v.Key))
            if (v.Clip.name == clipName && IsPlaying(new AudioVoice(id))) return v.Volume;
        return null;
    }

    public bool IsPlaying(AudioVoice voice) =>
        voices.TryGetValue(voice.Id, out var v) && (v.Loop || Time.unscaledTime < v.Started + v.Clip.length);

    public void ClearPlayed() => played.Clear();
}

/*
 * Plays clips as numbered voices and keeps the Raylib sounds behind them. LoadClip decodes a clip
 * and holds its sound until Dispose; Play makes an alias under a new id, which Stop, SetVolume and
 * IsPlaying look up. Voices end only in Stop or Update, so finished aliases pile up unless Update
 * keeps running.
 */
using Bistro.Engine.Sounds;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Bistro.Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Each play is an alias of the clip's sound, so one clip
/// can sound several times at once; looping voices restart when they end.
/// </summary>
internal sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    sealed record Voice(Sound Alias, bool Loop);

    readonly Dictionary<int, Voice> voices = new();
    readonly List<Sound> clips = new();
    int nextVoice;
    float volume = 1f;

    public bool isAvailable => true;

    public float masterVolume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); RL.SetMasterVolume(volume); }
    }

    public AudioClip? LoadClip(string name, string fileType, byte[] bytes)
    {
        var wave = RL.LoadWaveFromMemory(fileType.ToLowerInvariant(), bytes);
        if (!RL.IsWaveValid(wave)) return null;
        try
        {
            // The sound gets its own copy of the samples, so the decoded wave can be freed in the
            // finally whatever the outcome.
            var sound = RL.LoadSoundFromWave(wave);
            if (!RL.IsSoundValid(sound)) return null;
            clips.Add(sound);
            float length = wave.SampleRate == 0 ? 0 : sound.FrameCount / (float)wave.SampleRate;
            return new AudioClip(name, length, sound);
        }
        finally { RL.UnloadWave(wave); }
    }

    public AudioVoice Play(AudioClip clip, float volume = 1f, bool loop = false)
    {
        if (clip.Handle is not Sound sound) return AudioVoice.None;
        var alias = RL.LoadSoundAlias(sound);
        RL.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(alias);
        // Ids count up from 1, so a handle kept after its voice ended finds no entry.
        voices[++nextVoice] = new Voice(alias, loop);
        return new AudioVoice(nextVoice);
    }

    public void Stop(AudioVoice voice)
    {
        // Removing the entry first makes a repeated Stop do nothing, so no alias is unloaded
        // twice.
        if (!voices.Remove(voice.Id, out var v)) return;
        RL.StopSound(v.Alias);
        RL.UnloadSoundAlias(v.Alias);
    }

    public void StopAll()
    {
        foreach (var id in voices.Keys.ToArray()) Stop(new AudioVoice(id));
    }

    public void SetVolume(AudioVoice voice, float volume)
    {
        if (voices.TryGetValue(voice.Id, out var v)) RL.SetSoundVolume(v.Alias, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>
    /// A voice that ran out still counts as playing until the next Update removes it.
    /// </summary>
    public bool IsPlaying(AudioVoice voice) => voices.ContainsKey(voice.Id);

    /// <summary>Once a frame: restarts looping voices and frees finished ones.</summary>
    public void Update()
    {
        foreach (var (id, v) in voices.ToArray())
        {
            if (RL.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) RL.PlaySound(v.Alias);
            else
            {
                RL.UnloadSoundAlias(v.Alias);
                voices.Remove(id);
            }
        }
    }

    public void Dispose()
    {
        // Aliases share their sound's samples, so they go before the sounds, and the device closes
        // last.
        StopAll();
        foreach (var sound in clips) RL.UnloadSound(sound);
        clips.Clear();
        RL.CloseAudioDevice();
    }
}

namespace Bistro.Game;

/// <summary>
/// The game's synthesised sounds (the effects of <see cref="EffectRecipes"/> and the loops of
/// <see cref="MusicThemes"/>) as clips of the running audio device. Each sound is synthesised on
/// first use, kept as a WAVE file in memory for the process and in the data folder's
/// <see cref="SoundCache"/> for later starts; each run of the engine makes its clips from those files.
/// </summary>
public static class SoundLibrary
{
    static readonly Dictionary<string, byte[]> waves = new();
    static readonly PerRun<Dictionary<string, AudioClip>?> clips = new(null);
    static readonly PerRun<SoundCache?> cache = new(null);

    // Under memory pressure the files in memory go; they are read from the data folder again when needed.
    static SoundLibrary() => Assets.unloadingUnusedAssets += waves.Clear;

    public static bool Has(string name) => EffectRecipes.Has(name) || Theme(name) != null;

    /// <summary>The sound as a 16-bit mono WAVE file, or null when there is no sound of that name.</summary>
    public static byte[]? Wave(string name)
    {
        if (waves.TryGetValue(name, out var wave)) return wave;
        if (!Has(name)) return null;
        var disk = cache.Value ??= SoundCache.ForThisBuild();
        wave = disk.Read(name);
        if (wave == null)
        {
            wave = Synthesise(name);
            disk.Write(name, wave);
        }
        waves[name] = wave;
        return wave;
    }

    /// <summary>The sound as a clip of the running audio device, or null when there is none of that name or the device cannot load it.</summary>
    public static AudioClip? Clip(string name)
    {
        var loaded = clips.Value ??= new Dictionary<string, AudioClip>();
        if (loaded.TryGetValue(name, out var clip)) return clip;
        var wave = Wave(name);
        if (wave == null) return null;
        clip = Audio.device.LoadClip(name, ".wav", wave);
        if (clip == null)
        {
            Log.Warning($"SoundLibrary ---- the audio device could not load '{name}'.");
            return null;
        }
        loaded[name] = clip;
        return clip;
    }

    static byte[] Synthesise(string name)
    {
        var theme = Theme(name);
        return WavEncoder.Encode(theme != null ? MusicComposer.Render(theme) : EffectRecipes.Render(name)!);
    }

    static MusicTheme? Theme(string name) => MusicThemes.All.FirstOrDefault(t => t.Name == name);
}

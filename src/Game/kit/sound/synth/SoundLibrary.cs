using System.Collections.Concurrent;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;

namespace Bistro.Game.Kit;

/// <summary>
/// The game's synthesised sounds (the effects of <see cref="EffectRecipes"/> and the loops of
/// <see cref="MusicThemes"/>) as clips of the running audio device. Each sound is synthesised on
/// first use, kept as a WAVE file in memory for the process and in the data folder's
/// <see cref="SoundCache"/> for later starts; each run of the engine makes its clips from those files.
/// <see cref="Preload"/> reads or synthesises the files ahead on a worker thread; clips are made on the main thread.
/// </summary>
public static class SoundLibrary
{
    static readonly ConcurrentDictionary<string, byte[]> waves = new();
    static readonly ContextLocal<Dictionary<string, AudioClip>?> clips = new(ContextLifetime.UntilEngineReset);
    static readonly ContextLocal<SoundCache?> cache = new(ContextLifetime.UntilEngineReset);
    static readonly ConcurrentDictionary<string, Lazy<byte[]>> preloading = new();

    static readonly ContextLocal<bool> unloadHooked = new();

    /// <summary>Forgets the files kept in memory for the process; they are read from the data folder again when needed.</summary>
    public static void Forget()
    {
        waves.Clear();
        preloading.Clear();
    }

    // Under memory pressure, in every context that used the sounds, the files in memory go.
    static void HookUnload()
    {
        if (unloadHooked.Value) return;
        unloadHooked.Value = true;
        Assets.unloadingUnusedAssets += Forget;
    }

    public static bool Has(string name) => EffectRecipes.Has(name) || Theme(name) != null;

    /// <summary>The sound as a 16-bit mono WAVE file, or null when there is no sound of that name.</summary>
    public static byte[]? Wave(string name)
    {
        HookUnload();
        if (waves.TryGetValue(name, out var wave)) return wave;
        if (!Has(name)) return null;
        wave = preloading.TryRemove(name, out var preloaded) ? preloaded.Value : ReadOrSynthesise(name, Disk);
        waves[name] = wave;
        return wave;
    }

    /// <summary>
    /// Reads or synthesises every sound's file on a worker thread, the effects first, so that <see cref="Wave"/> then
    /// only hands it over; asking for one the worker is on waits for it instead of reading it again. Call from the main thread.
    /// </summary>
    public static Task Preload()
    {
        HookUnload();
        var disk = Disk;
        var names = EffectRecipes.Names.Concat(MusicThemes.All.Select(t => t.Name)).Where(n => !waves.ContainsKey(n));
        var files = names.Select(n => preloading.GetOrAdd(n, name => new Lazy<byte[]>(() => ReadOrSynthesise(name, disk)))).ToList();
        return Task.Run(() =>
        {
            foreach (var file in files) _ = file.Value;
        });
    }

    static SoundCache Disk => cache.Value ??= SoundCache.ForThisBuild();

    static byte[] ReadOrSynthesise(string name, SoundCache disk)
    {
        var wave = disk.Read(name);
        if (wave != null) return wave;
        wave = Synthesise(name);
        disk.Write(name, wave);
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

using Bistro.Game.Kit;

namespace Bistro.Bench;

/// <summary>
/// The synthesised sounds: synthesising every effect and every music loop, their size as WAVE
/// files, and reading them all back from the data folder's cache, as a later start does.
/// </summary>
public static class SoundFigures
{
    const int WarmUp = 1, Runs = 5;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        using var host = new HeadlessHost();
        var effects = EffectRecipes.Names.ToList();
        double effectsMs = Figure.MedianMilliseconds(() => effects.ForEach(n => EffectRecipes.Render(n)), WarmUp, Runs);
        double musicMs = Figure.MedianMilliseconds(() => { foreach (var t in MusicThemes.All) MusicComposer.Render(t); }, WarmUp, Runs);

        var cache = new SoundCache(Path.Combine(host.DataFolder, "sounds"), "bench");
        var names = effects.Concat(MusicThemes.All.Select(t => t.Name)).ToList();
        long effectBytes = effects.Sum(n => (long)Write(cache, n).Length);
        long musicBytes = MusicThemes.All.Sum(t => (long)Write(cache, t.Name).Length);
        double cachedMs = Figure.MedianMilliseconds(() => names.ForEach(n => cache.Read(n)), WarmUp, Runs);
        return
        [
            ($"sound synthesis {effects.Count} effects", effectsMs, "ms"),
            ($"sound synthesis {MusicThemes.All.Count} music loops", musicMs, "ms"),
            ("sound effects size", effectBytes / 1024.0, "KB"),
            ("sound music size", musicBytes / 1024.0, "KB"),
            ("sounds read from the cache", cachedMs, "ms"),
        ];
    }

    static byte[] Write(SoundCache cache, string name)
    {
        var wave = SoundLibrary.Wave(name)!;
        cache.Write(name, wave);
        return wave;
    }
}

using Bistro.Game;

namespace Bistro.Bench;

/// <summary>The board-wide match scan that runs after every swap and every fall, on a full 9x9 board of five colours.</summary>
public static class MatchScanFigures
{
    const int WarmUp = 200, Runs = 2000, Size = 9;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        using var host = new HeadlessHost(seed: 17);
        var level = BuildLevel();
        host.Tick();
        double scan = Figure.MedianMilliseconds(() => level.combineManager.GetCombine(true), WarmUp, Runs) * 1000;
        return [("match scan 9x9", scan, "µs")];
    }

    static LevelManager BuildLevel()
    {
        string row = string.Join(" ", Enumerable.Repeat("10", Size));
        string items = string.Join(" ", Enumerable.Repeat($"{(int)ItemsTypes.ANY},0", Size));
        string weights = "Item Prob Data " + string.Join(",", Enumerable.Repeat("20,0,20,0,20,0,20,0,20,0,0,0", LevelConfig.SkillLevels));
        var text = string.Join("\n", new[] { $"SIZE {Size}/{Size}", "COLOR LIMIT 5", weights }
            .Concat(Enumerable.Repeat(row, Size)).Concat(Enumerable.Repeat(items, Size)));
        var features = new LevelFeatures();
        var loaded = new LevelLoader(features, FeatureTemplates.Builtin).Load(text, 1);
        if (!loaded.Succeeded) throw new InvalidOperationException("The bench board did not load: " + loaded.Error?.Message);
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.features = features;
        level.LC = loaded.Level!;
        level.Initialize();
        level.GenerateLevel();
        LevelManager.THIS = level;
        return level;
    }
}

using Bistro.Engine;
using Bistro.Game;

namespace Bistro.Bench;

/// <summary>A plain square board of wildcard pieces in five equally weighted colours, built as the running level.</summary>
static class BenchBoard
{
    public static LevelManager Plain(int size)
    {
        string row = string.Join(" ", Enumerable.Repeat("10", size));
        string items = string.Join(" ", Enumerable.Repeat($"{(int)ItemsTypes.ANY},0", size));
        string weights = "Item Prob Data " + string.Join(",", Enumerable.Repeat("20,0,20,0,20,0,20,0,20,0,0,0", LevelConfig.SkillLevels));
        var text = string.Join("\n", new[] { $"SIZE {size}/{size}", "COLOR LIMIT 5", weights }
            .Concat(Enumerable.Repeat(row, size)).Concat(Enumerable.Repeat(items, size)));
        var features = new LevelFeatures();
        var loaded = new LevelLoader(features, FeatureTemplates.Builtin).Load(text, 1);
        if (!loaded.Succeeded) throw new InvalidOperationException("The bench board did not load: " + loaded.Error?.Message);
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.features = features;
        level.LC = loaded.Level!;
        level.Initialize();
        level.GenerateLevel();
        level.UpdateBoardTables();
        LevelManager.THIS = level;
        return level;
    }
}

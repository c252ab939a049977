/*
 * Turns level text or a shipped level's number into a generated LevelManager. Both entry points
 * only choose what the loader reads; Load then does the same building steps for either and makes
 * the result LevelManager.THIS, so the latest board replaces the one before it there.
 */
using Bistro.Game.Base;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>Boards for the figures, built as the running level.</summary>
static class BenchBoard
{
    /// <summary>A plain square board of wildcard pieces in five equally weighted colours.</summary>
    public static LevelManager Plain(int size)
    {
        string row = string.Join(" ", Enumerable.Repeat("10", size));
        string items = string.Join(" ", Enumerable.Repeat($"{(int)ItemsTypes.ANY},0", size));
        // Five pairs of 20,0 weigh the five colours alike and the sixth pair is 0,0; the group is
        // repeated once per skill level.
        string weights = "Item Prob Data " + string.Join(",", Enumerable.Repeat("20,0,20,0,20,0,20,0,20,0,0,0", LevelConfig.SkillLevels));
        var text = string.Join("\n", new[] { $"SIZE {size}/{size}", "COLOR LIMIT 5", weights }
            .Concat(Enumerable.Repeat(row, size)).Concat(Enumerable.Repeat(items, size)));
        return Load(loader => loader.Load(text, 1), "The bench board");
    }

    /// <summary>Shipped level <paramref name="number"/>, built as the running level.</summary>
    public static LevelManager Shipped(int number) => Load(loader => loader.Load(number), $"Level {number}");

    static LevelManager Load(Func<LevelLoader, LevelLoadResult> load, string name)
    {
        var features = new LevelFeatures();
        var loaded = load(new LevelLoader(features, FeatureTemplates.Builtin));
        // Throws before any object is made, so a failed load leaves LevelManager.THIS as it was.
        if (!loaded.Succeeded) throw new InvalidOperationException($"{name} did not load: {loaded.Error?.Message}");
        var level = new GameObject("Level").AddComponent<LevelManager>();
        // The level gets the same features object the loader was given, and both it and LC are set
        // before Initialize and GenerateLevel run.
        level.features = features;
        level.LC = loaded.Level!;
        level.Initialize();
        level.GenerateLevel();
        level.UpdateBoardTables();
        LevelManager.THIS = level;
        return level;
    }
}

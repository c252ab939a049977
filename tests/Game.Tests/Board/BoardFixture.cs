namespace Bistro.Tests.Board;

/// <summary>A board built headless from a small level text: cell tokens row by row, wildcard pieces, and extra header lines.</summary>
static class BoardFixture
{
    /// <summary>Rows of cell tokens such as "10 00 14"; every cell gets a wildcard piece.</summary>
    public static LevelView Build(string[] cellRows, params string[] headerLines) =>
        Build(LevelText(cellRows, headerLines));

    public static LevelView Build(string text) => Build<LevelView>(text);

    /// <summary>The board built on a view of type <typeparamref name="T"/>, such as the running level.</summary>
    public static T Build<T>(string text) where T : LevelView, new()
    {
        var features = new LevelFeatures();
        var result = new LevelLoader(features, FeatureTemplates.Builtin).Load(text, 7);
        Assert.True(result.Succeeded, result.Error?.Message);
        return BuildView<T>(result.Level!, features);
    }

    public static LevelView BuildView(LevelConfig level, LevelFeatures features) => BuildView<LevelView>(level, features);

    public static T BuildView<T>(LevelConfig level, LevelFeatures features) where T : LevelView, new()
    {
        var view = new GameObject("Level").AddComponent<T>();
        view.features = features;
        view.LC = level;
        view.Initialize();
        view.GenerateLevel();
        view.UpdateBoardTables();
        return view;
    }

    /// <summary>Five colours of equal weight at every skill level, no cap; a later "Item Prob Data " line replaces it.</summary>
    public static readonly string EvenColourWeights =
        "Item Prob Data " + string.Join(",", Enumerable.Repeat("20,0,20,0,20,0,20,0,20,0,0,0", LevelConfig.SkillLevels));

    public static string LevelText(string[] cellRows, params string[] headerLines)
    {
        int cols = cellRows[0].Split(' ').Length;
        var header = new[] { $"SIZE {cols}/{cellRows.Length}", "COLOR LIMIT 5", EvenColourWeights }.Concat(headerLines);
        var items = cellRows.Select(r => string.Join(" ", Enumerable.Repeat("9,0", cols)));
        return string.Join("\n", header.Concat(cellRows).Concat(items));
    }

    /// <summary>A plain board of that size.</summary>
    public static string[] Plain(int cols, int rows) =>
        Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("10", cols)), rows).ToArray();

    /// <summary>A board drawn with '#' for a playable cell and '.' for a hole.</summary>
    public static string[] Shape(params string[] rows) =>
        rows.Select(r => string.Join(" ", r.Select(ch => ch == '#' ? "10" : "00"))).ToArray();
}

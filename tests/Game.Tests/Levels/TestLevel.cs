namespace Bistro.Tests.Levels;

/// <summary>Small level texts for parser tests: header lines over a plain 3 × 3 board.</summary>
static class TestLevel
{
    public const string Grid3x3 = "11 11 11\n11 11 11\n11 11 11\n9,0 9,0 9,0\n9,0 9,0 9,0\n9,0 9,0 9,0";

    /// <summary>"SIZE 3/3", the given header lines, then the plain grids.</summary>
    public static string Text(params string[] headerLines) =>
        string.Join("\n", headerLines.Prepend("SIZE 3/3")) + "\n" + Grid3x3;

    public static LevelConfig Parse(string text, bool inPlayer = true)
    {
        var level = new LevelConfig(inPlayer);
        level.ProcessGameDataFromString(text, 7);
        return level;
    }

    public static LevelConfig ParseHeader(params string[] headerLines) => Parse(Text(headerLines));
}

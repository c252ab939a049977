/*
 * Checks how a level's difficulty is read from its text and shown on the home screen.
 * ReadDifficulty is tested directly on small texts, and the last test follows a shipped level
 * through the arrival to the tag.
 */
namespace Bistro.Tests.Shell.MainUi;

public class DifficultyTests
{
    /// <summary>
    /// The last DIFFICULTY line wins, even when its name is unknown: HARD followed by BRUTAL gives
    /// NONE. Extra spaces and a carriage return around the name are ignored, but a space before the
    /// keyword, lower case or a number is not accepted.
    /// </summary>
    public static TheoryData<string?, LevelDifficulty> Texts => new()
    {
        { null, LevelDifficulty.NONE },
        { "MODE Moves\nLIMIT 20\n", LevelDifficulty.NONE },
        { "DIFFICULTY HARD\n", LevelDifficulty.HARD },
        { "DIFFICULTY EASY\nLIMIT 20\nDIFFICULTY VERYHARD\n", LevelDifficulty.VERYHARD },
        { "DIFFICULTY MEDIUM\r\nLIMIT 20\r\n", LevelDifficulty.MEDIUM },
        { "\n\nDIFFICULTY  HARD  \n", LevelDifficulty.HARD },
        { "DIFFICULTY HARD\nDIFFICULTY BRUTAL\n", LevelDifficulty.NONE },
        { "DIFFICULTY 4\n", LevelDifficulty.NONE },
        { "DIFFICULTY hard\n", LevelDifficulty.NONE },
        { " DIFFICULTY HARD\n", LevelDifficulty.NONE },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheLastDifficultyLineNamesTheLevelsDifficultyAndAnUnknownNameReadsAsNone(string? text, LevelDifficulty expected)
    {
        using var host = new HeadlessHost();

        Assert.Equal(expected, MainUI.ReadDifficulty(text));
    }

    [Fact]
    public void AnUnknownDifficultyIsLoggedAsAWarning()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        Log.MessageReceived += Collect;
        // The log event is static, so the handler is removed even if reading throws.
        try { MainUI.ReadDifficulty("DIFFICULTY BRUTAL\n"); }
        finally { Log.MessageReceived -= Collect; }

        Assert.Contains(warnings, w => w.Contains("BRUTAL", StringComparison.Ordinal));

        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Warning) warnings.Add(entry.Message);
        }
    }

    [Fact]
    public void TheHomeArrivalTagsAHardLevelFromItsShippedText()
    {
        // VERYHARD cannot match, because the space must stand directly before HARD.
        var hard = Enumerable.Range(1, 64).First(n => Assets.LoadText("Levels/" + n)!.Contains("DIFFICULTY HARD", StringComparison.Ordinal));
        using var fx = new HomeFixture(record => record.CurrentMatchThreeLevel = hard);

        Assert.Equal(LevelDifficulty.HARD, MetaIngameDataBridge.CurrentLevelDifficulty);
        Assert.True(fx.Home.hardTag!.activeSelf);
        Assert.False(fx.Home.veryHardTag!.activeSelf);
    }
}

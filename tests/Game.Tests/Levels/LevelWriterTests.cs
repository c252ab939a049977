/*
 * Checks that LevelConfig can write its settings in the syntax its own parser reads. Source is
 * parsed once and shared, and its header sets every line that the Writers table covers. The round
 * trip compares written text with text written again after a second parse, while the literal
 * strings in WritersProduceTheFormatsSyntax pin the syntax itself, which a round trip alone cannot
 * do. The collector test edits a level of its own, so Source keeps its values for the others.
 */
namespace Bistro.Tests.Levels;

public class LevelWriterTests
{
    /// <summary>
    /// Most lists hold differing numbers, such as 0 to 59 for Item Prob Data, so that a swapped or
    /// shifted value shows up in the text. Several names are deliberately spelled differently from
    /// the writers' output: PWR_BOMB, for instance, comes back as PWR_RAINBOW.
    /// </summary>
    static readonly LevelConfig Source = TestLevel.ParseHeader(
        "LIMIT 0/20",
        "TARGETS ITEM1:20,PWR_BOMB:2:0:1",
        "Available Boosts Stripes,Package,Hand",
        "Disabled Powerups PACKAGE-VERTICAL_STRIPPED,TNT-BOMB",
        "PlusNProbabilities 30,70",
        "Item Prob Data " + string.Join(",", Enumerable.Range(0, 60)),
        "MakeEasyProbsAndPercentLUOffsets 1:2:3,4:5:6,7:8:9,10:11:12,13:14:15",
        "autoPowGenMaxTotalOnGrid2 1,2,3,4,5",
        "autoPowGenPerMove2 5,4,3,2,1",
        "autoPowPatternGenMaxTotalOnGrid2 0,1,0,1,0",
        "autoPowPatternGenPerMove2 2,2,1,1,0",
        "powupUniqueTypeMaxOnGrid2 TNT:1,2,3,4,5 RAINBOW:0,0,1,1,1",
        "powupPatternUniqueTypeMaxOnGrid2 FIRECRACKER:3,3,2,2,1",
        "autoPowGenProbMakeEasy 12.5", "autoPowGenProbMakeNeutral 3", "autoPowGenProbMakeHard 0.25", "autoPowGenProbLastMovOrTm 40",
        "autoPowPatternGenProbMakeEasy 6", "autoPowPatternGenProbMakeNeutral 2", "autoPowPatternGenProbMakeHard 1", "autoPowPatternGenProbLastMovOrTm 20",
        "Special Item Config [MultiStage:10-2-5-0-1-0-3,4] [SingleStage:0-1-1-2-0-0-] [SingleStage:7-1-3-1-0-2-]");

    /// <summary>
    /// Each prefix ends in a space because the written value is appended to it directly to form a
    /// header line. A new writer needs its row here and a line in Source, or its round trip runs on
    /// defaults only.
    /// </summary>
    public static TheoryData<string, Func<LevelConfig, string>> Writers => new()
    {
        { "TARGETS ", l => l.GetTargetsCSV() },
        { "Available Boosts ", l => l.GetAvailableBoostsCSV() },
        { "Disabled Powerups ", l => l.GetDisabledPowerupsCSV() },
        { "PlusNProbabilities ", l => l.GetPlusNProbsCSV() },
        { "Item Prob Data ", l => l.GetItemGenConfigCSV() },
        { "MakeEasyProbsAndPercentLUOffsets ", l => l.GetMakeEasyProbsAndPLUO_CSV() },
        { "autoPowGenMaxTotalOnGrid2 ", l => l.GetPowupMaxTotalOnGridCSV() },
        { "autoPowGenPerMove2 ", l => l.GetPowupGenMaxPerMoveCSV() },
        { "autoPowPatternGenMaxTotalOnGrid2 ", l => l.GetPowupPatternMaxTotalOnGridCSV() },
        { "autoPowPatternGenPerMove2 ", l => l.GetPowupPatternGenMaxPerMoveCSV() },
        { "powupUniqueTypeMaxOnGrid2 ", l => l.GetPowupUniqueTypeMaxOnGridCSV() },
        { "powupPatternUniqueTypeMaxOnGrid2 ", l => l.GetPowupPatternUniqueTypeMaxOnGridCSV() },
        { "Special Item Config ", l => l.GetSpecialItemConfigCSV() },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void WrittenLineReadsBackToTheSameValues(string prefix, Func<LevelConfig, string> write)
    {
        var written = write(Source);
        // Texts are compared instead of fields, so a value that the writer leaves out goes
        // unnoticed here.
        Assert.Equal(written, write(TestLevel.ParseHeader("LIMIT 0/20", prefix + written)));
    }

    [Fact]
    public void WritersProduceTheFormatsSyntax()
    {
        // ITEM1:20 gives only a count, and the writer fills in the other two fields as 0 and -1.
        Assert.Equal("ITEM1:20:0:-1,PWR_RAINBOW:2:0:1", Source.GetTargetsCSV());
        Assert.Equal("Stripes,Explosive,Hand", Source.GetAvailableBoostsCSV());
        Assert.Equal("EXPLOSIVE-VERTICAL_STRIPPED,TNT-RAINBOW", Source.GetDisabledPowerupsCSV());
        Assert.Equal("1:2:3, 4:5:6, 7:8:9, 10:11:12, 13:14:15", Source.GetMakeEasyProbsAndPLUO_CSV());
        // The writer keeps its own order and lists types the header never named with five zeros:
        // TNT came first in the input but follows RAINBOW here.
        Assert.Equal("VERTICAL_STRIPPED:0,0,0,0,0 HORIZONTAL_STRIPPED:0,0,0,0,0 EXPLOSIVE:0,0,0,0,0 RAINBOW:0,0,1,1,1 " +
                     "FIRECRACKER:0,0,0,0,0 TNT:1,2,3,4,5 DIRECT_COLLECT:0,0,0,0,0", Source.GetPowupUniqueTypeMaxOnGridCSV());
        // SingleStage is written ahead of MultiStage, against the input order, and of the two
        // SingleStage entries only the one starting with 7 appears.
        Assert.Equal("[SingleStage:7-1-3-1-0-2-] [MultiStage:10-2-5-0-1-0-3,4]", Source.GetSpecialItemConfigCSV());
    }

    [Fact]
    public void SavedRefillLinesReadBackIntoTheSameSettings()
    {
        var text = "";
        // Both calls add to the same string, so the second must append and leave the first one's
        // lines in front.
        Source.SaveAutoPowGenConfig(ref text);
        Source.SaveAutoPowPatternGenConfig(ref text);
        // Each call contributes four probabilities and three lists, 2 * 7 = 14 lines. The empty
        // entries are dropped because a closing line break would otherwise count as one more line.
        Assert.Equal(14, text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.StartsWith("autoPowGenProbMakeEasy 12.5\r\nautoPowGenProbMakeNeutral 3\r\nautoPowGenProbMakeHard 0.25\r\n", text, StringComparison.Ordinal);
        var copy = TestLevel.Parse(TestLevel.Text(text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(
            (Source.powupGenProbMakeEasy, Source.powupGenProbMakeHard, Source.powupPatternGenProbLastMoveOrTime, Source.GetPowupUniqueTypeMaxOnGridCSV(), Source.GetPowupPatternGenMaxPerMoveCSV()),
            (copy.powupGenProbMakeEasy, copy.powupGenProbMakeHard, copy.powupPatternGenProbLastMoveOrTime, copy.GetPowupUniqueTypeMaxOnGridCSV(), copy.GetPowupPatternGenMaxPerMoveCSV()));
    }

    [Fact]
    public void CollectorEditsKeepAReadableList()
    {
        var level = TestLevel.ParseHeader("Collectors [0,2]");
        Assert.True(level.AddCollectorAt(1, 2));
        Assert.False(level.AddCollectorAt(0, 2));
        Assert.True(level.AddCollectorAt(2, 2));
        // Taking out the middle of three entries tests the separators: the remaining two must end
        // up exactly one space apart.
        Assert.True(level.RemoveCollectorAt(1, 2));
        Assert.False(level.RemoveCollectorAt(1, 2));
        Assert.Equal("[0,2] [2,2]", level.strCollectors);
        Assert.Equal(new[] { (0, 2), (2, 2) }, CollectorCells.Parse(level.strCollectors));
    }
}

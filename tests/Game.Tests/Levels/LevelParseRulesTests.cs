/*
 * Checks the parsing rules that go beyond one line setting one field: how cell and item tokens
 * decode, what missing tokens become, and how the order of header lines changes the outcome.
 * Describe flattens a parsed level into one string so that variants of a text can be compared at
 * once. Several tests parse the same lines in two orders, because some lines reset or replace what
 * earlier ones stored.
 */
namespace Bistro.Tests.Levels;

public class LevelParseRulesTests
{
    /// <summary>
    /// A 3x2 board mixing cell tokens with and without a layer digit, and item tokens with two to
    /// four numbers.
    /// </summary>
    const string Sample = "DIFFICULTY HARD\nSIZE 3/2\nLIMIT 0/25\nCOLOR LIMIT 4\nTARGETS ITEM1:20\nSTARS 1/2/3\n" +
                          "11 21 14\n00 131 51\n9,0 5,1001 8,0\n9,0 10,2,1,3 9,0\n";

    /// <summary>
    /// Cells print as block, obstacle and layer, so token 14 shows as 144 with its default layer.
    /// Take(6) limits the items to this board, since the item array is longer than the board.
    /// </summary>
    static string Describe(LevelConfig level) =>
        $"{level.levelDifficulty} {level.maxCols}x{level.maxRows} {level.limitType}/{level.limit} {level.colorLimit} " +
        string.Join(",", level.targets.Select(t => $"{t.type}:{t.count}")) + " " +
        string.Join(" ", level.levelSquares.Select(c => $"{(int)c.block}{(int)c.obstacle}{c.nLayer}")) + " " +
        string.Join(" ", level.levelItems.Take(6).Select(i => $"{(int)i.type},{i.color},{i.nLayer},{i.startAtClr}"));

    [Fact]
    public void GridsReadEveryCellAndItem()
    {
        Assert.Equal("HARD 3x2 MOVES/25 4 ITEM1:20 110 210 144 000 131 510 9,0,0,0 5,1001,0,0 8,0,0,0 9,0,0,0 10,2,1,3 9,0,0,0",
            Describe(TestLevel.Parse(Sample)));
    }

    [Fact]
    public void CarriageReturnsAndBlankLinesReadLikePlainLineFeeds()
    {
        var expected = Describe(TestLevel.Parse(Sample));
        Assert.Equal(expected, Describe(TestLevel.Parse(Sample.Replace("\n", "\r\n", StringComparison.Ordinal))));
        Assert.Equal(expected, Describe(TestLevel.Parse("\n\n" + Sample.Replace("\n", "\n\n", StringComparison.Ordinal))));
    }

    /// <summary>
    /// A token is block digit, obstacle digit and optional layer; further characters are ignored.
    /// Without a layer, the top one counts from 0, so the default of 5 solid layers gives 4. An
    /// unreadable obstacle reads as NONE while its layer digit still counts.
    /// </summary>
    [Theory]
    [InlineData("14", SquareTypes.SOLIDBLOCK, 4)]
    [InlineData("142", SquareTypes.SOLIDBLOCK, 2)]
    [InlineData("13", SquareTypes.WIREBLOCK, 3)]
    [InlineData("16", SquareTypes.UNDESTROYABLE, 0)]
    [InlineData("1x9", SquareTypes.NONE, 9)]
    [InlineData("1429", SquareTypes.SOLIDBLOCK, 2)]
    public void CellTokenGivesObstacleAndTopLayer(string token, SquareTypes obstacle, int nLayer)
    {
        var cell = TestLevel.Parse($"SIZE 1/1\n{token}\n9,0").levelSquares[0];
        Assert.Equal((SquareTypes.EMPTY, obstacle, nLayer), (cell.block, cell.obstacle, cell.nLayer));
    }

    [Fact]
    public void LayerDefaultsFollowTheLayerLinesWhereverTheyStand()
    {
        var level = TestLevel.Parse("SIZE 2/1\nSOLID BLOCK LAYERS 3\nWIRE BLOCK LAYERS 2\n14 13\n9,0 9,0");
        // Three solid layers put the top at 2, and two wire layers put it at 1.
        Assert.Equal((2, 1), (level.levelSquares[0].nLayer, level.levelSquares[1].nLayer));
    }

    [Fact]
    public void HoleTokenIsNoCellAndMissingTokensStayPlain()
    {
        // Only one of three tokens is given. Block digit 0 makes a hole yet keeps its obstacle
        // digit, while omitted cells become EMPTY blocks with obstacle NONE, unlike token 11,
        // whose obstacle is EMPTY.
        var level = TestLevel.Parse("SIZE 3/1\n04\n9,0");
        Assert.Equal(SquareTypes.NONE, level.levelSquares[0].block);
        Assert.Equal(SquareTypes.SOLIDBLOCK, level.levelSquares[0].obstacle);
        Assert.Equal((SquareTypes.EMPTY, SquareTypes.NONE), (level.levelSquares[2].block, level.levelSquares[2].obstacle));
        Assert.Equal(ItemsTypes.ANY, level.levelItems[2].type);
    }

    [Theory]
    [InlineData(9, 9, 81)]
    [InlineData(11, 11, 121)]
    [InlineData(1, 7, 7)]
    public void SizeAllocatesOneRecordPerCell(int cols, int rows, int cells)
    {
        var grid = string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("11", cols)), rows)) + "\n" +
                   string.Join("\n", Enumerable.Repeat(string.Join(" ", Enumerable.Repeat("9,0", cols)), rows));
        var level = TestLevel.Parse($"SIZE {cols}/{rows}\n{grid}");
        Assert.Equal(cells, level.levelSquares.Length);
        // Items are allocated at the fixed maximum, so loops over them must be bounded by the
        // board size, not the array length.
        Assert.Equal(LevelConfig.MaxCells, level.levelItems.Length);
    }

    [Fact]
    public void ModeBeforeTargetsIsReplacedAndAfterItAppendsAScoreGoal()
    {
        using var log = new LogCapture();
        // TARGETS starts the goal list afresh, so a goal that MODE added earlier is dropped, while
        // one added later is appended.
        var before = TestLevel.ParseHeader("MODE 1", "TARGETS ITEM1:20");
        var after = TestLevel.ParseHeader("TARGETS ITEM1:20", "MODE 1");
        Assert.Equal(new[] { TargetType.ITEM1 }, before.targets.Select(t => t.type));
        // The appended goal carries indxPreFlyAnim 0, not the -1 that TARGETS gives by default.
        Assert.Equal(new TargetData { type = TargetType.SCORE, count = 1000, indxPreFlyAnim = 0 }, after.targets[1]);
        Assert.Equal(2, log.Messages.Count(m => m.StartsWith("Level text: MODE is Deprecated", StringComparison.Ordinal)));
    }

    [Fact]
    public void LaterTargetsLineReplacesEarlierGoals()
    {
        var level = TestLevel.ParseHeader("TARGETS ITEM1:20,ITEM2:5", "TARGETS SCORE:900");
        Assert.Equal(new[] { TargetType.SCORE }, level.targets.Select(t => t.type));
    }

    [Fact]
    public void MakeEasyProbWithoutOffsetLineHasNoEffect()
    {
        // The two probabilities are only held until percentLimitUsedOffset arrives and writes all
        // three together; without it the defaults 30, 50 and 0 remain.
        var held = TestLevel.ParseHeader("makeEasyTargetColorProb 70", "makeEasyProb 80");
        var applied = TestLevel.ParseHeader("makeEasyTargetColorProb 70", "makeEasyProb 80", "percentLimitUsedOffset 5");
        Assert.Equal((30, 50, 0), (held.makeEasyTargetColorProb[4], held.makeEasyProb[4], held.percentLimitUsedOffset[4]));
        Assert.Equal((70, 80, 5), (applied.makeEasyTargetColorProb[4], applied.makeEasyProb[4], applied.percentLimitUsedOffset[4]));
    }

    [Fact]
    public void PlusNProbabilitiesBeforeLimitAreLostAndAfterItStay()
    {
        // LIMIT empties the probability list, so it has to stand before PlusNProbabilities.
        Assert.Empty(TestLevel.ParseHeader("PlusNProbabilities 50,50", "LIMIT 0/20").plusNProbs);
        Assert.Equal(new[] { 50, 50 }, TestLevel.ParseHeader("LIMIT 0/20", "PlusNProbabilities 50,50").plusNProbs);
    }

    [Fact]
    public void PlusNIndicesBeforeSizeAreLost()
    {
        // TestLevel.Text brings the SIZE line after the indices, and every cell then reads -1,
        // meaning none set.
        var level = TestLevel.Parse("PlusNIndices 0,0,2\n" + TestLevel.Text());
        Assert.All(level.plusNIndices, i => Assert.Equal(-1, i));
    }

    [Fact]
    public void SlotLinesFillOnlyTheSlotTheyName()
    {
        var level = TestLevel.ParseHeader("TotalConveyors 2", "Conveyor1 1, .5 | [0,0] [0,1]", "TotalPartitionSets 1", "PartitionSet0 1 | [(0,0)-(0,1)]");
        // The Total line fixes the number of slots, and a slot that no line names stays an empty
        // string rather than null.
        Assert.Equal(new[] { "", "1, .5 | [0,0] [0,1]" }, level.strConveyors);
        Assert.Equal(new[] { "1 | [(0,0)-(0,1)]" }, level.strPartitionSets);
    }

    [Fact]
    public void PrefixWithoutItsBlankEndsTheHeader()
    {
        // A bare SIZE matches no header prefix, so it is taken as the first cell row. Its S is no
        // digit and makes cell 0 a hole, and the next line, 11 11, becomes the second row,
        // starting at index 2.
        var level = TestLevel.Parse("SIZE 2/2\nSIZE\n11 11\n9,0 9,0\n9,0 9,0");
        Assert.Equal(SquareTypes.NONE, level.levelSquares[0].block);
        Assert.Equal(SquareTypes.EMPTY, level.levelSquares[2].block);
    }

    [Fact]
    public void EveryParseStartsFromTheResetValues()
    {
        var level = TestLevel.ParseHeader("DIFFICULTY HARD", "TARGETS ITEM1:5", "Collectors [0,2]", "SOLID BLOCK LAYERS 2", "LIMIT 0/30");
        // Parses into the same instance again to show what a reused LevelConfig carries over.
        level.ProcessGameDataFromString(TestLevel.Text(), 8);
        Assert.Equal((LevelDifficulty.EASY, 0, "", 5, 8), (level.levelDifficulty, level.targets.Count, level.strCollectors, level.solidBlockLayers, level.levelNumber));
        // The limit is the exception: 30 survives from the first parse, so a text without a LIMIT
        // line inherits the previous one on a reused instance.
        Assert.Equal(30, level.limit);
    }
}

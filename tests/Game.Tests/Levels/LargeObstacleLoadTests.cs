/*
 * Runs large obstacle text through LoadLargeObstacles on a 6x6 board and checks the obstacles, the
 * hidden rule read from the settings before the bar, and the logged message. Load takes an
 * optional manager so that a test can seed old state and see it replaced. The last test carries on
 * to FixSquaresObstacleType, which applies the loaded obstacles to a parsed level's cells.
 */
namespace Bistro.Tests.Levels;

public class LargeObstacleLoadTests
{
    /// <summary>
    /// Index 0 spans 2x2 cells with 3 layers and index 1 a single cell with 2, so column 5 of the 6
    /// suits index 1 only.
    /// </summary>
    static readonly LargeObstacleTemplate[] Templates =
    {
        new(LargeObstacleType.MultiLayer, 2, 2, 3),
        new(LargeObstacleType.MultiStageHidden, 1, 1, 2),
    };
    static readonly BoardSize Board = new(6, 6);

    static (LargeObstacleManager manager, IReadOnlyList<string> messages) Load(string text, LargeObstacleManager? manager = null)
    {
        using var log = new LogCapture();
        manager ??= new LargeObstacleManager();
        manager.LoadLargeObstacles(text, Board, Templates);
        return (manager, log.Messages);
    }

    [Fact]
    public void EntriesAndHiddenRuleAreRead()
    {
        // The dash in hiddenAt separates entries and is no range: [0-2] yields "0" and "2", not 1.
        // The unknown key other is skipped, and so are blanks around the settings.
        var (manager, messages) = Load("hidden=3, hiddenAt=[0-2] ,other=1|[0,0,0,0,2] [5,5,1,6,1,4]");
        Assert.Empty(messages);
        var hidden = manager.largeObstacles[1];
        // The sixth number, 4, sets both the start colour and the current changer colour; an entry
        // without it gets 0.
        Assert.Equal((5, 5, 1, LargeObstacleType.MultiStageHidden, 1, 4, 4), (hidden.col, hidden.row, hidden.prefabIndx, hidden.type, hidden.startAtLayer, hidden.startAtClr, hidden.currColorChangerClr));
        Assert.Equal(TargetType.LO_MULTISTAGE_HIDDEN, hidden.targetType);
        Assert.Equal(0, manager.largeObstacles[0].startAtClr);
        Assert.Equal(3, manager.nHidden);
        Assert.Equal(new[] { "0", "2" }, manager.hiddenAtArr);
    }

    [Theory]
    [InlineData("|[0,0,0,0,0]")]
    [InlineData("hidden=2,hiddenAt=[]|[0,0,0,0,0]")]
    public void EmptySettingsOrForcedListLoadTheEntries(string text)
    {
        var (manager, messages) = Load(text);
        Assert.Single(manager.largeObstacles);
        Assert.Empty(manager.hiddenAtArr);
        Assert.Empty(messages);
    }

    /// <summary>
    /// Entries load before the settings are judged, so a bad hidden rule still keeps all obstacles.
    /// In the row with two entries, hiddenAt lists two positions while hidden allows one.
    /// </summary>
    [Theory]
    [InlineData("[0,0,0,0,0]", 0)]
    [InlineData("|[0,0,0,0,0] [2,2,0,0]", 1)]
    [InlineData("|[0,0,0,0,0] [2,2,5,0,0]", 1)]
    [InlineData("|[0,0,0,0,0]  [2,2,0,0,0]", 1)]
    [InlineData("|[0,0,0,0,0] [2,2,0,9,0]", 1)]
    [InlineData("|[0,0,0,0,0] [5,2,0,0,0]", 1)]
    [InlineData("|[0,0,0,0,0] [2,2,0,0,3]", 1)]
    [InlineData("hidden|[0,0,0,0,0]", 1)]
    [InlineData("hidden=1,hiddenAt=[0-1]|[0,0,1,6,0] [1,0,1,6,0]", 2)]
    [InlineData("hidden=1,hiddenAt=[a]|[0,0,1,6,0]", 1)]
    public void MalformedTextKeepsTheObstaclesBeforeTheErrorAndNoHiddenRule(string text, int kept)
    {
        // Seeding 4 shows that a failed load resets nHidden to -1 instead of leaving the old
        // value.
        var manager = new LargeObstacleManager { nHidden = 4 };
        var (_, messages) = Load(text, manager);
        Assert.Equal(kept, manager.largeObstacles.Count);
        Assert.Equal((-1, 0), (manager.nHidden, manager.hiddenAtArr.Count));
        Assert.Equal($"Invalid LargeObstacle format: {text}. Expected for e.g.: hidden=3,hiddenAt=[0-1]|[0,0,6,6,5,0] [1,1,6,6,5,0] [2,2,6,6,5,0]", messages[0]);
    }

    [Fact]
    public void ObstacleCellsLoseTheirObstacleBeforeTheBoardIsBuilt()
    {
        var level = TestLevel.Parse("SIZE 3/2\n14 14 14\n13 13 13\n9,0 9,0 9,0\n9,0 9,0 9,0");
        var (manager, _) = Load("|[1,0,0,0,0]");
        // The 2x2 obstacle at (1,0) covers columns 1 and 2 of both rows, so indexes 1, 2, 4 and 5
        // turn EMPTY while column 0 keeps its blocks.
        manager.FixSquaresObstacleType(level);
        Assert.Equal(new[] { SquareTypes.SOLIDBLOCK, SquareTypes.EMPTY, SquareTypes.EMPTY, SquareTypes.WIREBLOCK, SquareTypes.EMPTY, SquareTypes.EMPTY },
            level.levelSquares.Select(c => c.obstacle));
    }
}

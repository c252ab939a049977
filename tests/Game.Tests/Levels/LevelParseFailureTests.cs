/*
 * Lists level texts that the parser must refuse with a LevelFormatException rather than guess at.
 * Header faults go through TestLevel.ParseHeader, which surrounds them with a valid level, while
 * grid faults are complete texts for TestLevel.Parse. The closing test marks the boundary: an
 * unreadable number in these lines is no fault and reads as 0.
 */
namespace Bistro.Tests.Levels;

public class LevelParseFailureTests
{
    /// <summary>
    /// A row may hold several lines joined by a line feed. SIZE 12/11 fails because 132 cells
    /// exceed 121, and Conveyor1 fails after TotalConveyors 1 because only slot 0 exists.
    /// </summary>
    public static TheoryData<string> BrokenHeaders => new()
    {
        "DIFFICULTY hard",
        "TARGETS ITEM9:3",
        "TARGETS ITEM1",
        "TARGETS ",
        "TARGETS ITEM1:3,ITEM1:4",
        "TARGETS SCORE:500\nMODE 1",
        "Available Boosts bomb",
        "Disabled Powerups PACKAGE-STRIPES",
        "Disabled Powerups TNT",
        "powupUniqueTypeMaxOnGrid ROCKET:1",
        "powupUniqueTypeMaxOnGrid TNT",
        "powupUniqueTypeMaxOnGrid ",
        "MakeEasyProbsAndPercentLUOffsets ",
        "MakeEasyProbsAndPercentLUOffsets 1:2",
        "powupUniqueTypeMaxOnGrid2 ",
        "powupUniqueTypeMaxOnGrid2 TNT:1,2,3,4",
        "powupUniqueTypeMaxOnGrid2 TNT:1,2,3,4,5  RAINBOW:1,1,1,1,1",
        "powupPatternUniqueTypeMaxOnGrid2 ",
        "autoPowGenMaxTotalOnGrid2 1,2,3,4,5,6",
        "autoPowGenPerMove2 1,2,3,4,5,6",
        "autoPowPatternGenMaxTotalOnGrid2 1,2,3,4,5,6",
        "autoPowPatternGenPerMove2 1,2,3,4,5,6",
        "Item Prob Data ",
        "Item Prob Data 1,2,3",
        "SIZE 5",
        "SIZE 12/11",
        "SIZE 0/3",
        "LIMIT 20",
        "LIMIT 2/20",
        "STARS 100/200",
        "Conveyor0 1, .5 | [0,0] [0,1]",
        "TotalConveyors 1\nConveyor1 1, .5 | [0,0] [0,1]",
        "PartitionSet0 1 | [(0,0)-(0,1)]",
        "PlusNIndices 0,0",
        "PlusNIndices 0,41,1",
        "PlusNIndices 0,0,1  1,0,1",
        "Special Item Config [Giant:1-1-1-0-0-0-]",
        "Special Item Config [SingleStage:1-1-1-0-0-0]",
        "Special Item Config [SingleStage:1-1-1-0-0-0-]  [MultiStage:1-1-1-0-0-0-]",
    };

    [Theory]
    [MemberData(nameof(BrokenHeaders))]
    public void BrokenHeaderLineStopsTheParseWithALevelError(string header)
    {
        var error = Assert.Throws<LevelFormatException>(() => TestLevel.ParseHeader(header.Split('\n')));
        // The helper parses as level 7, and the message must lead with that number so that a
        // broken level can be found.
        Assert.StartsWith("Level 7:", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Covers a missing SIZE, tokens that are too short, too few rows, rows wider than SIZE and
    /// item types outside the known range.
    /// </summary>
    public static TheoryData<string> BrokenGrids => new()
    {
        "11\n9,0",
        "SIZE 2/1\n11 1\n9,0 9,0",
        "SIZE 2/1\n11 11\n9,0 9",
        "SIZE 2/2\n11 11\n11 11\n9,0 9,0",
        "SIZE 2/2\n11 11 11\n11 11\n9,0 9,0\n9,0 9,0",
        "SIZE 2/2\n11 11\n11 11\n9,0 9,0 9,0\n9,0 9,0",
        "SIZE 1/1\n11\n12,0",
        "SIZE 1/1\n11\n-1,0",
    };

    [Theory]
    [MemberData(nameof(BrokenGrids))]
    public void BrokenGridStopsTheParseWithALevelError(string text)
    {
        Assert.Throws<LevelFormatException>(() => TestLevel.Parse(text));
    }

    [Fact]
    public void UnreadableNumbersReadZeroAndNeverFail()
    {
        var level = TestLevel.ParseHeader("LIMIT x/y", "STARS a/b/c", "TotalConveyors many", "SPDeltaWin 1.5");
        // An unreadable limit type reads 0, which is MOVES, and 1.5 is not a whole number, so it
        // reads 0 instead of rounding.
        Assert.Equal((LIMIT.MOVES, 0, 0, 0, 0), (level.limitType, level.limit, level.star1, level.strConveyors.Count, level.spDeltaWin));
    }
}

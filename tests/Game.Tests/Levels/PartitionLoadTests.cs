/*
 * Loads wall sets of the form "steps | [(col,row)-(col,row)] ..." into a PartitionManager and
 * looks the walls up by their text key and by the cell they border. The rest covers resetting a
 * wall's hit marks and how far loading gets when one set is malformed.
 */
namespace Bistro.Tests.Levels;

public class PartitionLoadTests
{
    const int LookCount = 3;

    static PartitionManager Load(params string[] sets)
    {
        var manager = new PartitionManager();
        manager.LoadPartitionSets(sets.ToList(), LookCount);
        return manager;
    }

    [Fact]
    public void WallsAreFoundUnderTheirCellsLeftAndTopKeys()
    {
        var manager = Load("2 | [(0,0)-(1,0)] [(2,3)-(2,4)]", "0 | [(1,0)-(0,0)]");
        // The wall from (0,0) to (1,0) lies to the left of (1,0). The reversed wall in the second
        // set has its own key and does not replace it in this lookup.
        var left = manager.GetSquarePartitionLeft(1, 0)!;
        Assert.Equal(("(0,0)-(1,0)", 2, 2, true), (left.strCoords, left.breakSteps, left.breakStepsLeft, left.bBreakable));
        Assert.Same(manager.partitions["(2,3)-(2,4)"], manager.GetSquarePartitionTop(2, 4));
        Assert.False(manager.partitions["(1,0)-(0,0)"].bBreakable);
        Assert.Null(manager.GetSquarePartitionLeft(0, 0));
        Assert.Null(manager.GetSquarePartitionTop(1, 0));
    }

    [Fact]
    public void ForgettingTheLastHitResetsBothMarks()
    {
        var wall = Load("1 | [(0,0)-(0,1)]").partitions["(0,0)-(0,1)"];
        wall.moveIDLastBreak = 4;
        wall.comboIDLastBreak = 2;
        wall.ClearLastHitMoveComboID();
        Assert.Equal((-1, -1), (wall.moveIDLastBreak, wall.comboIDLastBreak));
    }

    /// <summary>
    /// wallsKept counts walls read before the error. With 1 kept, the total is 2 + 1 = 3, the 2
    /// being the walls of the sound sets around it. The last case repeats a wall of the first set.
    /// </summary>
    [Theory]
    [InlineData("1 [(0,5)-(0,6)]", 0)]
    [InlineData("4 | [(0,5)-(0,6)]", 0)]
    [InlineData("1 | [(0,5)-(0,6)] [", 1)]
    [InlineData("1 | [(0,5)-(0,6)] [(0,6)]", 1)]
    [InlineData("1 | [(0,5)-(0,6)] [(0,6)-(6)]", 1)]
    [InlineData("1 | [(0,5)-(0,6)] [(7,7)-(7,8)]", 1)]
    public void MalformedSetStopsAtTheErrorAndTheOtherSetsLoad(string set, int wallsKept)
    {
        using var log = new LogCapture();
        var manager = Load("1 | [(7,7)-(7,8)]", set, "1 | [(3,3)-(4,3)]");
        Assert.Equal(2 + wallsKept, manager.partitions.Count);
        Assert.Contains("(3,3)-(4,3)", manager.partitions.Keys);
        Assert.Equal("Invalid partition set format. Expected for e.g.: 1 | [(0,0)-(0,1)] [..", log.Messages[0]);
    }
}

/*
 * Checks when walls meeting at a corner stop a diagonal move across it. A single wall does not
 * block. Two walls in a straight line do, and so do two that enclose the cell at either end of the
 * move; an L round one of the side cells leaves a way past.
 */
namespace Bistro.Tests.Pieces;

public class CornerRuleTests
{
    /// <summary>
    /// From north-west to south-east, west with north closes off the start and blocks, while west
    /// with south does not. On the other diagonal the two results swap.
    /// </summary>
    [Theory]
    // west, east, north, south walls; move north-west to south-east; blocked
    [InlineData(false, false, false, false, true, false)]
    [InlineData(true, false, false, false, true, false)]
    [InlineData(false, false, false, true, true, false)]
    [InlineData(true, true, false, false, true, true)]
    [InlineData(false, false, true, true, true, true)]
    [InlineData(true, false, true, false, true, true)]
    [InlineData(false, true, false, true, true, true)]
    [InlineData(true, false, false, true, true, false)]
    [InlineData(false, true, true, false, true, false)]
    [InlineData(true, false, false, true, false, true)]
    [InlineData(true, false, true, false, false, false)]
    public void StraightWallsAndWallsRoundAnEndBlockAndAnLDoesNot(bool west, bool east, bool north, bool south, bool nwToSe, bool blocked) =>
        Assert.Equal(blocked, CornerRule.Blocks(new CornerWalls(west, east, north, south), nwToSe));
}

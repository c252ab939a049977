/*
 * Checks that destroying a cell's block reaches the feature standing on that cell. `Board` builds
 * a level and publishes it as `LevelManager.THIS`, `Hit` goes through `Square.DestroyBlock`
 * instead of calling a feature manager, and `host.Tick` lets the hit be worked off before the
 * state is read. The tests open the host before they build the board.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class FeatureHitWiringTests
{
    static LevelManager Board(string[] rows, params string[] header)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(rows, header));
        LevelManager.THIS = level;
        level.moveID = 1;
        return level;
    }

    static void Hit(Square sq, bool byPowerup, int matchClr) =>
        sq.DestroyBlock(false, byPowerup, matchClr, null, eBlastType.none, false);

    [Fact]
    public void ACellHitUnderALargeObstaclePeelsALayer()
    {
        using var host = new HeadlessHost();
        var level = Board(BoardFixture.Plain(3, 3), "Large Obstacles |[0,0,0,0,2,0]");
        var obstacle = level.features.LargeObstacles.largeObstacles[0];

        Hit(level.GetSquare(1, 1)!, false, 2);
        host.Tick(4);

        // The header's start layer of 2 gives three layers, so one hit cell leaves two.
        Assert.Equal(2, obstacle.LayersLeft);
    }

    [Fact]
    public void ACellHitUnderAGeneratorAdvancesItsStage()
    {
        using var host = new HeadlessHost();
        var level = Board(BoardFixture.Plain(3, 3), "Item Generators |[0,0,0,1,2]");
        level.playerOpID = 1;

        Hit(level.GetSquare(0, 1)!, true, -1);
        host.Tick(4);

        Assert.Equal(1, level.features.ItemGenerators.ItemGenerators[0].currStage);
    }

    [Fact]
    public void ThePoppedLastThrivingLayerRedrawsTheRegionAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var level = Board(["17 17 10"]);
        var left = level.GetSquare(0, 0)!;

        Hit(level.GetSquare(1, 0)!, true, -1);
        host.Tick(3);

        Assert.Equal(SquareTypes.EMPTY, level.GetSquare(1, 0)!.type);
        // With its neighbour gone, the remaining cell is a region by itself and is drawn from four
        // convex corner pieces.
        Assert.Equal("convexLT convexRT convexLB convexRB", string.Join(" ", left.mapTiledRegionNametoToPieces[SquareTypes.THRIVING].Select(p => p.name)));
    }
}

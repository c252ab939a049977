/*
 * Runs large obstacles on a built 3 by 3 board, from cell hits to freed cells and counted goals.
 * Hits are handed to the manager, which works them off together in the following frames, so each
 * round is a set of `OnSquareHit` calls followed by ticks. `moveID` marks the wave the hits belong
 * to and is set before them. Peeled layers change the look and may fly to a goal; the last one
 * destroys the look and empties the cells.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class LargeObstacleBoardTests
{
    static LevelManager Board(string obstacles, params string[] header)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(3, 3), ["Large Obstacles " + obstacles, .. header]));
        LevelManager.THIS = level;
        return level;
    }

    [Fact]
    public void ABuiltObstacleCoversItsCellsWithLayersInTheLevelsColours()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,5,5,2,0]");
        var obstacle = Assert.Single(level.features.LargeObstacles.largeObstacles);

        // The start layer of 2 gives three layers, numbered from 0, which take the level's colours
        // in order.
        Assert.Equal([0, 1, 2], obstacle.layerColors);
        Assert.Equal("00 01 10 11", string.Join(" ", obstacle.squares.Select(s => $"{s.col}{s.row}")));
        Assert.All(obstacle.squares, s => Assert.Equal(SquareTypes.LO_MULTILAYER_COLORED, s.type));
        Assert.True(level.features.LargeObstacles.HasLargeObstacle(level.GetSquare(1, 1)!));
    }

    [Fact]
    public void HitsOfOneFramePeelByColourAndTheLastLayerFreesTheCells()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,5,5,1,0]");
        var manager = level.features.LargeObstacles;
        var obstacle = manager.largeObstacles[0];
        var look = obstacle.look!;
        var before = look.sprite;

        level.moveID = 1;
        // The layers are coloured 0 and 1, so a match of colour 3 peels nothing.
        manager.OnSquareHit(level.GetSquare(0, 0)!, false, 3);
        host.Tick(3);
        Assert.Equal(2, obstacle.LayersLeft);

        manager.OnSquareHit(level.GetSquare(0, 0)!, false, 1);
        // Both cells are hit before the tick and form one round. Colour 1 has a single layer, so
        // the second hit finds nothing more to take and the layer of colour 0 stays.
        manager.OnSquareHit(level.GetSquare(1, 0)!, false, 1);
        host.Tick(3);
        Assert.Equal([0], obstacle.layerColors);
        Assert.NotSame(before, look.sprite);

        level.moveID = 2;
        // A powerup hit carries no colour (-1) and still takes the remaining layer.
        manager.OnSquareHit(level.GetSquare(1, 1)!, true, -1);
        host.Tick(3);
        Assert.True(obstacle.IsFullyCollected());
        // The obstacle is collected at once, but the manager stays busy until the look is gone and
        // the cells are free.
        Assert.True(manager.IsProcessing());
        host.TickSeconds(0.6f);
        Assert.True(look.gameObject.IsDestroyed);
        Assert.All(obstacle.squares, s => Assert.Equal(SquareTypes.EMPTY, s.type));
        Assert.True(level.bObstacleDestroyed);
        Assert.True(manager.IsProcessingFullyCompleted());
    }

    [Fact]
    public void EachLayerPeeledForAPendingGoalFliesThereAndCountsOnArrival()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,0,2,0]", "TARGETS LO_MULTILAYER:3");
        level.LC.targets[0] = level.LC.targets[0] with { left = 3 };
        var obstacle = level.features.LargeObstacles.largeObstacles[0];

        level.moveID = 1;
        level.features.LargeObstacles.OnSquareHit(level.GetSquare(0, 0)!, false, -1);
        level.features.LargeObstacles.OnSquareHit(level.GetSquare(1, 1)!, false, -1);
        host.Tick(3);
        // Two hit cells peel two of three layers, and both fly at the same time; the goal keeps
        // its 3 until they land.
        Assert.Equal((1, 2, 3), (obstacle.LayersLeft, level.nCollectiblesFlying, level.GetTarget(0).left));
        Assert.True(obstacle.look!.enabled);
        host.TickUntil(() => level.nCollectiblesFlying == 0, 300);

        Assert.Equal(1, level.GetTarget(0).left);
    }

    [Fact]
    public void ACellCountsOncePerWaveUntilABoosterIsUsed()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,0,3,0]");
        var manager = level.features.LargeObstacles;
        var obstacle = manager.largeObstacles[0];
        var cell = level.GetSquare(0, 0)!;

        level.moveID = 1;
        manager.OnSquareHit(cell, false, -1);
        host.Tick(3);
        // Same cell, same `moveID`: the hit is ignored and three of the four layers remain.
        manager.OnSquareHit(cell, false, -1);
        host.Tick(3);
        Assert.Equal(3, obstacle.LayersLeft);

        // Using a booster forgets the cells already counted, so the same cell counts again with
        // `moveID` unchanged.
        manager.OnBoosterUsed();
        manager.OnSquareHit(cell, false, -1);
        host.Tick(3);
        Assert.Equal(2, obstacle.LayersLeft);
    }

    [Fact]
    public void ProgressHalvesWithEveryAverageLayerLeft()
    {
        using var host = new HeadlessHost();
        var level = Board("|[0,0,0,0,1,0]");

        // A start layer of 1 means two layers left, hence 1 / 2^2. The other kind has no obstacle
        // on this board and gives 0.
        Assert.Equal(0.25f, level.features.LargeObstacles.GetPartialCompletion(TargetType.LO_MULTILAYER));
        Assert.Equal(0f, level.features.LargeObstacles.GetPartialCompletion(TargetType.LO_MULTISTAGE));
    }
}

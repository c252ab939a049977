/*
 * Tests which hidden obstacles lose their collectable when a level limits how many keep one. Most
 * tests call HiddenCollectableSpread.Losers on a bare list of obstacles, and the last two build a
 * board from level text to see the outcome on its obstacles. The random choice uses the global
 * source, so tests that depend on it seed that source first.
 */
namespace Bistro.Tests.Board;

public class HiddenCollectableSpreadTests
{
    /// <summary>
    /// Obstacle i stands in column i, so its col doubles as its index in the list.
    /// </summary>
    static List<LargeObstacle> Obstacles(int n) =>
        Enumerable.Range(0, n).Select(i => new LargeObstacle(i, 0, 6, LargeObstacleType.MultiStageHidden, FeatureTemplates.Builtin.largeObstacles[6], 1, 0)).ToList();

    /// <summary>
    /// Of five obstacles three keep theirs: the listed 0 and 1 plus one random other, which leaves
    /// two losers whatever the seed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ListedObstaclesKeepTheirsAndARandomOtherOneMakesUpTheCount(int seed)
    {
        using var host = new HeadlessHost();
        Bistro.Engine.Services.Random.InitState(seed);
        var obstacles = Obstacles(5);
        var losers = HiddenCollectableSpread.Losers(obstacles, 3, [1, 0]);
        Assert.Equal(2, losers.Count);
        Assert.DoesNotContain(obstacles[0], losers);
        Assert.DoesNotContain(obstacles[1], losers);
    }

    [Fact]
    public void TheRandomKeeperVariesWithTheSeed()
    {
        using var host = new HeadlessHost();
        var keepers = new HashSet<int>();
        for (int seed = 0; seed < 30; seed++)
        {
            Bistro.Engine.Services.Random.InitState(seed);
            var obstacles = Obstacles(5);
            var losers = HiddenCollectableSpread.Losers(obstacles, 3, [0, 1]);
            // Dropping the two listed obstacles and the losers must leave exactly one, or Single
            // throws.
            keepers.Add(obstacles.Skip(2).Except(losers).Single().col);
        }
        Assert.Equal([2, 3, 4], keepers.Order());
    }

    /// <summary>
    /// The count of 1 does not cut into the two listed obstacles; both keep theirs and the other 5
    /// - 2 = 3 lose.
    /// </summary>
    [Fact]
    public void HiddenCountBelowTheListedOnesLetsEveryOtherLose()
    {
        using var host = new HeadlessHost();
        Assert.Equal(3, HiddenCollectableSpread.Losers(Obstacles(5), 1, [0, 1]).Count);
    }

    [Fact]
    public void WithoutAHiddenCountEveryObstacleKeepsItsCollectable()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(4, 2), "Large Obstacles |[0,0,6,6,1,0] [1,0,6,6,1,0] [2,0,6,6,1,0]");
        Assert.All(view.features.LargeObstacles.largeObstacles, o => Assert.True(o.bHasCollectable));
        Assert.Equal(SquareTypes.LO_MULTISTAGE_HIDDEN, view.GetSquare(0, 0)!.type);
        Assert.Null(view.GetSquare(0, 0)!.item);
    }

    /// <summary>
    /// The listed obstacle 2 already fills the count of 1, so nothing is left to chance and no seed
    /// is needed.
    /// </summary>
    [Fact]
    public void WithAHiddenCountTheBoardBuildTakesCollectablesAway()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(4, 2), "Large Obstacles hidden=1,hiddenAt=[2]|[0,0,6,6,1,0] [1,0,6,6,1,0] [2,0,6,6,1,0]");
        Assert.Equal([false, false, true], view.features.LargeObstacles.largeObstacles.Select(o => o.bHasCollectable));
    }
}

/*
 * Checks how belt texts such as "1, .5 | [0,0] [0,1]" become conveyors: the steps and delay before
 * the bar, the cells after it. Each test passes texts through Load and looks at the belts, their
 * part directions and the captured log.
 */
namespace Bistro.Tests.Levels;

public class ConveyorLoadTests
{
    /// <summary>
    /// The capture starts before the load so that it catches the load's messages; it goes back to
    /// the caller, who disposes it after reading them.
    /// </summary>
    static (ConveyorManager manager, LogCapture log) Load(params string[] belts)
    {
        var log = new LogCapture();
        var manager = new ConveyorManager();
        manager.LoadConveyors(belts.ToList());
        return (manager, log);
    }

    static string Directions(Conveyor belt) => string.Join(" ", belt.parts.Select(p => $"{p.fromPrev}>{p.toNext}"));

    /// <summary>
    /// The last cell, [1,0], is next to the first, which closes the loop. The first part is
    /// therefore entered from [1,0] going Left and left towards [0,1] going Down, as the second
    /// number grows downwards.
    /// </summary>
    [Fact]
    public void ClosedSquareBeltLoopsWithItsOwnDirections()
    {
        var (manager, log) = Load("1, .5 | [0,0] [0,1] [1,1] [1,0]");
        using (log)
        {
            var belt = Assert.Single(manager.conveyors);
            Assert.Equal((1, 0.5f, true), (belt.stepAfterMoves, belt.startDelay, belt.bLooping));
            Assert.Equal("Left>Down Down>Right Right>Up Up>Left", Directions(belt));
            Assert.Same(belt.parts[2], manager.GetPart(1, 1));
            Assert.Empty(log.Messages);
        }
    }

    /// <summary>
    /// The end parts lack a neighbour on one side, so each takes the direction of the side it has.
    /// </summary>
    [Fact]
    public void OpenBeltEntersAndLeavesStraight()
    {
        var (manager, _) = Load("3,0 | [0,2] [1,2] [2,2]");
        var belt = manager.conveyors[0];
        Assert.False(belt.bLooping);
        Assert.Equal("Right>Right Right>Right Right>Right", Directions(belt));
    }

    /// <summary>
    /// The first belt steps after one move yet its count reaches 2, so OnMove alone does not reset
    /// the count.
    /// </summary>
    [Fact]
    public void MovesAreCountedOnEveryBelt()
    {
        var (manager, _) = Load("1,0 | [0,0] [1,0]", "2,0 | [0,1] [1,1]");
        manager.OnMove();
        manager.OnMove();
        Assert.All(manager.conveyors, c => Assert.Equal(2, c.nTurnsElapsedSinceStep));
    }

    [Theory]
    [InlineData("1, .5 | [0,0]")]
    [InlineData("1, .5 | ")]
    public void BeltOfFewerThanTwoPartsIsIgnoredSilently(string belt)
    {
        var (manager, log) = Load(belt);
        using (log)
        {
            Assert.Empty(manager.conveyors);
            Assert.Empty(log.Messages);
        }
    }

    /// <summary>
    /// The bad belt stands between two good ones, so the test shows that loading goes on after it.
    /// Among the cases are a repeated cell, two spaces between cells, a step of 0 and delays that
    /// parse as numbers but are not usable.
    /// </summary>
    [Theory]
    [InlineData("1, .5 [0,0] [0,1]")]
    [InlineData("1 | [0,0] [0,1]")]
    [InlineData("1, half | [0,0] [0,1]")]
    [InlineData("1, .5 | [0,0] [01]")]
    [InlineData("1, .5 | [0,0] [0,1] [0,0]")]
    [InlineData("1, .5 | [0,0]  [0,1]")]
    [InlineData("0, .5 | [0,0] [0,1]")]
    [InlineData("x, .5 | [0,0] [0,1]")]
    [InlineData("1, NaN | [0,0] [0,1]")]
    [InlineData("1, Infinity | [0,0] [0,1]")]
    [InlineData("1, 1e30 | [0,0] [0,1]")]
    [InlineData("1, -0.5 | [0,0] [0,1]")]
    public void MalformedBeltIsDroppedWithItsMessageAndTheOthersStay(string belt)
    {
        var (manager, log) = Load("1,0 | [5,5] [5,6]", belt, "2,0 | [6,5] [6,6]");
        using (log)
        {
            Assert.Equal(new[] { 1, 2 }, manager.conveyors.Select(c => c.stepAfterMoves));
            Assert.Equal($"Invalid conveyor format: {belt}. Expected for e.g.: 1, .5 | [0,0] [0,1] [1,1] [1,0]", log.Messages[0]);
            Assert.Equal(2, log.Errors.Count);
        }
    }

    /// <summary>
    /// The empty text in the second list adds no belt, and the old belt must vanish from the cell
    /// lookup as well as from the list.
    /// </summary>
    [Fact]
    public void ReloadReplacesEveryBelt()
    {
        var (manager, _) = Load("1,0 | [0,0] [1,0]");
        manager.LoadConveyors(new List<string> { "", "2,0 | [3,3] [3,4]" });
        Assert.Null(manager.GetPart(0, 0));
        Assert.Equal(2, Assert.Single(manager.conveyors).stepAfterMoves);
    }
}

using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class ConveyorStepTests
{
    static LevelManager Belt(string[] rows, string belt) =>
        FallBoard.Build(rows, "TotalConveyors 1", "Conveyor0 " + belt);

    /// <summary>Each cell's piece by the origin given to it before the step, "-" for none, row by row.</summary>
    static string Layout(LevelManager level, Dictionary<Item, string> origins) =>
        string.Join("|", Enumerable.Range(0, level.LC.maxRows).Select(r => string.Join(" ",
            Enumerable.Range(0, level.LC.maxCols).Select(c =>
                level.GetSquare(c, r, false)!.item is { } item ? origins[item] : "-"))));

    static string StepOnce(HeadlessHost host, LevelManager level)
    {
        var origins = FallBoard.Origins(level);
        level.features.Conveyors.OnMove();
        bool stepped = false;
        level.StartCoroutine(level.StepConveyorsIfDue(s => stepped = s));
        host.TickUntil(() => !level.features.Conveyors.bSteppingConveyors, 600);
        host.TickSeconds(0.3f);
        return (stepped ? "" : "still ") + Layout(level, origins);
    }

    public static TheoryData<string[], string, string> Steps => new()
    {
        // A closed square belt turns its four pieces one part on.
        { ["##", "##"], "1, 0 | [0,0] [0,1] [1,1] [1,0]", "10 11|00 01" },
        // An open straight belt: the last piece comes back on the first part.
        { ["###"], "1, 0 | [0,0] [1,0] [2,0]", "20 00 10" },
        // An open belt whose last part is empty leaves its first part empty.
        { ["##o"], "1, 0 | [0,0] [1,0] [2,0]", "- 00 10" },
        // A wire-caged part keeps the belt waiting.
        { ["#w#"], "1, 0 | [0,0] [1,0] [2,0]", "still 00 10 20" },
        // Three moves between steps: one move is not enough.
        { ["###"], "3, 0 | [0,0] [1,0] [2,0]", "still 00 10 20" },
    };

    [Theory, MemberData(nameof(Steps))]
    public void OneMoveStepsTheDueBelt(string[] rows, string belt, string expected)
    {
        using var host = new HeadlessHost();
        var level = Belt(rows, belt);
        host.Tick();

        Assert.Equal(expected, StepOnce(host, level));
    }

    [Fact]
    public void SlidPiecesRestOnTheirNewCellsAndTheOpenBeltGhostIsGone()
    {
        using var host = new HeadlessHost();
        var level = Belt(["###"], "1, 0 | [0,0] [1,0] [2,0]");
        host.Tick();
        StepOnce(host, level);

        foreach (var square in level.GetSquaresArray())
            Assert.True(Vector3.Distance(square!.transform.position + Item.ConveyorRestOffset, square.item!.transform.position) < 1e-4f);
        Assert.DoesNotContain(level.GameField.Children, t => t.gameObject.name.EndsWith(" ghost", StringComparison.Ordinal));
    }

    [Fact]
    public void ABlockedBeltStepsOnceItsCellIsFreed()
    {
        using var host = new HeadlessHost();
        var level = Belt(["#w#"], "1, 0 | [0,0] [1,0] [2,0]");
        host.Tick();
        StepOnce(host, level);
        var wire = level.GetSquare(1, 0)!;
        wire.type = SquareTypes.EMPTY;

        Assert.Equal(1, level.features.Conveyors.conveyors[0].nTurnsElapsedSinceStep);
        Assert.Equal("20 00 10", StepOnce(host, level));
    }

    [Fact]
    public void APartOffTheBoardRefusesTheBelt()
    {
        using var host = new HeadlessHost();
        var level = Belt(["##", ".#"], "1, 0 | [0,0] [0,1] [1,1]");

        Assert.Empty(level.features.Conveyors.conveyors);
    }
}

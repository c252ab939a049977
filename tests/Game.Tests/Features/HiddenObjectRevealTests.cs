/*
 * Covers hidden objects: which cells they occupy, when they count as revealed, where their picture
 * then goes and how partial progress is computed. `Board` puts the objects into the level text,
 * `ClearBlocks` strips cells by hand, and the tests call `CheckIfHiddenObjectsRevealed`
 * themselves. A revealed picture either flies to a goal that still wants it or falls off, so the
 * host has to be ticked before its end can be seen.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class HiddenObjectRevealTests
{
    static LevelManager Board(string[] rows, string objects, params string[] header)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(rows, ["Hidden Objects " + objects, .. header]));
        LevelManager.THIS = level;
        return level;
    }

    /// <summary>
    /// Empties a cell without going through `DestroyBlock`, so a test decides itself when the
    /// reveal check runs. The sprites are removed first, because the list being cleared is what
    /// leads to them.
    /// </summary>
    static void ClearBlocks(Square sq)
    {
        foreach (var layer in sq.block) BoardSprites.Remove(layer);
        sq.block.Clear();
        sq.type = SquareTypes.EMPTY;
    }

    [Fact]
    public void AnObjectCoversItsTemplateRectangleColumnByColumn()
    {
        using var host = new HeadlessHost();
        var level = Board(BoardFixture.Plain(4, 4), "[2,1,1]");

        var hidden = Assert.Single(level.features.HiddenObjects.hiddenObjects);
        // The object at column 2, row 1 is two cells wide and three high, and its cells are listed
        // down one column before the next.
        Assert.Equal("21 22 23 31 32 33", string.Join(" ", hidden.squares.Select(s => $"{s.col}{s.row}")));
    }

    [Fact]
    public void AnObjectIsRevealedOnceItsLastBlockIsGoneAndFallsOffTheBoard()
    {
        using var host = new HeadlessHost();
        var level = Board(["20 50", "10 10"], "[0,0,0]");
        var hidden = level.features.HiddenObjects;
        var anchor = level.GetSquare(0, 0)!;
        var picture = anchor.transform.Find(HiddenObject.PictureName)!.gameObject;

        // Code 20 puts one layer on a cell and 50 puts two, so the covered count is 1 + 2 = 3.
        Assert.Equal(3, hidden.hiddenObjects[0].GetCoveredBlockCount());
        ClearBlocks(anchor);
        Assert.False(level.CheckIfHiddenObjectsRevealed());
        Assert.True(hidden.HasHiddenObjectBelow(level.GetSquare(1, 0)!));
        ClearBlocks(level.GetSquare(1, 0)!);

        Assert.True(level.CheckIfHiddenObjectsRevealed());
        // A reveal is reported by one check; the next finds nothing new, although the object stays
        // revealed.
        Assert.False(level.CheckIfHiddenObjectsRevealed());
        Assert.True(hidden.hiddenObjects[0].IsRevealed());
        Assert.False(hidden.HasHiddenObjectBelow(level.GetSquare(1, 0)!));
        Assert.NotNull(picture.GetComponent<Body2D>());
        host.TickSeconds(1.6f);
        Assert.True(picture.IsDestroyed);
    }

    [Fact]
    public void ARevealedObjectFliesToAPendingGoalWhichCountsItOnArrival()
    {
        using var host = new HeadlessHost();
        var level = Board(["20 20", "10 10"], "[0,0,0]", "TARGETS HIDDEN_OBJECT:2");
        // The goal is made pending by hand, which sends the picture flying instead of falling.
        level.LC.targets[0] = level.LC.targets[0] with { left = 2 };
        var picture = level.GetSquare(0, 0)!.transform.Find(HiddenObject.PictureName)!.gameObject;
        ClearBlocks(level.GetSquare(0, 0)!);
        ClearBlocks(level.GetSquare(1, 0)!);

        Assert.True(level.CheckIfHiddenObjectsRevealed());
        host.Tick();
        Assert.True(picture.IsDestroyed);
        // The goal still reads 2 during the flight, since it is the arrival that lowers it.
        Assert.Equal((1, 2), (level.nCollectiblesFlying, level.GetTarget(0).left));
        host.TickUntil(() => level.nCollectiblesFlying == 0, 300);

        Assert.Equal(1, level.GetTarget(0).left);
    }

    [Fact]
    public void AnObjectWithoutBlocksIsRevealedAtTheFirstCheck()
    {
        using var host = new HeadlessHost();
        var level = Board(BoardFixture.Plain(2, 2), "[0,0,0]");

        Assert.True(level.CheckIfHiddenObjectsRevealed());
        // Progress looks at objects still hidden, and none is left after the reveal.
        Assert.Equal(0f, level.features.HiddenObjects.GetPartialCompletion(TargetType.HIDDEN_OBJECT));
    }

    /// <summary>
    /// Progress is 1 / 2^n, with n the average number of layers over an object. No layers give 1,
    /// and four cells of two layers give n = 8, hence 1/256.
    /// </summary>
    public static TheoryData<string[], string, float> Completion => new()
    {
        // Covered by 2 and by 4 layers: 1 / 2^3.
        { ["20 20 50 50", "10 10 10 10"], "[0,0,0] [2,0,0]", 0.125f },
        { ["10 10", "10 10"], "[0,0,0]", 1f },
        { ["50 50", "50 50"], "[0,0,0]", 1f / 256 },
    };

    [Theory, MemberData(nameof(Completion))]
    public void ProgressHalvesWithEveryAverageCoveringLayer(string[] rows, string objects, float expected)
    {
        using var host = new HeadlessHost();
        var level = Board(rows, objects);

        Assert.Equal(expected, level.features.HiddenObjects.GetPartialCompletion(TargetType.HIDDEN_OBJECT), 5);
    }
}

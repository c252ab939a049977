/*
 * Checks the search for the best possible move on small hand-drawn boards. A drawing gives one
 * string per row, top row first, and cells are written as (column, row). A test starts a
 * HeadlessHost, lets MoveBoard.Build turn the drawing into a board with an AI, and calls
 * IsMovePossible(false). That call leaves its findings on the AI, so hintCategory, GetCombine,
 * tipXSq, tipOSq and vDirection are read after it.
 */
namespace Bistro.Tests.Board;

public class MoveSearchTests
{
    /// <summary>
    /// A '5' is a piece of the colour under test, a letter is a powerup and the dots are filler
    /// that offers no move of its own. In "four in a row" the 5 at (2,4) moves up into (2,3) and
    /// joins columns 0, 1 and 3 of row 3. The last rows hold two moves at once and pin the ranking:
    /// a stripe beats an explosive or a three, a powerup pair beats a rainbow line, and a lone
    /// powerup beats a three.
    /// </summary>
    public static TheoryData<string, string[], MoveCategory> HintedCategory => new()
    {
        { "three in a row", ["........", "........", "........", "55......", "..5.....", "........"], MoveCategory.MatchOfThree },
        { "four in a row", ["........", "........", "........", "55.5....", "..5.....", "........"], MoveCategory.Stripe },
        { "four in a column", ["........", "...5....", "..5.....", "...5....", "...5....", "........"], MoveCategory.Stripe },
        { "five in a row", ["........", "........", "........", "55.55...", "..5.....", "........"], MoveCategory.Rainbow },
        { "two lines crossing", ["........", "..5.....", "..5.....", "55......", "..5.....", "........"], MoveCategory.Explosive },
        { "T shape", ["........", "........", ".5......", "5.5.....", ".5......", ".5......"], MoveCategory.Explosive },
        { "two by two", ["........", "........", ".55.....", "5.5.....", "........", "........"], MoveCategory.Firecracker },
        { "two powerups side by side", ["........", "........", "........", "...SE...", "........", "........"], MoveCategory.PowerupCombo },
        { "two powerups one above the other", ["........", "..R.....", "..T.....", "........", "........", "........"], MoveCategory.PowerupCombo },
        { "combination before a rainbow line", ["........", "........", "........", "55.55...", "..5.....", "......VF"], MoveCategory.PowerupCombo },
        { "four in a row found after three, far away", ["55......", "..5.....", "........", "........", "...55.5.", ".....5.."], MoveCategory.Stripe },
        { "stripe ranks above the explosive tried first", ["........", "..5.....", "..5.....", "55......", "..5..5..", "...55.5."], MoveCategory.Stripe },
        { "a lone powerup outranks three in a row", ["........", "........", "........", "55......", "..5.....", "......E."], MoveCategory.SinglePowerup },
    };

    [Theory]
    [MemberData(nameof(HintedCategory))]
    public void TheBestCategoryFoundIsHinted(string _, string[] drawing, MoveCategory expected)
    {
        using var host = new HeadlessHost();
        var (_, ai) = MoveBoard.Build(drawing);
        Assert.True(ai.IsMovePossible(false));
        Assert.Equal(expected, ai.hintCategory);
        // The expected category must also have its own record marked as found, not just be named
        // as the hint.
        Assert.True(ai.Record(expected).bFound);
    }

    [Fact]
    public void AMatchOfThreeRecordsItsPartnersMoverCellsAndDirection()
    {
        using var host = new HeadlessHost();
        var (_, ai) = MoveBoard.Build(["........", "........", "........", "55......", "..5.....", "........"]);
        Assert.True(ai.IsMovePossible(false));
        // The order matters as well as the content: the partners come first, the one nearest the
        // target leading, and the moving piece at (2,4) comes last.
        Assert.Equal([(1, 3), (0, 3), (2, 4)], MoveBoard.Cells(ai.GetCombine()));
        // tipXSq is the cell moved into and tipOSq the cell the mover leaves, so (2,4) to (2,3) is
        // one step up although the row number falls.
        Assert.Equal((2, 3), MoveBoard.Cell(ai.tipXSq));
        Assert.Equal((2, 4), MoveBoard.Cell(ai.tipOSq));
        Assert.Equal(MoveTemplate.Up, ai.vDirection);
        // The tip item is the first partner, at (1,3), and not the piece that moves.
        Assert.Same(ai.GetCombine()[0], ai.tipItem);
    }

    [Fact]
    public void TheStrongestLonePowerupIsKeptAndHasNoMoverCell()
    {
        using var host = new HeadlessHost();
        // The expected R at (6,2) lies between F and E in reading order, so keeping the first or
        // the last powerup met would fail here.
        var (_, ai) = MoveBoard.Build(["F.......", "........", "......R.", "........", ".E......", "........"]);
        Assert.True(ai.IsMovePossible(false));
        Assert.Equal(MoveCategory.SinglePowerup, ai.hintCategory);
        Assert.Equal([(6, 2)], MoveBoard.Cells(ai.GetCombine()));
        // A lone powerup is used where it stands, so there is no cell to move from and the
        // direction stays zero. Code that reads tipOSq has to allow for null.
        Assert.Null(ai.tipOSq);
        Assert.Equal(Vector2.Zero, ai.vDirection);
    }

    /// <summary>
    /// Apart from the base board, a row takes a drawing that would offer a match of three and
    /// spoils one condition. A wall stops the step from mover to target, as between (2,4) and
    /// (2,3); code 13 in the cell grid cages a partner at (1,3) or the mover at (2,4); '-' leaves
    /// the mover's cell without a piece. Null cells mean no cell grid is given.
    /// </summary>
    public static TheoryData<string, string[], string[]?, string[]> NoMove => new()
    {
        { "the base board", ["........", "........", "........", "........"], null, [] },
        { "a wall between mover and target", ["........", "........", "........", "55......", "..5.....", "........"], null,
            ["TotalPartitionSets 1", "PartitionSet0 0 | [(2,3)-(2,4)]"] },
        { "a wall left of the target", ["........", "........", "........", "5.55....", "........", "........"], null,
            ["TotalPartitionSets 1", "PartitionSet0 0 | [(0,3)-(1,3)]"] },
        { "the first partner caged", ["........", "........", "........", "55......", "..5.....", "........"],
            ["10 10 10 10 10 10 10 10", "10 10 10 10 10 10 10 10", "10 10 10 10 10 10 10 10", "10 13 10 10 10 10 10 10",
             "10 10 10 10 10 10 10 10", "10 10 10 10 10 10 10 10"], [] },
        { "the mover caged", ["........", "........", "........", "55......", "..5.....", "........"],
            ["10 10 10 10 10 10 10 10", "10 10 10 10 10 10 10 10", "10 10 10 10 10 10 10 10", "10 10 10 10 10 10 10 10",
             "10 10 13 10 10 10 10 10", "10 10 10 10 10 10 10 10"], [] },
        { "the mover missing", ["........", "........", "........", "55......", "..-.....", "........"], null, [] },
    };

    [Theory]
    [MemberData(nameof(NoMove))]
    public void BoardsWithoutAMoveReportNone(string _, string[] drawing, string[]? cells, string[] header)
    {
        using var host = new HeadlessHost();
        var (_, ai) = MoveBoard.Build(drawing, cells, header);
        Assert.False(ai.IsMovePossible(false));
        // A negative answer has to come with no category and an empty piece list, so that nothing
        // is left to be shown as a hint.
        Assert.Null(ai.hintCategory);
        Assert.Empty(ai.GetCombine());
    }

    [Fact]
    public void ABoardWithoutPiecesCountsAsPlayable()
    {
        using var host = new HeadlessHost();
        var (_, ai) = MoveBoard.Build(["---", "---", "---"]);
        host.Tick();
        Assert.Same(ai, AI.THIS);
        // True does not imply a hint here: with no pieces on the board there is nothing to move,
        // yet the board is not reported as stuck.
        Assert.True(ai.IsMovePossible(false));
    }
}

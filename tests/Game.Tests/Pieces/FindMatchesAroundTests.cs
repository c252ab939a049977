/*
 * Checks the match search that starts from one square, and its side effects on the level's counted
 * pieces. With NONE, FindMatchesAround tries a vertical line, then a horizontal line, then a 2 × 2
 * block, and returns the first result that reaches the wanted count; another value limits it to
 * that shape. Each pass also copies its pieces into the level's countedSquares, and a new search
 * starts that collection afresh.
 */
using System.Globalization;
namespace Bistro.Tests.Pieces;

public class FindMatchesAroundTests
{
    /// <summary>
    /// Both lines through the centre have three pieces, so the result shows which pass came first.
    /// </summary>
    static readonly string[] Cross = ["G R G", "R R R", "G R G"];

    /// <summary>
    /// An L of three is neither a line nor a block and finds nothing. A start in the corner of a
    /// row finds nothing when limited to vertical. Pieces marked with | or * do not join a run, so
    /// a row of four shrinks to three and a row of three to none.
    /// </summary>
    public static TheoryData<string[], string, FindSeparating, string> Cases => new()
    {
        { Cross, "1,1", FindSeparating.NONE, "1,0 1,1 1,2" },
        { Cross, "1,1", FindSeparating.HORIZONTAL, "0,1 1,1 2,1" },
        { ["R R B", "R G B", "G B G"], "0,0", FindSeparating.NONE, "" },
        { ["R R B", "R R B", "G B G"], "1,1", FindSeparating.NONE, "0,0 0,1 1,0 1,1" },
        { ["R R R", "G B G"], "2,0", FindSeparating.VERTICAL, "" },
        { ["R R R", "G B G"], "2,0", FindSeparating.HORIZONTAL, "0,0 1,0 2,0" },
        { [". R R", "G B G"], "0,0", FindSeparating.NONE, "" },
        { ["R| R R", "G B G"], "0,0", FindSeparating.NONE, "" },
        { ["R| R R R", "G B G B"], "3,0", FindSeparating.NONE, "1,0 2,0 3,0" },
        { ["R* R R R", "G B G B"], "2,0", FindSeparating.NONE, "1,0 2,0 3,0" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstPassThatReachesThreeWins(string[] rows, string cell, FindSeparating separating, string expected)
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(rows);
        var found = level.GetSquare(Coord(cell, 0), Coord(cell, 1))!.FindMatchesAround(separating, 3);
        // Sorting the cells keeps the comparison independent of the order in which a pass collects
        // them.
        Assert.Equal(expected, string.Join(" ", found.Select(p => $"{p.square!.col},{p.square.row}").Order()));
    }

    static int Coord(string cell, int index) => int.Parse(cell.Split(',')[index], CultureInfo.InvariantCulture);

    [Fact]
    public void ABlockOnBothSidesAddsTheMiddlePiecesTwice()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R", "R R R"]);
        var found = level.GetSquare(1, 1)!.FindMatchesAround(FindSeparating.BLOCK, 3);
        // The start has a block on either side and the two overlap, so one of the six pieces is
        // listed twice. Code that needs the number of pieces must count distinct ones.
        Assert.Equal(7, found.Count);
        Assert.Equal(6, found.Distinct().Count());
    }

    [Fact]
    public void WhileOnlyFallingOnlyNewPiecesCountButTheBoardScanIsUnaffected()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R", "G B G"]);
        // In this mode the search from a square counts pieces marked as just created, so an old
        // row of three finds nothing until its pieces carry the mark.
        level.onlyFalling = true;
        Assert.Empty(level.GetSquare(1, 0)!.FindMatchesAround(FindSeparating.NONE, 3));
        foreach (var c in new[] { 0, 1, 2 }) level.At($"{c},0").justCreatedItem = true;
        Assert.Equal(3, level.GetSquare(1, 0)!.FindMatchesAround(FindSeparating.NONE, 3).Count);
        level.At("0,0").justCreatedItem = false;
        // One piece has lost its mark, yet the whole-board scan still finds the row, as it does
        // not look at the mark.
        Assert.Single(level.combineManager.GetCombine(true));
    }

    [Fact]
    public void EveryPassIsCopiedIntoTheLevelsCountedPieces()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R", "G B G"]);
        level.GetSquare(1, 0)!.FindMatchesAround(FindSeparating.NONE, 3);
        // the vertical pass finds one piece and is dropped; the horizontal pass keeps three; the block pass adds none
        Assert.Equal(1 + 3 + 3, level.countedSquares.Count);
    }

    [Fact]
    public void SingleTestsBetweenScansDoNotPileUpInTheLevelsCountedPieces()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R", "G B G"]);
        for (int i = 0; i < 3; i++) level.GetSquare(1, 0)!.FindMatchesAround(FindSeparating.NONE, 3);
        // Three searches give the same 7 entries as one, not 21.
        Assert.Equal(1 + 3 + 3, level.countedSquares.Count);
        level.GetSquare(1, 1)!.FindMatchesAround(FindSeparating.NONE, 3);
        // the lone blue piece, once per pass
        Assert.Equal([level.At("1,1"), level.At("1,1"), level.At("1,1")], level.countedSquares.Values);
        // The entries left by the single searches do not leak into the board scan, which finds
        // just the row of three.
        Assert.Equal(3, Assert.Single(level.GetMatches()).Count);
    }
}

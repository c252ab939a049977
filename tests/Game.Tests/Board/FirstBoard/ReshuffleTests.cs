/*
 * Exercises LevelManager.NoMatches, which regenerates a board without a move while the game is
 * being played. The tests build a board with MoveBoard, set the game state, call NoMatches and
 * tick until bHandlingNoMatches drops. LoadedCounter measures the number of regenerations, since
 * each one raises the level-loaded event twice. Further cases cover boards that no regeneration
 * can help, states in which nothing may start, and the search for the square where an old colour
 * lands.
 */
using System.Globalization;
namespace Bistro.Tests.Board.FirstBoard;

/// <summary>The no-moves reshuffle on boards without a move.</summary>
public class ReshuffleTests
{
    static readonly string[] NoMove = ["........", "........", "........", "........", "........"];

    /// <summary>Counts the level-loaded notifications while it lives.</summary>
    sealed class LoadedCounter : IDisposable
    {
        public int Count;
        /// <summary>
        /// The delegate is kept so that Dispose removes the very instance that was added; a second
        /// lambda would not match it. The event is static, so a handler left behind would go on
        /// counting in later tests.
        /// </summary>
        readonly GameStateEvents handler;

        public LoadedCounter()
        {
            handler = () => Count++;
            LevelManager.OnLevelLoaded += handler;
        }

        public void Dispose() => LevelManager.OnLevelLoaded -= handler;
    }

    static (LevelManager level, AI ai) Playing(string[] drawing)
    {
        var (level, ai) = MoveBoard.Build(drawing);
        // NoMatches acts only during play: in the other states tried below it leaves the board
        // alone.
        level.gameStatus = GameState.Playing;
        return (level, ai);
    }

    [Fact]
    public void ABoardWithoutAMoveIsRegeneratedUntilItHasOneAndPlaysAgain()
    {
        using var host = new HeadlessHost(seed: 4);
        using var loaded = new LoadedCounter();
        var (level, ai) = Playing(NoMove);
        var canvas = new GameObject("Canvas");
        var banner = new GameObject(LevelManager.NoMoreMatchesBanner, new GameObject("Hud", canvas.transform).transform);
        banner.SetActive(false);
        level.NoMatches();
        // The second call arrives while the first is still being handled and must be ignored,
        // which the count of 1 at the end confirms.
        level.NoMatches();
        Assert.True(level.bHandlingNoMatches);
        Assert.Equal(GameState.RegenLevel, level.gameStatus);
        Assert.True(banner.activeSelf);
        host.TickUntil(() => !level.bHandlingNoMatches, 3000);
        Assert.False(banner.activeSelf);
        Assert.Equal(1, level.GetNoMoreMatchesCount());
        // One regeneration gives 2 notifications and the limit of five gives 10, so an even number
        // from 2 to 10 stands for one to five attempts.
        Assert.True(loaded.Count is >= 2 and <= 10 && loaded.Count % 2 == 0, $"{loaded.Count} notifications");
        Assert.Equal(GameState.Playing, level.gameStatus);
        Assert.False(level.dragBlocked);
        Assert.True(ai.IsMovePossible(false));
        Assert.Empty(FirstBoardRun.ReadyMatches(level));
        // No stripe and no gap means that the move came from regeneration itself, not from the
        // stripe given as a last resort.
        Assert.DoesNotContain(FirstBoardRun.Colours(level), row => row.Contains('V', StringComparison.Ordinal) || row.Contains('-', StringComparison.Ordinal));
        Assert.All(level.LC.squaresArray, s => Assert.True(s!.item!.sprRenderer!.enabled, $"{s.col},{s.row} hidden"));
        Assert.Null(GameObject.Find("ReshuffleBlend"));
    }

    [Fact]
    public void ABoardThatCannotHaveAMoveIsRegeneratedFiveTimesThenGetsAVerticalStripe()
    {
        using var host = new HeadlessHost(seed: 4);
        using var loaded = new LoadedCounter();
        // Two cells can never hold a match of three, so each attempt fails and the routine has to
        // fall back on the stripe.
        var (level, _) = Playing([".."]);
        level.NoMatches();
        host.TickUntil(() => !level.bHandlingNoMatches, 3000);
        Assert.Equal(2 * level.maxNoMoreMatchesRegenAttempts, loaded.Count);
        Assert.Equal(1, FirstBoardRun.Colours(level)[0].Count(c => c == 'V'));
        Assert.Equal(1, level.GetNoMoreMatchesCount());
        Assert.Equal(GameState.Playing, level.gameStatus);
    }

    [Fact]
    public void PiecesHeldByWireBlocksStayThroughFiveEmptyRegenerations()
    {
        using var host = new HeadlessHost(seed: 4);
        using var loaded = new LoadedCounter();
        var (level, _) = MoveBoard.Build(["..."], ["13 13 13"]);
        level.gameStatus = GameState.Playing;
        Assert.All(level.LC.squaresArray, s => Assert.Equal(SquareTypes.WIREBLOCK, s!.type));
        // The list holds the piece objects themselves, so the later comparison fails if a piece is
        // replaced, even by one of the same colour.
        var pieces = level.LC.squaresArray.Select(s => s!.item).ToList();
        level.NoMatches();
        host.TickUntil(() => !level.bHandlingNoMatches, 3000);
        Assert.Equal(2 * level.maxNoMoreMatchesRegenAttempts, loaded.Count);
        Assert.Equal(pieces, level.LC.squaresArray.Select(s => s!.item).ToList());
        Assert.Equal(GameState.Playing, level.gameStatus);
    }

    [Theory]
    [InlineData(GameState.NPCPlaneAnim)]
    [InlineData(GameState.Pause)]
    [InlineData(GameState.RegenLevel)]
    public void OutsidePlayNoReshuffleStarts(GameState state)
    {
        using var host = new HeadlessHost(seed: 4);
        var (level, _) = MoveBoard.Build(NoMove);
        level.gameStatus = state;
        var before = FirstBoardRun.Colours(level);
        level.NoMatches();
        // A reshuffle started by mistake gets 120 frames to show itself in the flag, the count,
        // the state or the colours.
        host.Tick(120);
        Assert.False(level.bHandlingNoMatches);
        Assert.Equal(0, level.GetNoMoreMatchesCount());
        Assert.Equal(state, level.gameStatus);
        Assert.Equal(before, FirstBoardRun.Colours(level));
    }

    /// <summary>
    /// The search starts at (3,3). A square of the old colour wins when it is close: (3,1), two
    /// rows away, is taken, but (0,3), three columns away, loses to the free neighbour (2,3). The
    /// nearest free square also has a limit: (3,0) is accepted at three rows, while (5,6), two
    /// columns and three rows away, gives none.
    /// </summary>
    [Theory]
    // Painted: cells whose new piece has the old colour; taken: cells already a destination; only: the regenerated cells, all when empty.
    [InlineData("", "", "", "3,3")]
    [InlineData("4,3", "", "", "4,3")]
    [InlineData("", "3,3", "", "2,3")]
    [InlineData("0,3", "3,3", "", "2,3")]
    [InlineData("3,1", "3,3", "", "3,1")]
    [InlineData("", "", "3,0 5,6", "3,0")]
    [InlineData("", "3,0", "3,0", "none")]
    [InlineData("", "", "5,6", "none")]
    public void TheOldColourLandsOnItsOwnColourNearbyElseOnTheNearestFreeSquare(string painted, string taken, string only, string expected)
    {
        using var host = new HeadlessHost(seed: 4);
        var (level, _) = MoveBoard.Build(Enumerable.Repeat(".......", 7).ToArray());
        const int colour = 2;
        // The whole board gets another colour first, so that only the painted cells can count as
        // squares of the old colour.
        foreach (var square in level.LC.squaresArray) square!.item!.COLOR = 4;
        foreach (var cell in Cells(level, painted)) cell.item!.COLOR = colour;
        var sqList = only == "" ? level.LC.squaresArray.Select(s => s!).ToList() : Cells(level, only);
        var found = level.GetNotTakenNeighbourSquare(3, 3, sqList, Cells(level, taken).ToHashSet(), colour);
        Assert.Equal(expected, found == null ? "none" : $"{found.col},{found.row}");
    }

    /// <summary>
    /// Reads cells written as "col,row" and separated by spaces. An empty text gives an empty list,
    /// and each cell named must exist on the board.
    /// </summary>
    static List<Square> Cells(LevelManager level, string cells) =>
        cells.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(c => c.Split(',')).Select(p => level.GetSquare(int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture))!).ToList();
}

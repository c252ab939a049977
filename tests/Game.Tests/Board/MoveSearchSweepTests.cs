/*
 * Compares the game's move search with a brute-force answer on random four by four boards. Each
 * board is drawn from a seeded generator, dropped if it already holds a match, and judged by
 * AnySwapMatches; the same drawing then goes through MoveBoard.Build to the real AI. HasMatch
 * defines what a match is for both steps on the test's side.
 */
namespace Bistro.Tests.Board;

/// <summary>The search against every swap tried on random plain boards without a ready match.</summary>
public class MoveSearchSweepTests
{
    /// <summary>
    /// Colours must stay at ten or fewer, since each is drawn as a single digit.
    /// </summary>
    const int Cols = 4, Rows = 4, Colours = 5;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void TheSearchFindsAMoveExactlyWhenSomeSwapMakesAMatch(int seed)
    {
        using var host = new HeadlessHost();
        var random = new System.Random(seed);
        int withMove = 0, without = 0;
        while (withMove + without < 120)
        {
            var board = RandomBoard(random);
            if (HasMatch(board)) continue;
            bool expected = AnySwapMatches(board);
            var (level, ai) = MoveBoard.Build(board.Select(r => new string(r)).ToArray());
            Assert.True(expected == ai.IsMovePossible(false), string.Join("\n", board.Select(r => new string(r))));
            // Level and search are both removed, and a tick run, before the next board is built.
            EngineObject.Destroy(level.gameObject);
            EngineObject.Destroy(ai.gameObject);
            host.Tick();
            if (expected) withMove++; else without++;
        }
        // If all boards fell on one side, a search with a constant answer would pass, so both
        // kinds must occur.
        Assert.True(without > 0 && withMove > 0, $"{withMove} boards with a move, {without} without");
    }

    static char[][] RandomBoard(System.Random random) =>
        Enumerable.Range(0, Rows).Select(_ => Enumerable.Range(0, Cols).Select(_ => (char)('0' + random.Next(Colours))).ToArray()).ToArray();

    static bool AnySwapMatches(char[][] b)
    {
        // Swapping only to the right and downwards still tries each neighbouring pair, and just
        // once.
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
                foreach (var (c2, r2) in new[] { (c + 1, r), (c, r + 1) })
                {
                    if (c2 >= Cols || r2 >= Rows) continue;
                    (b[r][c], b[r2][c2]) = (b[r2][c2], b[r][c]);
                    // The result is kept so that the swap can be undone before returning.
                    bool match = HasMatch(b);
                    (b[r][c], b[r2][c2]) = (b[r2][c2], b[r][c]);
                    if (match) return true;
                }
        return false;
    }

    /// <summary>Three in a line or a two by two block of one colour.</summary>
    static bool HasMatch(char[][] b)
    {
        // Cells past the edge read as a space, which equals no digit, so the checks below need no
        // bounds of their own.
        char At(int c, int r) => c < Cols && r < Rows ? b[r][c] : ' ';
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Cols; c++)
            {
                char v = b[r][c];
                if ((At(c + 1, r) == v && At(c + 2, r) == v) || (At(c, r + 1) == v && At(c, r + 2) == v)
                    || (At(c + 1, r) == v && At(c, r + 1) == v && At(c + 1, r + 1) == v)) return true;
            }
        return false;
    }
}

using Bistro.Game.Quests;
using Bistro.Game.Transitions;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>
/// The possible-move search over a full 9x9 board that has no move, so every cell tries every template:
/// the search the level runs after each settled cascade and after every reshuffle.
/// </summary>
public static class MoveSearchFigures
{
    const int Size = 9, WarmUp = 50, Runs = 500;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        using var host = new HeadlessHost();
        var level = BuildBoard();
        var ai = new GameObject("AI").AddComponent<AI>();
        if (ai.IsMovePossible(false)) throw new InvalidOperationException("The benchmark board should have no move.");
        var lines = Figure.SettledLines("possible-move search 9x9", "µs",
            () => Figure.MedianMilliseconds(() => ai.IsMovePossible(false), WarmUp, Runs) * 1000).ToList();
        EngineObject.Destroy(level.gameObject);
        return lines;
    }

    /// <summary>A plain board coloured (col + 2 × row) mod 5, which has no move.</summary>
    static LevelManager BuildBoard()
    {
        var level = BenchBoard.Plain(Size);
        foreach (var square in level.LC.squaresArray)
        {
            var piece = square!.item!;
            piece.bGenColorOnStart = false;
            piece.COLOR = (square.col + 2 * square.row) % 5;
        }
        return level;
    }
}

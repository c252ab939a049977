using BenchmarkDotNet.Attributes;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>
/// The possible-move search over a full 9x9 board that has no move, so every cell tries every template:
/// the search the level runs after each settled cascade and after every reshuffle.
/// </summary>
public class MoveSearchFigures : HostBenchmark
{
    const int Size = 9;
    AI ai = null!;

    protected override void Build()
    {
        BuildBoard();
        ai = new GameObject("AI").AddComponent<AI>();
        if (ai.IsMovePossible(false)) throw new InvalidOperationException("The benchmark board should have no move.");
    }

    [Benchmark(Description = "possible-move search 9x9")]
    public bool Search() => ai.IsMovePossible(false);

    /// <summary>A plain board coloured (col + 2 × row) mod 5, which has no move.</summary>
    static void BuildBoard()
    {
        var level = BenchBoard.Plain(Size);
        foreach (var square in level.LC.squaresArray)
        {
            var piece = square!.item!;
            piece.bGenColorOnStart = false;
            piece.COLOR = (square.col + 2 * square.row) % 5;
        }
    }
}

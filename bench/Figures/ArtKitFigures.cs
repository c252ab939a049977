using System.Diagnostics;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Bench;

/// <summary>
/// Drawing the art kit's pixels on the CPU, as the kit does the first time a sprite is asked for:
/// every sprite in one pass (the first pass of the process, and a later one), and one plain piece.
/// </summary>
public static class ArtKitFigures
{
    const int Runs = 3, PieceWarmUp = 5, PieceRuns = 50;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        long start = Stopwatch.GetTimestamp();
        DrawAll();
        double first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double later = Figure.MedianMilliseconds(DrawAll, 0, Runs);
        ArtCatalogue.TryGet(ArtKeys.Piece(ItemsTypes.NONE, 0), out var piece);
        double one = Figure.MedianMilliseconds(() => piece!.draw(), PieceWarmUp, PieceRuns);
        return [("draw art kit, first", first, "ms"), ("draw art kit", later, "ms"), ("draw one piece", one, "ms"), ("art kit size", ArtCatalogue.All.Count, "sprites")];
    }

    static void DrawAll()
    {
        foreach (var entry in ArtCatalogue.All) entry.draw();
    }
}

/*
 * Checks how a wall between two cells loses its break steps and when it leaves the cell, the map
 * and the screen. Walled builds a board from drawn rows and one wall set, and the tests set
 * level.moveID, with level.combo where waves matter, before calling BreakPartition, because hits
 * that share both values count as one wave. Describe then turns the wall's state into a short
 * text, so a whole run of hits compares as one string.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class PartitionBreakTests
{
    /// <summary>
    /// The set text holds the steps and then the two cells as (column,row): "2 | [(0,0)-(1,0)]" is
    /// a two-step wall on the left edge of cell (1,0).
    /// </summary>
    static LevelManager Walled(string[] rows, string set)
    {
        var level = FallBoard.Build(rows, "TotalPartitionSets 1", "PartitionSet0 " + set);
        LevelManager.THIS = level;
        return level;
    }

    /// <summary>The wall after each hit, as "steps left/drawn", "gone" once it left the map and its cell.</summary>
    static string Describe(LevelManager level, Square sq, Partition wall, bool left)
    {
        var carried = left ? sq.partitionLeft : sq.partitionTop;
        var look = left ? sq.goPartitionLeft : sq.goPartitionTop;
        // Both the cell's reference and the map's entry must be cleared to count as gone; if
        // either remains, the step count is reported and the expected "gone" does not match. Zero
        // steps cannot serve as the sign, since an unbreakable wall also shows 0.
        if (carried == null && !level.features.Partitions.partitions.ContainsValue(wall))
            return look == null || look.IsDestroyed ? "gone" : "gone but drawn";
        return $"{wall.breakStepsLeft}/{(look is { IsDestroyed: false } ? "drawn" : "bare")}";
    }

    public static TheoryData<string, (int move, int combo)[], string> Hits => new()
    {
        // Two steps: one hit per wave, the second wave breaks it.
        { "2 | [(0,0)-(1,0)]", [(1, 0), (1, 0), (2, 0)], "1/drawn 1/drawn gone" },
        // A later combo of the same move is a new wave.
        { "2 | [(0,0)-(1,0)]", [(1, 0), (1, 1)], "1/drawn gone" },
        // Unbreakable walls take nothing.
        { "0 | [(0,0)-(1,0)]", [(1, 0), (2, 0), (3, 0)], "0/drawn 0/drawn 0/drawn" },
        { "3 | [(0,0)-(1,0)]", [(1, 0), (2, 0), (3, 0)], "2/drawn 1/drawn gone" },
    };

    [Theory, MemberData(nameof(Hits))]
    public void AWallGoesThroughItsBreakSteps(string set, (int move, int combo)[] waves, string expected)
    {
        using var host = new HeadlessHost();
        var level = Walled(["##"], set);
        var sq = level.GetSquare(1, 0)!;
        // Held in a local because the cell drops its reference when the wall breaks, while
        // Describe still has to look for this wall in the map.
        var wall = sq.partitionLeft!;
        var seen = new List<string>();
        foreach (var (move, combo) in waves)
        {
            (level.moveID, level.combo) = (move, combo);
            level.features.Partitions.BreakPartition(wall);
            seen.Add(Describe(level, sq, wall, left: true));
        }

        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void ABrokenTopWallLetsPiecesFallThroughAgain()
    {
        using var host = new HeadlessHost();
        var level = Walled(["#", "#"], "1 | [(0,0)-(0,1)]");
        var lower = level.GetSquare(0, 1)!;
        // Rows count downwards, so the wall sits on the top edge of (0,1) and cuts its link to
        // (0,0).
        Assert.Null(lower.sqFallAbove);

        level.moveID = 1;
        level.features.Partitions.BreakPartition(lower.partitionTop);
        // The link to the cell above is stored on the square, so it is recomputed after the break
        // and before the check.
        level.UpdateFallSqReferences();

        Assert.Null(lower.partitionTop);
        Assert.Same(level.GetSquare(0, 0), lower.sqFallAbove);
    }
}

using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class TiledRegionTests
{
    /// <summary>The pieces of the cell at '@' (in the region) or '+' (outside it) in a 3 × 3 drawing where '#' is the region.</summary>
    static string PiecesOf(params string[] rows)
    {
        int col = rows.Select(r => r.IndexOfAny(['@', '+'])).Max(), row = Array.FindIndex(rows, r => r.IndexOfAny(['@', '+']) >= 0);
        bool In(int c, int r) => r >= 0 && r < rows.Length && c >= 0 && c < rows[r].Length && rows[r][c] is '#' or '@';
        return string.Join(" ", TiledQuarterRules.Pieces(In(col, row), RegionNeighbours.Around(col, row, In)));
    }

    public static TheoryData<string[], string> Quarters => new()
    {
        // A single cell: the four outer corners and nothing else.
        { ["...", ".@.", "..."], "convexLT convexRT convexLB convexRB" },
        // The top-left cell of a 2 × 2 block.
        { ["...", ".@#", ".##"], "centerRB convexLT straightTR straightLB" },
        // Region cells left, above and above-left of a cell outside: an inner corner.
        { ["##.", "#+.", "..."], "concaveLT" },
        { ["...", ".+#", ".##"], "concaveRB" },
        // Touching only diagonally, the upper one to the left: a connector on the lower cell.
        { ["#..", ".@.", "..."], "convexLT convexRT convexLB convexRB connBack" },
        { ["..#", ".@.", "..."], "convexLT convexRT convexLB convexRB connForw" },
        // Inside a full region every quarter is an inside piece.
        { ["###", "#@#", "###"], "centerLT centerLB centerRT centerRB" },
        // The middle of a horizontal bar.
        { ["...", "#@#", "..."], "straightTL straightTR straightBL straightBR" },
    };

    [Theory, MemberData(nameof(Quarters))]
    public void ACellsQuartersFollowItsNeighbours(string[] rows, string expected) =>
        Assert.Equal(expected, PiecesOf(rows));

    static string Drawn(Square sq) =>
        string.Join(" ", sq.mapTiledRegionNametoToPieces.GetValueOrDefault(SquareTypes.THRIVING, new()).Select(p => p.name));

    [Fact]
    public void TheBoardDrawsTheThrivingRegionWithAHiddenBlockLayerPerCell()
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(["17 17 10", "10 10 10"]));

        var left = level.GetSquare(0, 0)!;
        Assert.Equal("convexLT convexLB straightTR straightBR", Drawn(left));
        var layer = Assert.Single(left.block);
        Assert.False(layer.activeSelf);
    }

    [Fact]
    public void ACellInTheBendOfTheRegionGetsItsInnerCorner()
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(["17 17", "17 10"]));

        Assert.Equal("concaveLT", Drawn(level.GetSquare(1, 1)!));
        Assert.Equal("centerRB convexLT straightTR straightLB", Drawn(level.GetSquare(0, 0)!));
    }

    [Fact]
    public void DestroyingTheLastThrivingLayerRedrawsTheCellAndItsNeighboursAtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(["17 17 10", "10 10 10"]));
        var right = level.GetSquare(1, 0)!;
        BoardSprites.Remove(right.block[0]);
        right.block.Clear();
        right.type = SquareTypes.EMPTY;

        level.trwbThriving!.OnBlockDestroyed(right);
        Assert.Equal("convexLT convexLB straightTR straightBR", Drawn(level.GetSquare(0, 0)!));
        host.Tick();

        Assert.Equal("convexLT convexRT convexLB convexRB", Drawn(level.GetSquare(0, 0)!));
        Assert.Equal("", Drawn(right));
    }

    [Fact]
    public void ASpreadingBlockJoinsTheRegionAtOnce()
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(["17 10", "10 10"]));
        var target = level.GetSquare(1, 0)!;

        level.CreateObstacles(null, 1, 0, target, SquareTypes.THRIVING);

        Assert.Equal("convexLT convexLB straightTR straightBR", Drawn(level.GetSquare(0, 0)!));
        Assert.Equal("convexRT convexRB straightTL straightBL", Drawn(target));
        Assert.Single(target.block);
    }
}

/*
 * Checks that portals link two cells, carry falling pieces between them and draw an animation only
 * when visible. Boards come from drawn rows plus a "Portals" line naming entry and exit as
 * (column,row), and fall paths are computed before the pieces are animated along them.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class PortalTransitTests
{
    [Fact]
    public void APortalCarriesAFallingPieceToItsExit()
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["##", "#o", "#o"], "Portals [(0,2)-(1,0)]");
        var piece = level.GetSquare(0, 2)!.item!;
        level.ComputeFallPaths();
        level.AnimateItemsAlongPaths();

        host.TickUntil(() => !piece.falling, 600);

        // The exit column's own piece drops from (1,0) to the bottom cell (1,2), so the piece from
        // the portal rests one above it, at (1,1).
        Assert.Same(level.GetSquare(1, 1), piece.square);
        Assert.Same(piece, level.GetSquare(1, 1)!.item);
    }

    [Theory]
    [InlineData("Portals [(0,2)-(1,0)]", true)]
    [InlineData("Portals [(0,2)-(1,0)-true]", false)]
    public void APortalKnowsItsEndCellsAndOnlyAVisibleOneIsAnimated(string portals, bool animated)
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["##", "##", "##"], portals);
        var portal = level.GetSquare(0, 2)!.portalIn!;

        Assert.Equal((level.GetSquare(0, 2), level.GetSquare(1, 0)), (portal.GetSqIn(), portal.GetSqOut()));
        // The "-true" suffix removes the animation at both ends, while the link checked above
        // stays the same.
        Assert.Equal(animated, level.GetSquare(0, 2)!.portalAnim != null);
        Assert.Equal(animated, level.GetSquare(1, 0)!.portalAnim != null);
    }
}

/*
 * Exercises PortalManager.LoadPortals, which reads a list of "[(in)-(out)-hidden]" entries into
 * three maps: the portals, the lookup by cell and the graphic type by cell. Loading goes from left
 * to right and stops at the first entry it refuses, so the tests put two good portals in front of
 * a bad tail and check that they survive. An entry is refused for its syntax, for reusing a cell,
 * or for closing a circle.
 */
namespace Bistro.Tests.Levels;

public class PortalLoadTests
{
    [Fact]
    public void PortalsAreFoundByEitherEndAndTheEntryIsMarked()
    {
        var manager = new PortalManager();
        manager.LoadPortals(" [(0,10)-(1,0)-false] [(2,10)-(3,0)] ");
        var portal = manager.GetSquarePortal(1, 0)!;
        Assert.Equal((0, 10, 1, 0, "(0,10)-(1,0)-false"), (portal.sqInCol, portal.sqInRow, portal.sqOutCol, portal.sqOutRow, portal.strCoords));
        // GetSquarePortal accepts either end, whereas GetSquareInPortal answers for the entry cell
        // only, hence the null for the exit (1,0).
        Assert.Same(portal, manager.GetSquareInPortal(0, 10));
        Assert.Null(manager.GetSquareInPortal(1, 0));
        Assert.Equal(PortalGraphicType.Out, manager.sqCoordToPortalGraphicType["(3,0)"]);
        Assert.Equal(2, manager.portals.Count);
    }

    [Theory]
    [InlineData("[(0,10)-(1,0)-true]", true)]
    [InlineData("[(0,10)-(1,0)-TRUE]", true)]
    [InlineData("[(0,10)-(1,0)-false]", false)]
    [InlineData("[(0,10)-(1,0)-maybe]", false)]
    [InlineData("[(0,10)-(1,0)]", false)]
    public void ThirdFieldHidesThePortalOnlyWhenItReadsTrue(string token, bool hidden)
    {
        var manager = new PortalManager();
        manager.LoadPortals(token);
        Assert.Equal(hidden, manager.GetSquarePortal(0, 10)!.bHidden);
    }

    /// <summary>
    /// The third and fourth tails reuse cells of the first portal, the fifth has the same cell at
    /// both ends, and the last has two spaces between entries, which keeps (8,8) from loading.
    /// </summary>
    [Theory]
    [InlineData("[")]
    [InlineData("[(4,4)]")]
    [InlineData("[(1,1)-(4,4)]")]
    [InlineData("[(0,0)-(1,1)]")]
    [InlineData("[(6,6)-(6,6)]")]
    [InlineData("[(6,6)-(7,7)]  [(8,8)-(9,9)]")]
    public void MalformedPortalStopsLoadingAndThePortalsBeforeItStay(string tail)
    {
        using var log = new LogCapture();
        var manager = new PortalManager();
        var text = "[(0,0)-(1,1)] [(2,2)-(3,3)] " + tail;
        manager.LoadPortals(text);
        Assert.NotNull(manager.GetSquarePortal(3, 3));
        Assert.Null(manager.GetSquarePortal(8, 8));
        Assert.Equal($"Invalid portal format: {text}. Expected for e.g.: [(0,10)-(1,0)-false] [(2,10)-(3,0)-false]", log.Messages[0]);
    }

    /// <summary>
    /// A circle arises when the way down the column from an exit meets an entry that leads back. In
    /// the second case (5,6) leads to (4,0), column 4 runs down to (4,6), and that leads to (5,0)
    /// above (5,6). The portal that closes the circle is the one refused, so its exit is looked up.
    /// </summary>
    [Theory]
    [InlineData("[(4,4)-(4,0)]", 4, 0)]
    [InlineData("[(5,6)-(4,0)] [(4,6)-(5,0)]", 5, 0)]
    [InlineData("[(5,9)-(6,0)] [(6,9)-(7,0)] [(7,9)-(5,0)]", 5, 0)]
    public void APortalThatLeadsPiecesRoundInACircleIsRefusedAndThePortalsBeforeItStay(string tail, int refusedCol, int refusedRow)
    {
        using var log = new LogCapture();
        var manager = new PortalManager();
        manager.LoadPortals("[(0,0)-(1,1)] [(2,2)-(3,3)] " + tail);
        Assert.NotNull(manager.GetSquarePortal(3, 3));
        Assert.Null(manager.GetSquarePortal(refusedCol, refusedRow));
        Assert.StartsWith("Invalid portal format", log.Messages[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Chains are allowed: the first case goes from column 0 to 1 to 2 and ends there. In the
    /// second each exit lies below its entry in the same column, so the way down never returns to
    /// it.
    /// </summary>
    [Theory]
    [InlineData("[(0,10)-(1,0)] [(1,10)-(2,0)]")]
    [InlineData("[(0,3)-(0,5)] [(1,3)-(1,5)]")]
    public void PortalsThatLeadOnwardWithoutACircleAllLoad(string text)
    {
        using var log = new LogCapture();
        var manager = new PortalManager();
        manager.LoadPortals(text);
        Assert.Equal(2, manager.portals.Count);
        Assert.Empty(log.Messages);
    }

    [Fact]
    public void ReloadClearsEveryMap()
    {
        var manager = new PortalManager();
        manager.LoadPortals("[(0,0)-(1,1)]");
        // Loading a text without portals adds nothing, so empty maps can only come from clearing.
        manager.LoadPortals("");
        Assert.Empty(manager.portals);
        Assert.Empty(manager.sqCoordsToPortal);
        Assert.Empty(manager.sqCoordToPortalGraphicType);
    }
}

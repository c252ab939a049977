using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class PortalTransitTests
{
    [Fact]
    public void APortalCarriesAFallingPieceToItsExitAndBothEndsPulse()
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["##", "#o", "#o"], "Portals [(0,2)-(1,0)]");
        var piece = level.GetSquare(0, 2)!.item!;
        var entry = level.GetSquare(0, 2)!.portalAnim!;
        var exit = level.GetSquare(1, 0)!.portalAnim!;
        level.ComputeFallPaths();
        level.AnimateItemsAlongPaths();
        bool entryPulsed = false, exitPulsed = false;

        host.TickUntil(() =>
        {
            entryPulsed |= entry.IsPlaying("anim_in");
            exitPulsed |= exit.IsPlaying("anim_out");
            return !piece.falling;
        }, 600);

        Assert.Same(level.GetSquare(1, 1), piece.square);
        Assert.True(entryPulsed && exitPulsed);
    }

    [Theory]
    [InlineData("Portals [(0,2)-(1,0)]", true)]
    [InlineData("Portals [(0,2)-(1,0)-true]", false)]
    public void OnlyVisiblePortalsHaveAnimators(string portals, bool animated)
    {
        using var host = new HeadlessHost();
        var level = FallBoard.Build(["##", "##", "##"], portals);
        var portal = level.GetSquare(0, 2)!.portalIn!;

        Assert.Equal((level.GetSquare(0, 2), level.GetSquare(1, 0)), (portal.GetSqIn(), portal.GetSqOut()));
        Assert.Equal(animated, level.GetSquare(0, 2)!.portalAnim != null);
        Assert.Equal(animated, level.GetSquare(1, 0)!.portalAnim != null);
    }
}

/*
 * Checks that a portal's two ends pulse when triggered and that a hidden portal gets no animator.
 * The portal is set up by a level text line naming its two cells, entry first. The host's ticks
 * advance the animation, so a test sets the trigger, ticks into the pulse, looks, and ticks on
 * until it is over.
 */
namespace Bistro.Tests.Board;

public class PortalAnimatorTests
{
    [Theory]
    [InlineData(0, 2, "PortalIn", "anim_in", 1.25f, 0.75f)]
    [InlineData(1, 0, "PortalOut", "anim_out", 0.85f, 1.35f)]
    public void APortalEndsGraphicPulsesOnItsTriggerAndComesBackToRest(int col, int row, string graphicName, string trigger, float wide, float tall)
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3), "Portals [(0,2)-(1,0)]");
        var square = view.GetSquare(col, row)!;
        var anim = square.portalAnim!;
        // The animator sits on the graphic's child object, so the pulse scales that child and not
        // the square.
        Assert.Same(square.transform.Find(graphicName)!.gameObject, anim.gameObject);
        host.Tick();
        anim.SetTrigger(trigger);
        host.TickSeconds(0.15f);
        Assert.Equal(trigger, anim.GetCurrentAnimatorStateInfo().name);
        var scale = anim.transform.localScale;
        // The row's factors are used just for their direction: 1.25 means wider than at rest and
        // 0.75 means not taller. Rest is CellPitch, not 1.
        Assert.Equal(wide > 1, scale.X > BoardGeometry.CellPitch);
        Assert.Equal(tall > 1, scale.Y > BoardGeometry.CellPitch);
        host.TickSeconds(0.5f);
        Assert.Equal(PortalAnimations.Idle, anim.GetCurrentAnimatorStateInfo().name);
        // The scale must return to exactly the cell pitch, or the graphic would stay stretched
        // after a pulse.
        Assert.Equal(new Vector3(BoardGeometry.CellPitch, BoardGeometry.CellPitch, 1), anim.transform.localScale);
    }

    [Fact]
    public void AHiddenPortalHasNoAnimator()
    {
        using var host = new HeadlessHost();
        // The trailing true in the portal entry hides it, and both ends then lack an animator.
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3), "Portals [(0,2)-(1,0)-true]");
        Assert.Null(view.GetSquare(0, 2)!.portalAnim);
        Assert.Null(view.GetSquare(1, 0)!.portalAnim);
    }
}

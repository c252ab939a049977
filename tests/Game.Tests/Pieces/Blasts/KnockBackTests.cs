/*
 * Checks how a blast pushes a nearby piece aside and how long that piece waits before it is
 * destroyed. PowerupReflection takes the blast's centre cell and kind, looks up the timing record
 * in the level's blast data, and sets delays and impulses on the piece. The host's ticks then play
 * the push and the return to rest.
 */
namespace Bistro.Tests.Pieces.Blasts;

public class KnockBackTests
{
    [Theory]
    [InlineData(eBlastType.Explosive)]
    [InlineData(eBlastType.HDestroyer)]
    [InlineData(eBlastType.Explosive_Explosive)]
    public void ThePieceIsPushedAwayAndBackAtRestWithinThePeriod(eBlastType kind)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var data = board.level.GetBlastDataFromType(kind)!;
        var piece = board.Piece(6, 4);
        var rest = piece.transform.localPosition;
        piece.PowerupReflection(board.Cell(4, 4), kind);
        var gap = piece.transform.position - board.Cell(4, 4).transform.position;
        // The delay is the distance from the centre divided by the blast's speed, so a piece
        // farther out reacts later.
        float travel = new Vector2(gap.X, gap.Y).Length() / data.speed;
        Assert.Equal(travel, piece.blastDelay, 4);
        Assert.Equal(travel, piece.destroyDelay, 4);
        // The motion has to fit in the wait before the push, the travel time and the dislodge
        // period together. The loop counts each tick as 1/60 of a second.
        float furthest = 0, end = data.surroundingDelay + travel + data.dislodgePeriod;
        for (float t = 0; t < end; t += 1 / 60f)
        {
            host.Tick();
            // The piece is two columns to the right of the centre, so being pushed away means a
            // growing X.
            furthest = Math.Max(furthest, piece.transform.localPosition.X - rest.X);
            Assert.True(piece.transform.localPosition.X >= rest.X - 0.02f, "a critically damped spring does not swing back past rest");
        }
        Assert.True(furthest > 0.02f, $"pushed {furthest}");
        // A little slack lets the last step finish, after which the position must equal the rest
        // position without a tolerance.
        host.TickSeconds(0.1f);
        Assert.False(piece.IsKnockedBack);
        Assert.Equal(rest, piece.transform.localPosition);
        Assert.Empty(piece.blastImpulses);
    }

    [Fact]
    public void APieceAtTheCentreGetsNoImpulseButStillWaitsTheBlast()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var piece = board.Piece(4, 4);
        piece.PowerupReflection(board.Cell(4, 4), eBlastType.Explosive);
        Assert.Empty(piece.blastImpulses);
        piece.DestroyItem(true, "", false, true, board.Cell(4, 4), eBlastType.Explosive, -2, true);
        var data = board.level.GetBlastDataFromType(eBlastType.Explosive)!;
        // At zero distance there is no travel time to add, so the delay is the dislodge wait plus
        // the surrounding delay.
        Assert.Equal(data.blastDislodgeWait + data.surroundingDelay, piece.destroyDelay, 4);
    }

    [Fact]
    public void ABlastKindWithoutARecordGivesNoDelayAndNoKnockBack()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        // With an empty record list the lookup finds nothing for this kind, and the piece must be
        // left unmoved with a zero delay.
        board.level.blastData = [];
        var piece = board.Piece(6, 4);
        piece.PowerupReflection(board.Cell(4, 4), eBlastType.Explosive);
        Assert.False(piece.IsKnockedBack);
        Assert.Equal(0, piece.blastDelay);
    }
}

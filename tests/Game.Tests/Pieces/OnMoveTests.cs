/*
 * Calls OnMove directly on a small board with one conveyor and checks what a move changes: the
 * counters and the limit depend on the arguments, while the per-move records are cleared in each
 * case.
 */
namespace Bistro.Tests.Pieces;

public class OnMoveTests
{
    [Theory]
    // limit kind, counted move, then the limit, moveID, playerOpID and conveyor turns after it
    [InlineData(0, true, 29, 1, 1, 1)]
    [InlineData(1, true, 30, 1, 1, 1)]
    [InlineData(0, false, 30, 0, 0, 0)]
    public void AMoveSpendsTheLimitOnlyWhenCountedAndInAMoveLevel(int limitKind, bool counted, int limit, int moveID, int playerOpID, int turns)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R G B", "B Y R"], $"LIMIT {limitKind}/30", "TotalConveyors 1", "Conveyor0 1, .5 | [0,0] [1,0]");
        var level = input.Level;
        // Values other than the reset ones, so that the checks for -1 and 0 below can only pass if
        // OnMove cleared them, also for an uncounted move.
        foreach (var square in level.LC.squaresArray) square!.moveIDLastHit = 4;
        level.nPowupGeneratedInCurrMove = level.nPowupPatternsGeneratedInCurrMove = 2;

        level.OnMove(counted);

        Assert.Equal((limit, moveID, playerOpID), (LevelManager.Limit, level.moveID, level.playerOpID));
        Assert.Equal(turns, level.features.Conveyors.conveyors.Single().nTurnsElapsedSinceStep);
        Assert.All(level.LC.squaresArray, s => Assert.Equal(-1, s!.moveIDLastHit));
        Assert.Equal((0, 0), (level.nPowupGeneratedInCurrMove, level.nPowupPatternsGeneratedInCurrMove));
    }
}

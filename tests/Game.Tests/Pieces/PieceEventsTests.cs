/*
 * Checks the static events and gates around the player's swap and the hint. Handlers are
 * subscribed, a drag or query runs, and the handlers are removed in a finally block, because
 * static subscriptions would otherwise outlive the test and reach others.
 */
namespace Bistro.Tests.Pieces;

public class PieceEventsTests
{
    const float Cell = BoardGeometry.CellPitch * BoardGeometry.GameFieldScale;

    /// <summary>
    /// Columns: case name, board rows, gate answer, whether Combined fires, and the moveID
    /// afterwards. A swap that swings back is still announced by Swapped but leaves moveID at 0; a
    /// refused one is not announced.
    /// </summary>
    public static TheoryData<string, string[], bool, bool, int> Swaps => new()
    {
        { "a swap that matches", ["R G R R", "B Y B Y"], true, false, 1 },
        { "two stripes combine", ["R| G- B Y", "B Y R G"], true, true, 1 },
        { "a swap without a match swings back", ["R G B Y", "B Y R G"], true, false, 0 },
        { "a gate refuses the swap", ["R G R R", "B Y B Y"], false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void ThePlayersSwapIsGatedAndAnnounced(string because, string[] rows, bool gateAllows, bool combines, int moves)
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, rows);
        int swapped = 0, combined = 0;
        // Kept in variables so that -= below removes the very delegates that were added.
        Action onSwapped = () => swapped++, onCombined = () => combined++;
        Func<Square, Square, bool> gate = (_, _) => gateAllows;
        PieceEvents.Swapped += onSwapped;
        PieceEvents.Combined += onCombined;
        PieceEvents.SwapGate += gate;
        try
        {
            input.Drag("0,0", Cell, 0);
        }
        finally
        {
            PieceEvents.Swapped -= onSwapped;
            PieceEvents.Combined -= onCombined;
            PieceEvents.SwapGate -= gate;
        }
        Assert.True((gateAllows ? 1 : 0, combines ? 1 : 0, moves) == (swapped, combined, input.Level.moveID), $"{because}: {swapped} {combined} {input.Level.moveID}");
    }

    [Fact]
    public void TheCharacterReactsToACombination()
    {
        using var host = new HeadlessHost();
        var input = new BoardInput(host, ["R| G- B Y", "B Y R G"]);
        // The character has to exist before the drag, or it would miss the combination.
        var character = UI.Create<InGameCharacterController>("Character");
        host.Tick();
        input.Drag("0,0", Cell, 0);
        Assert.Equal(CharacterStates.ComboReaction, character.MyState);
    }

    [Fact]
    public void EveryGateMustAllowAHint()
    {
        Func<bool> allow = () => true, refuse = () => false;
        // Without a gate hints are allowed. This also fails if another test left a refusing gate
        // behind.
        Assert.True(PieceEvents.AllowsHint());
        PieceEvents.HintGate += allow;
        PieceEvents.HintGate += refuse;
        try
        {
            Assert.False(PieceEvents.AllowsHint());
        }
        finally
        {
            PieceEvents.HintGate -= allow;
            PieceEvents.HintGate -= refuse;
        }
    }
}

/*
 * Checks how special pieces react to hits: when a layer comes off, when the piece is collected,
 * and how a colour changer moves through the level's colours. COLOR selects the template and so
 * the kind, startAtLayer is the top layer that hits lower, and startAtClr the colour it starts
 * with. Tests set these fields after placing the piece and before hitting it, since the outcome
 * depends on them. Colour changers also need InitColorChanger, after the level colours are set.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces.Blasts;

public class SpecialItemHitTests
{
    /// <summary>
    /// Kind 2 loses a layer to an ordinary hit, 2 to 1. Kind 3 ignores that and gives way to a
    /// powerup. Kind 8 needs a hit of its own colour, 4 here, or a powerup: colour 1 leaves it at 2
    /// unless a powerup brings it.
    /// </summary>
    [Theory]
    // template index (kind), top layer, hit colour, by a powerup, top layer after the hit (-1: collected)
    [InlineData(2, 2, 0, false, 1)]
    [InlineData(0, 0, 0, false, -1)]
    [InlineData(3, 2, 0, false, 2)]
    [InlineData(3, 2, 0, true, 1)]
    [InlineData(8, 2, 4, false, 1)]
    [InlineData(8, 2, 1, false, 2)]
    [InlineData(8, 2, 1, true, 1)]
    public void ASpecialPieceLosesALayerByTheRulesOfItsKind(int template, int topLayer, int hitColour, bool byPowerup, int after)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        var special = board.Put(1, 0, ItemsTypes.SPECIAL);
        special.COLOR = template;
        special.startAtLayer = topLayer;
        special.startAtClr = 4;
        special.DestroyItem(false, "", false, byPowerup, null, eBlastType.none, hitColour, true);
        board.Settle();
        // A collected piece has no layer left to compare, so this case checks that it is destroyed
        // and its cell is empty, then stops.
        if (after < 0)
        {
            Assert.True(special.IsDestroyed());
            Assert.Null(board.Cell(1, 0).item);
            return;
        }
        Assert.Same(special, board.Cell(1, 0).item);
        Assert.Equal(after, special.startAtLayer);
        // A hit that leaves the piece standing must not keep the level waiting for a destruction.
        Assert.Equal(0, board.level.nItemsWaitingDestroy);
    }

    /// <summary>A multi-stage special piece with three layers in the middle of a 3 × 1 board.</summary>
    static Item ThreeLayered(BlastBoard board)
    {
        var special = board.Put(1, 0, ItemsTypes.SPECIAL);
        special.COLOR = 2;
        special.startAtLayer = 2;
        return special;
    }

    [Fact]
    public void ASpecialPieceHitTwiceInOneWaveLosesOneLayer()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        var special = ThreeLayered(board);
        special.DestroyItem(false, "", false, true, null, eBlastType.none, -2, true);
        board.Settle();
        // The combo has not changed since the first hit, so this still belongs to the same wave
        // even though the board has settled: 2 goes to 1 and stays there.
        special.DestroyItem(false, "", false, true, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.Equal(1, special.startAtLayer);
    }

    [Fact]
    public void AMatchNextToASpecialPieceHitsIt()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        var special = ThreeLayered(board);
        // The special piece is never hit directly; destroying its left neighbour passes the hit on
        // and takes it from 2 to 1.
        board.Piece(0, 0).DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        board.Settle();
        Assert.Equal(1, special.startAtLayer);
    }

    /// <summary>
    /// A start colour missing from the list moves to one that is in it, 1 to 2. The step after the
    /// last colour wraps round, 4 to 0. With no level colours the changer keeps its colour, 3.
    /// </summary>
    [Theory]
    // level colours, start colour, colour after start, colour after one operation
    [InlineData("0,2,4", 2, 2, 4)]
    [InlineData("0,2,4", 1, 2, 4)]
    [InlineData("0,2,4", 4, 4, 0)]
    [InlineData("", 3, 3, 3)]
    public void AColourChangerStepsThroughTheLevelColours(string levelColours, int start, int started, int stepped)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        // Removing empty entries matters for the last case: splitting an empty string yields one
        // empty part, which int.Parse would reject.
        board.level.features.LargeObstacles.levelClrs = levelColours.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var changer = board.Put(1, 0, ItemsTypes.SPECIAL);
        changer.COLOR = 7;
        changer.startAtClr = start;
        changer.InitColorChanger();
        Assert.Equal(started, changer.currColorChangerClr);
        changer.UpdateColorChangerLayers(true, false);
        Assert.Equal(stepped, changer.currColorChangerClr);
        // The current colour changes at once, but the sprite is checked after the change period
        // has run, with a little slack.
        host.TickSeconds(Item.ColorChangePeriod + 0.1f);
        Assert.Equal(ArtKit.Special(SpecialItemType.SingleStageColorChanging, 0, stepped), changer.sprRenderer!.sprite);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void AColourChangerTakesAMatchOfItsCurrentColourOnly(int matchColour, bool collected)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1));
        board.level.features.LargeObstacles.levelClrs = [0, 2, 4];
        var changer = board.Put(1, 0, ItemsTypes.SPECIAL);
        changer.COLOR = 7;
        changer.startAtClr = 2;
        changer.InitColorChanger();
        // One step takes the changer from 2 to 4, so a match of 4 collects it and a match of its
        // former colour 2 does not.
        changer.UpdateColorChangerLayers(true, true);
        changer.DestroyItem(false, "", false, false, null, eBlastType.none, matchColour, true);
        board.Settle();
        Assert.Equal(collected, changer.IsDestroyed());
    }
}

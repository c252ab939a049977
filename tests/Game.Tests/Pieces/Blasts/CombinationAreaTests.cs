/*
 * Checks which cells each pair of powerups clears on a 9 × 9 board. The theory puts a pair from
 * Pairs side by side, lets Combine call the matching check, settles the board and compares the
 * emptied cells with InArea, which states the shapes separately. The facts cover two TNTs that go
 * off twice, and a rainbow with a plain piece, an explosive or an ingredient. Settle has to run
 * before the board is read, since pieces go over several ticks.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces.Blasts;

public class CombinationAreaTests
{
    /// <summary>The dragged piece stands at (4, 4), its partner at (5, 4).</summary>
    public static TheoryData<string, ItemsTypes, ItemsTypes, int> Pairs() => new()
    {
        { "stripes", ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, 17 },
        { "stripes", ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, 17 },
        { "explosive stripe", ItemsTypes.EXPLOSIVE, ItemsTypes.VERTICAL_STRIPPED, 45 },
        { "tnt stripe", ItemsTypes.TNT, ItemsTypes.HORIZONTAL_STRIPPED, 49 },
        { "tnt stripe", ItemsTypes.TNT, ItemsTypes.VERTICAL_STRIPPED, 49 },
        { "explosives", ItemsTypes.EXPLOSIVE, ItemsTypes.EXPLOSIVE, 45 },
        { "firecrackers", ItemsTypes.FIRECRACKER, ItemsTypes.FIRECRACKER, 13 },
        { "explosive firecracker", ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER, 37 },
        { "tnt explosive", ItemsTypes.TNT, ItemsTypes.EXPLOSIVE, 49 },
        { "tnt firecracker", ItemsTypes.TNT, ItemsTypes.FIRECRACKER, 37 },
        { "firecracker stripe", ItemsTypes.FIRECRACKER, ItemsTypes.HORIZONTAL_STRIPPED, 17 },
        { "firecracker stripe", ItemsTypes.FIRECRACKER, ItemsTypes.VERTICAL_STRIPPED, 17 },
        { "rainbows", ItemsTypes.RAINBOW, ItemsTypes.RAINBOW, 81 },
    };

    /// <summary>
    /// Areas are centred on the dragged piece at (4, 4), not on the partner. For TNT, explosive and
    /// firecracker, the arm with a discard follows their named pairs and so stands for a stripe
    /// partner; moved up, it would swallow those pairs.
    /// </summary>
    static bool InArea(ItemsTypes a, ItemsTypes b, int c, int r)
    {
        int dc = Math.Abs(c - 4), dr = Math.Abs(r - 4);
        bool horizontalPartner = b == ItemsTypes.HORIZONTAL_STRIPPED;
        // A TNT with a horizontal stripe gives 5 full rows of 9 plus the 4 other cells of column
        // 4, so 49; a firecracker with one gives a 3 × 3 block, 6 more cells of row 4 and 2 of
        // column 4, so 17. The limits 10.048901 and 12.6025 take in the same 37 cells, as the next
        // squared distance after 10 is 13.
        return (a, b) switch
        {
            (ItemsTypes.RAINBOW, _) => true,
            (ItemsTypes.TNT, ItemsTypes.EXPLOSIVE) => dc <= 3 && dr <= 3,
            (ItemsTypes.TNT, ItemsTypes.FIRECRACKER) => dc * dc + dr * dr <= 12.6025,
            (ItemsTypes.TNT, _) => horizontalPartner ? c == 4 || dr <= 2 : r == 4 || dc <= 2,
            (ItemsTypes.EXPLOSIVE, ItemsTypes.EXPLOSIVE) => dc <= 3 && dr <= 3 && !(dc == 3 && dr == 3),
            (ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER) => dc * dc + dr * dr <= 10.048901,
            (ItemsTypes.EXPLOSIVE, _) => dc <= 1 || dr <= 1,
            (ItemsTypes.FIRECRACKER, ItemsTypes.FIRECRACKER) => dc * dc + dr * dr <= 4,
            (ItemsTypes.FIRECRACKER, _) => (dc <= 1 && dr <= 1) || (horizontalPartner ? r == 4 || (c == 4 && dr == 2) : c == 4 || (r == 4 && dc == 2)),
            _ => c == 4 || r == 4,
        };
    }

    /// <summary>
    /// Picks the check by the dragged piece's type. Where two are joined, the second runs if the
    /// first returns false, so the same-type check gets the pair first.
    /// </summary>
    static bool Combine(Item d, Item q) => d.currentType switch
    {
        ItemsTypes.RAINBOW => d.CheckChocoRainbow(d, q),
        ItemsTypes.TNT => d.CheckTNTSwitch(d, q),
        ItemsTypes.EXPLOSIVE => d.CheckExplosiveAndExplosive(d, q) || d.CheckSwitchExplosive(d, q),
        ItemsTypes.FIRECRACKER => d.CheckFirecrackerAndFirecracker(d, q) || d.CheckFirecrackerSwitch(d, q),
        _ => d.CheckStrippedAndStripped(d, q),
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ACombinationClearsExactlyItsArea(string name, ItemsTypes dragged, ItemsTypes partner, int cells)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var d = board.Put(4, 4, dragged);
        var q = board.Put(5, 4, partner);
        board.level.lastDraggedItem = d;
        Assert.True(Combine(d, q), name);
        board.Settle();
        var expected = BlastBoard.Cells((c, r) => InArea(dragged, partner, c, r));
        // Tests InArea against the table's count first, so a wrong shape there can't pass as the
        // expected one.
        Assert.Equal(cells, expected.Count);
        Assert.Equal(expected, board.Emptied());
        Assert.Equal(0, board.level.nItemsWaitingDestroy);
        Assert.Equal(0, board.level.nSquaresWaitingDestroy);
        board.AssertReferencesAgree();
    }

    [Fact]
    public void TwoTntsClearTheSquareAroundTheFirstNowAndAgainAfterTheFall()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var first = board.Put(4, 4, ItemsTypes.TNT);
        board.Put(5, 4, ItemsTypes.TNT);
        board.level.lastDraggedItem = first;
        Assert.True(first.CheckTNTAndTNT(first, board.Piece(5, 4)));
        board.Settle();
        var square = BlastBoard.Cells((c, r) => Math.Abs(c - 4) <= 3 && Math.Abs(r - 4) <= 3);
        var withoutFirst = new SortedSet<string>(square);
        // The first TNT's cell keeps its piece for the second blast, so 48 of the 49 cells are
        // empty now.
        withoutFirst.Remove("4,4");
        Assert.Equal(withoutFirst, board.Emptied());
        // Refilling by hand takes the place of a fall, so the second blast has pieces to clear and
        // the full 49 cells show it.
        foreach (var sq in board.level.GetSquaresArray())
            if (sq!.item == null) sq.GenItem(0, ItemGenFrom.ItemGenConfig, 0, -1);
        host.Tick();
        Assert.True(board.level.RunPostFallStep());
        board.Settle();
        Assert.Equal(square, board.Emptied());
        Assert.False(board.level.RunPostFallStep());
    }

    [Fact]
    public void ARainbowWithAPlainPieceTakesThatColour()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var rainbow = board.Put(4, 4, ItemsTypes.RAINBOW);
        var plain = board.Piece(5, 4);
        board.level.lastDraggedItem = rainbow;
        Assert.True(rainbow.CheckChocoRainbow(rainbow, plain));
        board.Settle();
        // The rainbow's cell is added by hand since its band colour is (4 + 8) % 5 = 2, while the
        // plain piece has (5 + 8) % 5 = 3.
        Assert.Equal(BlastBoard.Cells((c, r) => (c, r) == (4, 4) || BlastBoard.ColourAt(c, r) == plain.COLOR), board.Emptied());
    }

    [Fact]
    public void ARainbowWithAnExplosiveTurnsTheMostCommonColourIntoExplosivesThatGoOff()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(9, 9));
        var rainbow = board.Put(1, 1, ItemsTypes.RAINBOW);
        var explosive = board.Put(2, 1, ItemsTypes.EXPLOSIVE);
        board.level.lastDraggedItem = explosive;
        // Colour and targets are taken before the combination, which changes the very pieces they
        // are read from. The NONE filter leaves out the rainbow and the explosive.
        int colour = board.level.GetMostCommonColor();
        var targets = board.level.GetSquaresArray().Where(s => s!.item!.currentType == ItemsTypes.NONE && s.item.COLOR == colour).Select(s => s!).ToList();
        Assert.True(explosive.CheckChocoRainbow(rainbow, explosive));
        // The wait stops as soon as all targets have turned, so they are seen as explosives before
        // they go off.
        host.TickUntil(() => targets.All(t => t.item?.currentType == ItemsTypes.EXPLOSIVE), 600);
        Assert.All(targets, t => Assert.Equal(ItemsTypes.EXPLOSIVE, t.item!.currentType));
        board.Settle();
        // An explosive's area is 5 × 5 without its corners, 21 cells; parts beyond the edge drop
        // out because Cells visits just the board.
        bool Near(int c, int r, int cc, int cr) => Math.Abs(c - cc) <= 2 && Math.Abs(r - cr) <= 2 && !(Math.Abs(c - cc) == 2 && Math.Abs(r - cr) == 2);
        var expected = BlastBoard.Cells((c, r) => (c, r) == (1, 1) || Near(c, r, 2, 1) || targets.Any(t => Near(c, r, t.col, t.row)));
        Assert.Equal(expected, board.Emptied());
        board.AssertReferencesAgree();
    }

    [Fact]
    public void ARainbowWithAnIngredientIsNoCombination()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host);
        var rainbow = board.Put(4, 4, ItemsTypes.RAINBOW);
        var ingredient = board.Put(5, 4, ItemsTypes.INGREDIENT);
        Assert.False(rainbow.CheckChocoRainbow(rainbow, ingredient));
        board.Settle();
        Assert.Empty(board.Emptied());
    }
}

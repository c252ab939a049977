/*
 * Draws catalogue entries straight to a raster canvas and examines their pixels, without going
 * through the kit's sprites. Draw finds an entry by key and runs its drawing, and Mask reduces the
 * canvas to covered and uncovered pixels for the silhouette and blank checks. The conveyor tests
 * instead sample single pixels at the middle of each edge, with the Opposite helpers turning a
 * direction of travel into the side a piece comes from.
 */
namespace Bistro.Tests.Art;

/// <summary>Checks on the drawn pixels, through the catalogue (headless textures keep none).</summary>
public class ArtPixelsTests
{
    static RasterCanvas Draw(string key) => ArtCatalogue.TryGet(key, out var entry) ? entry.draw() : throw new KeyNotFoundException(key);

    /// <summary>
    /// Covered means an alpha above 0.6, so faint shadows and soft edges do not count. The mask is
    /// stored row by row: pixel (x, y) is at y * width + x.
    /// </summary>
    static bool[] Mask(RasterCanvas canvas)
    {
        var mask = new bool[canvas.width * canvas.height];
        for (int y = 0; y < canvas.height; y++)
        for (int x = 0; x < canvas.width; x++) mask[y * canvas.width + x] = canvas.GetPixel(x, y).a > 0.6f;
        return mask;
    }

    [Fact]
    public void The_six_colours_differ_in_shape_as_well_as_hue()
    {
        var masks = Enumerable.Range(0, Palette.PieceColorCount).Select(c => Mask(Draw(ArtKeys.Piece(ItemsTypes.NONE, c)))).ToArray();
        // Starting b at a + 1 compares each pair once and never a colour with itself; six colours
        // make 15 pairs.
        for (int a = 0; a < masks.Length; a++)
        for (int b = a + 1; b < masks.Length; b++)
        {
            // Counts the intersection and the union of the two silhouettes. With 700 shared pixels
            // out of 1000 the overlap is 70% and passes; 800 out of 1000 fails, as the limit is
            // strict. Both masks must be the same size.
            int both = 0, either = 0;
            for (int i = 0; i < masks[a].Length; i++)
            {
                if (masks[a][i] && masks[b][i]) both++;
                if (masks[a][i] || masks[b][i]) either++;
            }
            Assert.True(both < either * 0.8, $"colours {a} and {b} overlap {both * 100 / either}% of their silhouettes");
        }
    }

    [Fact]
    public void Every_sprite_of_the_kit_draws_something_and_fits_its_slices()
    {
        foreach (var entry in ArtCatalogue.All)
        {
            var canvas = entry.draw();
            Assert.True(Mask(canvas).Any(covered => covered), $"{entry.key} is blank");
            // X and Z are the borders taken from the width, Y and W those taken from the height;
            // if they added up to more than the canvas, the slices would overlap.
            Assert.True(entry.border.X + entry.border.Z <= canvas.width && entry.border.Y + entry.border.W <= canvas.height, $"{entry.key}'s slices are larger than it");
        }
    }

    [Fact]
    public void Keys_are_unique()
    {
        var duplicated = ArtCatalogue.All.GroupBy(e => e.key).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicated);
    }

    public static TheoryData<ConveyorPartDir, ConveyorPartDir> Belts()
    {
        var data = new TheoryData<ConveyorPartDir, ConveyorPartDir>();
        // Pairs each way in with each way out except the reversals: Up, Down, Left and Right give
        // 16 pairs, less 4, so 12 belts.
        foreach (var enter in Enum.GetValues<ConveyorPartDir>())
            foreach (var exit in Enum.GetValues<ConveyorPartDir>())
                if (!Opposite(enter, exit)) data.Add(enter, exit);
        return data;
    }

    [Theory, MemberData(nameof(Belts))]
    public void A_belt_piece_touches_the_edge_pieces_come_in_by_and_the_edge_they_leave_by(ConveyorPartDir enter, ConveyorPartDir exit)
    {
        var canvas = Draw(ArtKeys.Conveyor(enter, exit));
        var touched = Enum.GetValues<ConveyorPartDir>().Where(side => EdgeCovered(canvas, side)).ToHashSet();
        // Enter is the direction of travel, so a piece moving Up comes in over the bottom edge.
        // Enter Up with exit Right must touch Down and Right and no other side; a straight Up belt
        // touches Down and Up.
        Assert.Equal(new HashSet<ConveyorPartDir> { Opposite(enter), exit }, touched);
    }

    [Fact]
    public void A_belt_cannot_turn_back()
    {
        Assert.False(ArtCatalogue.TryGet(ArtKeys.Conveyor(ConveyorPartDir.Up, ConveyorPartDir.Down), out _));
        using var host = new HeadlessHost();
        // The catalogue simply has no such entry, while the kit reports the impossible turn as a
        // bad argument.
        Assert.Throws<ArgumentException>(() => ArtKit.Conveyor(ConveyorPartDir.Left, ConveyorPartDir.Right));
    }

    /// <summary>Whether the middle of the canvas edge on that side is covered.</summary>
    static bool EdgeCovered(RasterCanvas canvas, ConveyorPartDir side)
    {
        // One value serves as the last column and the last row, so the canvas must be square. Row
        // 0 is the top edge.
        int last = canvas.width - 1, mid = canvas.width / 2;
        var (x, y) = side switch
        {
            ConveyorPartDir.Up => (mid, 0),
            ConveyorPartDir.Down => (mid, last),
            ConveyorPartDir.Left => (0, mid),
            _ => (last, mid),
        };
        return canvas.GetPixel(x, y).a > 0.5f;
    }

    static bool Opposite(ConveyorPartDir a, ConveyorPartDir b) => Opposite(a) == b;

    static ConveyorPartDir Opposite(ConveyorPartDir dir) => dir switch
    {
        ConveyorPartDir.Up => ConveyorPartDir.Down,
        ConveyorPartDir.Down => ConveyorPartDir.Up,
        ConveyorPartDir.Left => ConveyorPartDir.Right,
        _ => ConveyorPartDir.Left,
    };
}

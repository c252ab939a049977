/*
 * Checks the template tables as plain data, without a board or a host. Indexes into
 * ReadyMatchTemplate.All and OneSwapTemplate.All become theory cases, and ShapeKind works out the
 * powerup from the cell offsets alone, so a template's declared kind is compared with a separate
 * reading of its shape.
 */
namespace Bistro.Tests.Board.Generation;

/// <summary>Every refill template forms the shape of its powerup kind, and its guard cells stay off the shape.</summary>
public class RefillTemplateShapeTests
{
    /// <summary>
    /// The indexes follow the length of the table, so an added template is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> ReadyMatchIndexes => new(Enumerable.Range(0, ReadyMatchTemplate.All.Length));
    public static TheoryData<int> OneSwapIndexes => new(Enumerable.Range(0, OneSwapTemplate.All.Length));

    [Theory]
    [MemberData(nameof(ReadyMatchIndexes))]
    public void AReadyMatchTemplateIsItsKindsShapeThroughThePiece(int index)
    {
        var template = ReadyMatchTemplate.All[index];
        // The piece comes first by rule; code that skips the first match cell to reach the
        // neighbours depends on it.
        Assert.Equal((0, 0), template.matchCells[0]);
        Assert.Equal(template.kind, ShapeKind(template.matchCells));
        Assert.Empty(template.guardCells.Intersect(template.matchCells));
        Assert.Equal(template.guardCells.Length, template.guardCells.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(OneSwapIndexes))]
    public void AOneSwapTemplateBecomesItsKindsShapeWhenTheMoverSwapsIn(int index)
    {
        var template = OneSwapTemplate.All[index];
        // The distances add up to 1, so the mover is a direct neighbour and never diagonal.
        Assert.Equal(1, Math.Abs(template.mover.col) + Math.Abs(template.mover.row));
        // The centre takes the mover's place in the shape, as that is where the swap puts it.
        Assert.Equal(template.kind, ShapeKind(template.lineCells.Append((0, 0)).ToArray()));
        Assert.Empty(template.guardCells.Intersect(template.lineCells.Append(template.mover).Append((0, 0))));
        Assert.Equal(template.guardCells.Length, template.guardCells.Distinct().Count());
    }

    [Fact]
    public void EveryAutomaticKindHasTemplatesOfBothMechanismsAndTntHasNone()
    {
        var kinds = new[] { ItemsTypes.FIRECRACKER, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.EXPLOSIVE, ItemsTypes.RAINBOW };
        Assert.All(kinds, k => Assert.NotEmpty(ReadyMatchTemplate.Of(k)));
        Assert.All(kinds, k => Assert.NotEmpty(OneSwapTemplate.Of(k)));
        Assert.Empty(ReadyMatchTemplate.Of(ItemsTypes.TNT));
    }

    /// <summary>The powerup a match of these cells forms: a row of four, a column of four, five in a line, a 2 × 2 block, or an L or T of five.</summary>
    static ItemsTypes ShapeKind((int col, int row)[] cells)
    {
        int cols = cells.Select(c => c.col).Distinct().Count(), rows = cells.Select(c => c.row).Distinct().Count();
        // A gap shows when the span exceeds the number of distinct values: columns 0, 1 and 3 span
        // 3, but three adjacent columns span 2.
        bool contiguous = cells.Max(c => c.col) - cells.Min(c => c.col) == cols - 1 && cells.Max(c => c.row) - cells.Min(c => c.row) == rows - 1;
        if (!contiguous || cells.Distinct().Count() != cells.Length) return ItemsTypes.NONE;
        // Four distinct cells in two columns and two rows must fill the block. Five cells in a 3 ×
        // 3 area could also lie scattered, so a full row and a full column are required: (0,0),
        // (1,0), (2,0), (0,1), (0,2) passes as an L.
        return (cells.Length, cols, rows) switch
        {
            (4, 4, 1) => ItemsTypes.VERTICAL_STRIPPED,
            (4, 1, 4) => ItemsTypes.HORIZONTAL_STRIPPED,
            (5, 5, 1) or (5, 1, 5) => ItemsTypes.RAINBOW,
            (4, 2, 2) => ItemsTypes.FIRECRACKER,
            (5, 3, 3) when HasRunOfThree(cells, true) && HasRunOfThree(cells, false) => ItemsTypes.EXPLOSIVE,
            _ => ItemsTypes.NONE,
        };
    }

    static bool HasRunOfThree((int col, int row)[] cells, bool horizontal) =>
        cells.GroupBy(c => horizontal ? c.row : c.col).Any(g => g.Count() == 3);
}

/*
 * Holds the fixed table of shapes a refill can use to land as a finished match, and looks them up
 * by the kind of piece. Offsets are relative to the coloured piece, so each matchCells list starts
 * with (0, 0). With that piece at column 3, row 5, the first VERTICAL_STRIPPED entry matches
 * columns 2 to 5 of row 5 and guards columns 1 and 6 of that row plus rows 4 and 6 over columns 2
 * to 5. Of reads ByKind, which is grouped from All once, when the type is initialised.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// A refill shape that lands as a match: its match cells (starting with the coloured piece's own cell) and the
/// guard cells that must not hold the match colour, as (column, row) offsets with rows growing downward.
/// </summary>
public sealed record ReadyMatchTemplate(ItemsTypes kind, (int col, int row)[] matchCells, (int col, int row)[] guardCells)
{
    /// <summary>Every template, grouped by kind in try order.</summary>
    public static readonly ReadyMatchTemplate[] All =
    {
        new(ItemsTypes.VERTICAL_STRIPPED, [(0, 0), (-1, 0), (1, 0), (2, 0)], [(-2, 0), (-1, -1), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 1), (2, -1), (2, 1), (3, 0)]),
        new(ItemsTypes.VERTICAL_STRIPPED, [(0, 0), (-2, 0), (-1, 0), (1, 0)], [(-3, 0), (-2, -1), (-2, 1), (-1, -1), (-1, 1), (0, -1), (0, 1), (1, -1), (1, 1), (2, 0)]),
        new(ItemsTypes.HORIZONTAL_STRIPPED, [(0, 0), (0, 1), (0, -1), (0, -2)], [(-1, 1), (-1, 0), (-1, -1), (-1, -2), (0, 2), (0, -3), (1, 1), (1, 0), (1, -1), (1, -2)]),
        new(ItemsTypes.HORIZONTAL_STRIPPED, [(0, 0), (0, -1), (0, 1), (0, 2)], [(-1, 2), (-1, 1), (-1, 0), (-1, -1), (0, 3), (0, -2), (1, 2), (1, 1), (1, 0), (1, -1)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (-1, 0), (1, 0), (0, 1), (0, 2)], [(0, -1), (0, 3), (-2, 0), (-1, 1), (-1, 2), (2, 0), (1, 1), (1, 2)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (-1, 0), (0, -1), (0, -2), (1, 0)], [(0, -3), (0, 1), (-2, 0), (-1, -1), (-1, -2), (2, 0), (1, -1), (1, -2)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (0, -1), (0, 1), (1, 0), (2, 0)], [(-1, 1), (-1, 0), (-1, -1), (0, 2), (0, -2), (1, 1), (1, -1), (2, 1), (2, -1), (3, 0)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (-1, 0), (-2, 0), (0, -1), (0, 1)], [(-3, 0), (1, 0), (0, -2), (0, 2), (-1, -1), (-2, -1), (-1, 1), (-2, 1), (1, -1), (1, 1)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (0, -1), (0, -2), (1, 0), (2, 0)], [(0, -3), (0, 1), (-1, 0), (-1, -1), (-1, -2), (1, 1), (2, 1), (3, 0), (1, -1), (2, -1), (1, -2)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (-2, 0), (-1, 0), (0, -1), (0, -2)], [(-3, 0), (-2, 1), (-1, 1), (0, 1), (-2, -1), (-1, -1), (-1, -2), (0, -3), (1, 0), (1, -1), (1, -2)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (-2, 0), (-1, 0), (0, 1), (0, 2)], [(0, -1), (-1, -1), (-2, -1), (-1, 1), (-2, 1), (-1, 2), (0, 3), (1, 0), (1, 1), (1, 2)]),
        new(ItemsTypes.EXPLOSIVE, [(0, 0), (1, 0), (2, 0), (0, 1), (0, 2)], [(-1, 0), (-1, 1), (-1, 2), (0, -1), (0, 3), (1, -1), (1, 1), (1, 2), (2, -1), (2, 1), (3, 0)]),
        new(ItemsTypes.RAINBOW, [(0, 0), (-2, 0), (-1, 0), (1, 0), (2, 0)], [(-3, 0), (3, 0), (-2, -1), (-1, -1), (0, -1), (1, -1), (2, -1), (-2, 1), (-1, 1), (0, 1), (1, 1), (2, 1)]),
        new(ItemsTypes.RAINBOW, [(0, 0), (0, 2), (0, 1), (0, -1), (0, -2)], [(0, -3), (0, 3), (-1, 2), (-1, 1), (-1, 0), (-1, -1), (-1, -2), (1, -2), (1, -1), (1, 0), (1, 1), (1, 2)]),
        new(ItemsTypes.FIRECRACKER, [(0, 0), (0, -1), (1, 0), (1, -1)], [(-1, 0), (-1, -1), (0, 1), (0, -2), (1, 1), (1, -2), (2, 0), (2, -1)]),
        new(ItemsTypes.FIRECRACKER, [(0, 0), (0, 1), (1, 0), (1, 1)], [(-1, 1), (-1, 0), (0, 2), (0, -1), (1, 2), (1, -1), (2, 1), (2, 0)]),
        new(ItemsTypes.FIRECRACKER, [(0, 0), (-1, 0), (-1, 1), (0, 1)], [(-2, 1), (-2, 0), (-1, 2), (-1, -1), (0, 2), (0, -1), (1, 1), (1, 0)]),
        new(ItemsTypes.FIRECRACKER, [(0, 0), (-1, 0), (-1, -1), (0, -1)], [(-2, 0), (-2, -1), (-1, 1), (-1, -2), (0, 1), (0, -2), (1, 0), (1, -1)]),
    };

    /// <summary>The templates of one kind in try order.</summary>
    public static ReadyMatchTemplate[] Of(ItemsTypes kind) => ByKind.GetValueOrDefault(kind, []);

    /// <summary>
    /// Must stay below All: static initialisers run in textual order, so placed above it this would
    /// group a null array and the type would fail to initialise. GroupBy keeps the source order
    /// inside each group, which is what carries the try order of All into each array; EXPLOSIVE,
    /// for example, gets its eight shapes in the order listed. Of hands out these same arrays
    /// without copying, so a caller that sorts or overwrites one changes it for later callers. A
    /// kind with no entry yields an empty array.
    /// </summary>
    static readonly Dictionary<ItemsTypes, ReadyMatchTemplate[]> ByKind = All.GroupBy(t => t.kind).ToDictionary(g => g.Key, g => g.ToArray());
}

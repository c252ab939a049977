/*
 * Lists, as plain data, the layouts in which one swap completes a powerup shape around a centre
 * cell. The centre, offset (0, 0), is in no list, because the mover enters it by the swap. In the
 * first entry the mover drops from (0, -1) to join (-1, 0), (1, 0) and (2, 0), a row of four; its
 * colour at (-2, 0) or (3, 0) would make five, the shape of the RAINBOW entries, so both are
 * guards. Each entry builds PatternCells when constructed, ByKind then groups the entries, and Of
 * looks a kind up there.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// A refill shape one swap away: the mover swapped into the coloured piece's cell forms the shape with the line
/// cells; the guard cells must not hold the shape's colour. Offsets are (column, row), rows growing downward.
/// </summary>
public sealed record OneSwapTemplate(ItemsTypes kind, (int col, int row) mover, (int col, int row)[] lineCells, (int col, int row)[] guardCells)
{
    /// <summary>Every template, grouped by kind in try order.</summary>
    public static readonly OneSwapTemplate[] All =
    {
        new(ItemsTypes.VERTICAL_STRIPPED, (0, -1), [(-1, 0), (1, 0), (2, 0)], [(3, 0), (-2, 0), (-1, -1), (-1, 1), (0, -2), (0, 1), (1, -1), (1, 1), (2, -1), (2, 1)]),
        new(ItemsTypes.VERTICAL_STRIPPED, (0, 1), [(-1, 0), (1, 0), (2, 0)], [(3, 0), (-2, 0), (-1, -1), (-1, 1), (0, -1), (0, 2), (1, -1), (1, 1), (2, -1), (2, 1)]),
        new(ItemsTypes.VERTICAL_STRIPPED, (0, 1), [(-1, 0), (-2, 0), (1, 0)], [(-3, 0), (-1, -1), (-1, 1), (0, -1), (0, 2), (1, -1), (1, 1), (2, 0), (-2, -1), (-2, 1)]),
        new(ItemsTypes.VERTICAL_STRIPPED, (0, -1), [(-1, 0), (-2, 0), (1, 0)], [(-3, 0), (-1, -1), (-1, 1), (0, -2), (0, 1), (1, -1), (1, 1), (2, 0), (-2, -1), (-2, 1)]),
        new(ItemsTypes.HORIZONTAL_STRIPPED, (-1, 0), [(0, -2), (0, -1), (0, 1)], [(0, -3), (0, 2), (-2, 0), (-1, -1), (-1, 1), (1, -1), (1, 1), (1, 0), (-1, -2), (1, -2)]),
        new(ItemsTypes.HORIZONTAL_STRIPPED, (1, 0), [(0, -2), (0, -1), (0, 1)], [(0, -3), (0, 2), (-1, -1), (-1, 1), (-1, 0), (2, 0), (1, -1), (1, 1), (-1, -2), (1, -2)]),
        new(ItemsTypes.HORIZONTAL_STRIPPED, (-1, 0), [(0, -1), (0, 1), (0, 2)], [(0, 3), (0, -2), (-2, 0), (-1, -1), (-1, 1), (1, -1), (1, 1), (1, 0), (-1, 2), (1, 2)]),
        new(ItemsTypes.HORIZONTAL_STRIPPED, (1, 0), [(0, -1), (0, 1), (0, 2)], [(0, 3), (0, -2), (-1, -1), (-1, 1), (-1, 0), (1, -1), (1, 1), (2, 0), (-1, 2), (1, 2)]),
        new(ItemsTypes.EXPLOSIVE, (0, -1), [(-1, 0), (1, 0), (0, 1), (0, 2)], [(0, 3), (-2, 0), (-1, -1), (-1, 1), (1, -1), (2, 0), (1, 1), (0, -2), (-1, 2), (1, 2)]),
        new(ItemsTypes.EXPLOSIVE, (0, 1), [(-1, 0), (1, 0), (0, -1), (0, -2)], [(0, -3), (0, 2), (-2, 0), (-1, -1), (-1, 1), (1, -1), (1, 1), (2, 0), (-1, -2), (1, -2)]),
        new(ItemsTypes.EXPLOSIVE, (-1, 0), [(0, -1), (0, 1), (1, 0), (2, 0)], [(3, 0), (-2, 0), (-1, -1), (-1, 1), (1, -1), (1, 1), (0, -2), (0, 2), (2, -1), (2, 1)]),
        new(ItemsTypes.EXPLOSIVE, (1, 0), [(-1, 0), (-2, 0), (0, -1), (0, 1)], [(-3, 0), (-1, -1), (-1, 1), (0, -2), (0, 2), (1, -1), (2, 0), (1, 1), (-2, -1), (-2, 1)]),
        new(ItemsTypes.EXPLOSIVE, (-1, 0), [(0, -1), (0, -2), (1, 0), (2, 0)], [(0, -3), (3, 0), (-2, 0), (-1, -1), (-1, 1), (0, 1), (1, -1), (1, 1), (-1, -2), (1, -2), (2, -1), (2, 1)]),
        new(ItemsTypes.EXPLOSIVE, (1, 0), [(-2, 0), (-1, 0), (0, -1), (0, -2)], [(0, -3), (-3, 0), (-1, -1), (-1, 1), (0, 1), (1, -1), (1, 1), (2, 0), (-2, -1), (-2, 1), (-1, -2), (1, -2)]),
        new(ItemsTypes.EXPLOSIVE, (1, 0), [(-2, 0), (-1, 0), (0, 1), (0, 2)], [(-3, 0), (0, 3), (-1, -1), (-1, 1), (0, -1), (1, -1), (1, 1), (2, 0), (-2, -1), (-2, 1), (-1, 2), (1, 2)]),
        new(ItemsTypes.EXPLOSIVE, (-1, 0), [(1, 0), (2, 0), (0, 1), (0, 2)], [(3, 0), (0, 3), (-2, 0), (-1, -1), (-1, 1), (0, -1), (1, -1), (1, 1), (-1, 2), (1, 2), (2, -1), (2, 1)]),
        new(ItemsTypes.RAINBOW, (0, -1), [(-2, 0), (-1, 0), (1, 0), (2, 0)], [(-3, 0), (3, 0), (-1, 1), (0, 1), (1, 1), (-1, -1), (0, -2), (1, -1), (-2, -1), (-2, 1), (2, -1), (2, 1)]),
        new(ItemsTypes.RAINBOW, (0, 1), [(-2, 0), (-1, 0), (1, 0), (2, 0)], [(-3, 0), (3, 0), (-1, 1), (0, 2), (1, 1), (-1, -1), (0, -1), (1, -1), (-2, -1), (-2, 1), (2, -1), (2, 1)]),
        new(ItemsTypes.RAINBOW, (1, 0), [(0, 2), (0, 1), (0, -1), (0, -2)], [(0, -3), (0, 3), (-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 1), (2, 0), (-1, -2), (-1, 2), (1, -2), (1, 2)]),
        new(ItemsTypes.RAINBOW, (-1, 0), [(0, 2), (0, 1), (0, -1), (0, -2)], [(0, -3), (0, 3), (-2, 0), (-1, -1), (-1, 1), (1, -1), (1, 0), (1, 1), (-1, -2), (-1, 2), (1, -2), (1, 2)]),
        new(ItemsTypes.FIRECRACKER, (-1, 0), [(0, -1), (1, -1), (1, 0)], [(-1, -1), (1, 1), (1, -2), (2, -1), (-2, 0), (-1, 1), (0, 1), (0, -2), (2, 0)]),
        new(ItemsTypes.FIRECRACKER, (-1, 0), [(0, 1), (1, 1), (1, 0)], [(-1, 1), (1, -1), (1, 2), (2, 1), (-2, 0), (-1, -1), (0, -1), (0, 2), (2, 0)]),
        new(ItemsTypes.FIRECRACKER, (1, 0), [(-1, 0), (-1, 1), (0, 1)], [(1, 1), (-1, -1), (-1, 2), (-2, 1), (-2, 0), (0, -1), (0, 2), (1, -1), (2, 0)]),
        new(ItemsTypes.FIRECRACKER, (1, 0), [(-1, 0), (0, -1), (-1, -1)], [(1, -1), (-1, 1), (-1, -2), (-2, -1), (-2, 0), (0, -2), (0, 1), (1, 1), (2, 0)]),
        new(ItemsTypes.FIRECRACKER, (0, 1), [(0, -1), (1, -1), (1, 0)], [(1, 1), (-1, -1), (1, -2), (2, -1), (-1, 0), (-1, 1), (0, -2), (0, 2), (2, 0)]),
        new(ItemsTypes.FIRECRACKER, (0, -1), [(0, 1), (1, 1), (1, 0)], [(1, -1), (-1, 1), (1, 2), (2, 1), (-1, -1), (-1, 0), (0, -2), (0, 2), (2, 0)]),
        new(ItemsTypes.FIRECRACKER, (0, -1), [(-1, 0), (-1, 1), (0, 1)], [(1, 1), (-1, -1), (-1, 2), (-2, 1), (-2, 0), (0, -2), (0, 2), (1, -1), (1, 0)]),
        new(ItemsTypes.FIRECRACKER, (0, 1), [(-1, 0), (0, -1), (-1, -1)], [(1, -1), (-1, 1), (-1, -2), (-2, -1), (-2, 0), (0, -2), (0, 2), (1, 0), (1, 1)]),
    };

    /// <summary>The templates of one kind in try order.</summary>
    public static OneSwapTemplate[] Of(ItemsTypes kind) => ByKind.GetValueOrDefault(kind, []);

    /// <summary>
    /// Must stay below All: static initialisers run in textual order, so placed above it this would
    /// read null and the type would fail to initialise. GroupBy keeps the source order inside each
    /// group, so moving an entry in All changes its turn within its kind; RAINBOW, for example,
    /// yields its four entries as listed. A kind without entries, such as TNT, has no key here, and
    /// Of answers with an empty array instead of throwing. Repeated calls to Of for a listed kind
    /// return the same array, so callers must not change its elements.
    /// </summary>
    static readonly Dictionary<ItemsTypes, OneSwapTemplate[]> ByKind = All.GroupBy(t => t.kind).ToDictionary(g => g.Key, g => g.ToArray());

    /// <summary>The mover followed by the line cells.</summary>
    public (int col, int row)[] PatternCells { get; } = lineCells.Prepend(mover).ToArray();
}

using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>
/// The help pages' pictures, "Images/Help/" followed by their name: a strip of board cells on a wooden tray with the
/// kit's own pieces, powerups, blockers or booster icons on them, the selection ring marking the cells of a move.
/// </summary>
internal static class HelpArt
{
    public const string Folder = "Images/Help/";
    const int Cell = ArtSizes.Cell, Margin = 22;

    /// <summary>A picture: the catalogue key shown on each cell, and the cells that carry the selection ring.</summary>
    sealed record Strip(string[] cells, int[] hinted);

    static readonly IReadOnlyDictionary<string, Strip> Strips = new Dictionary<string, Strip>
    {
        ["match"] = new([ArtKeys.Piece(ItemsTypes.NONE, 0), ArtKeys.Piece(ItemsTypes.NONE, 0), ArtKeys.Piece(ItemsTypes.NONE, 2), ArtKeys.Piece(ItemsTypes.NONE, 0)], [2, 3]),
        ["powerups"] = new([ArtKeys.Piece(ItemsTypes.VERTICAL_STRIPPED, 1), ArtKeys.Piece(ItemsTypes.EXPLOSIVE, 3), ArtKeys.Piece(ItemsTypes.FIRECRACKER, 4), ArtKeys.Piece(ItemsTypes.TNT), ArtKeys.Piece(ItemsTypes.RAINBOW)], []),
        ["combo"] = new([ArtKeys.Piece(ItemsTypes.HORIZONTAL_STRIPPED, 2), ArtKeys.Piece(ItemsTypes.EXPLOSIVE, 5)], [0, 1]),
        ["blockers"] = new([ArtKeys.Block(1), ArtKeys.Block(2), ArtKeys.Wire(0), ArtKeys.Solid(0), ArtKeys.Thriving], []),
        ["ingredients"] = new([ArtKeys.Ingredient(0), ArtKeys.Piece(ItemsTypes.NONE, 1), ArtKeys.Ingredient(1)], []),
        ["boosters"] = new([ArtKeys.Icon(BoostType.Shovel), ArtKeys.Icon(BoostType.Hand), ArtKeys.Icon(BoostType.ClearRowLR), ArtKeys.Icon(BoostType.ClearColTB), ArtKeys.Icon(BoostType.MeteorShower)], []),
    };

    public static IEnumerable<(string key, Func<RasterCanvas> draw)> All() =>
        Strips.Select(strip => (Folder + strip.Key, (Func<RasterCanvas>)(() => Draw(strip.Value))));

    static RasterCanvas Draw(Strip strip)
    {
        int count = strip.cells.Length;
        var canvas = new RasterCanvas(count * Cell + 2 * Margin, Cell + 2 * Margin);
        var tray = Sdf.Rectangle(4, 4, canvas.width - 8, canvas.height - 8, 26);
        canvas.Fill(tray, Palette.woodDark);
        canvas.Fill(Sdf.Rectangle(10, 10, canvas.width - 20, canvas.height - 20, 20), Palette.wood);
        for (int i = 0; i < count; i++)
        {
            int x = Margin + i * Cell;
            canvas.Draw(Drawing(ArtKeys.Cell(dark: i % 2 == 1)), x, Margin);
            var item = Drawing(strip.cells[i]);
            canvas.Draw(item, x + (Cell - item.width) / 2, Margin + (Cell - item.height) / 2);
            if (strip.hinted.Contains(i)) canvas.Draw(Drawing(ArtKeys.Selected), x, Margin);
        }
        return canvas;
    }

    static RasterCanvas Drawing(string key) =>
        ArtCatalogue.TryGet(key, out var entry) ? entry.draw() : throw new KeyNotFoundException($"The art kit has no sprite '{key}'.");
}

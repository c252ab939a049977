/*
 * Lays out the whole art kit in one scrolling column. Build has the sprites prepared and blocks
 * until that is done, then adds panels for goods, boosters, pieces, board and effects. Each
 * panel's height is worked out beforehand from its number of rows, because KitLayout does not
 * measure the grid inside it.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using static Bistro.App.KitLayout;
using static Bistro.App.ShowcaseStyle;
using Palette = Bistro.Game.Kit.Palette;

namespace Bistro.App;

/// <summary>The kit page: every icon, booster, piece, board sprite and effect of the art kit, with names where they fit.</summary>
public static class KitPage
{
    /// <summary>
    /// Keys for ArtKit.Ui, also shown as captions with the underscores turned into spaces.
    /// </summary>
    static readonly string[] Goods = ["coin", "life", "star", "star_empty", "supply", "golden_candy", "padlock", "timer", "gift_box", "check", "button_plus"];

    public static void Build(Transform content)
    {
        // Every sprite shows here: draw them side by side on worker threads first.
        ArtKit.Prepare(ArtCatalogue.All.Select(e => e.key)).Wait();
        var column = ScrollingColumn(Page(content, "Kit"), "Kit scroll");
        var icon = new Vector2(150, 196);
        // The 2 is the row count for these 11 goods in 6 columns; more than 12 need a third row.
        // The sum gives 130 + 2 × 208 = 546, so the body is 410 tall and the rows with one gap
        // need 404.
        var goods = Grid(Panel(column, "Goods", 130 + 2 * (icon.Y + 12)), icon, 6);
        foreach (var name in Goods) Tile(goods.transform, ArtKit.Ui(name), name.Replace('_', ' '), icon);
        var boosters = Enum.GetValues<BoostType>().Where(ArtKit.HasIcon).ToList();
        var booster = new Vector2(176, 236);
        var boosterGrid = Grid(Panel(column, "Boosters", 130 + Rows(boosters.Count, 5) * (booster.Y + 12)), booster, 5);
        // An underscore becomes a line break, so Stripes_Explosive takes two lines of the narrow
        // tile.
        foreach (var type in boosters) Tile(boosterGrid.transform, ArtKit.Icon(type), type.ToString().Replace('_', '\n'), booster);
        Sprites(column, ArtCatalogue.PiecesSection, 8);
        Sprites(column, ArtCatalogue.BoardSection, 9);
        var effects = ArtCatalogue.All.Where(e => e.section == ArtCatalogue.EffectsSection).ToList();
        var body = Panel(column, "Effects", 130 + Rows(effects.Count, 7) * 132);
        var dark = DefaultControls.CreatePanel(body, "Night", 20);
        dark.color = Palette.espresso;
        Fill(dark);
        var grid = Grid(dark.transform, new Vector2(120, 120), 7);
        foreach (var entry in effects) Picture(grid.transform, ArtKit.Get(entry.key), 110);
    }

    /// <summary>
    /// Shares a width of 920 among the columns, gap included: 8 columns give cells of 920 / 8 - 12
    /// = 103. The panel's height then follows from the number of entries in the section.
    /// </summary>
    static void Sprites(Transform column, string section, int columns)
    {
        var entries = ArtCatalogue.All.Where(e => e.section == section).ToList();
        float cell = 920f / columns - 12;
        var grid = Grid(Panel(column, $"{section} · {entries.Count} sprites", 130 + Rows(entries.Count, columns) * (cell + 12)), new Vector2(cell, cell), columns);
        foreach (var entry in entries) Picture(grid.transform, ArtKit.Get(entry.key), cell);
    }

    /// <summary>
    /// Rounds up in whole numbers: 11 items in 6 columns give 16 / 6 = 2 rows, and no items give 0.
    /// The column count must not be zero.
    /// </summary>
    static int Rows(int count, int columns) => (count + columns - 1) / columns;
}

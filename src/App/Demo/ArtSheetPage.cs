/*
 * Draws a title, a sprite count and a grid for the catalogue entries of one section. Build
 * measures the height left under the title, asks ColumnsToFit for the cell size that fills it,
 * then places the entries row by row. A name that matches no section gives an empty sheet with a
 * count of 0.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.App;

/// <summary>One section of the art kit laid out as a sheet: every sprite fitted into a cell of a chequered grid.</summary>
public static class ArtSheetPage
{
    const float Width = 9, Margin = 0.3f;

    public static void Build(string section)
    {
        SortingLayers.Set([SortingLayers.Default, "Sheet", "UI"]);
        bool dark = section == ArtCatalogue.EffectsSection;
        var camera = DemoSprites.Camera(Width + 2 * Margin, dark ? Palette.espresso : Palette.background);
        var bold = Font.Load(TypeScale.BoldFontPath);
        var entries = ArtCatalogue.All.Where(e => e.section == section).ToList();
        float top = camera.orthographicSize - Margin;
        DemoSprites.Text(section, new Vector2(-Width / 2, top - 0.35f), 0.55f, bold, dark ? Palette.textLight : Palette.textDark, "UI", TextAnchor.MiddleLeft);
        DemoSprites.Text($"{entries.Count} sprites", new Vector2(Width / 2, top - 0.35f), 0.32f, null, dark ? Palette.creamDeep : Palette.textMuted, "UI", TextAnchor.MiddleRight);

        // The 0.9 taken off both values is the strip for the title and count.
        float gridTop = top - 0.9f, available = 2 * camera.orthographicSize - 2 * Margin - 0.9f;
        int columns = ColumnsToFit(entries.Count, available);
        float cell = Width / columns;
        for (int i = 0; i < entries.Count; i++)
        {
            // Adding 0.5 moves from a cell's corner to its centre.
            var centre = new Vector2(-Width / 2 + (i % columns + 0.5f) * cell, gridTop - (i / columns + 0.5f) * cell);
            var tone = (i % columns + i / columns) % 2 == 0 ? Color.white.WithAlpha(dark ? 0.05f : 0.35f) : Color.clear;
            DemoSprites.Place(null, ArtKit.Cell(false), centre, SortingLayers.Default, scale: cell).color = tone;
            // The sprite gets 90 % of the cell, so neighbours do not touch.
            DemoSprites.Fit(null, ArtKit.Get(entries[i].key), centre, cell * 0.9f, "Sheet", maxScale: 1.5f);
        }
    }

    /// <summary>The fewest columns whose square cells fit every entry into the height.</summary>
    static int ColumnsToFit(int count, float height)
    {
        // For 50 entries and a height of 10, seven columns need 8 rows of 1.29, about 10.3, and
        // eight need 7 of 1.125, about 7.9, so it returns 8. The height must be positive for the
        // search to end.
        for (int columns = 4; ; columns++)
            if (Math.Ceiling(count / (double)columns) * (Width / columns) <= height) return columns;
    }
}

/*
 * Demonstrates the layout groups, one card for each kind, and ends with a list that scrolls behind
 * a mask. The first three cards are filled with coloured swatches, so that the sizes and positions
 * come from the layout group and not from the swatches. The list is built in full once, with no
 * reuse of rows.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>The second showcase page: horizontal, vertical and grid layout groups and a masked, scrolling list.</summary>
public static class LayoutPage
{
    const int ListRows = 30;

    public static void Build(Transform content)
    {
        var page = Page(content, "Layout");
        Horizontal(Card(page, "Horizontal layout", 260));
        Vertical(Card(page, "Vertical layout", 300));
        Grid(Card(page, "Grid layout", 380));
        MaskedList(Card(page, "Masked list", 0));
    }

    /// <summary>
    /// The text serves as both label and object name. The image is returned so that a caller can
    /// add layout sizes to it.
    /// </summary>
    static Image Swatch(Transform parent, Color color, string text)
    {
        var swatch = DefaultControls.CreatePanel(parent, text, 16);
        swatch.color = color;
        var label = Label(swatch.transform, text, SmallSize, bold: true, Color.white, TextAnchor.MiddleCenter);
        Fill(label);
        return swatch;
    }

    static void Horizontal(RectTransform body)
    {
        var row = Row(body, 16);
        Fill(row);
        for (int i = 0; i < Palette.Length; i++) Swatch(row.transform, Palette[i], $"{i + 1}");
    }

    static void Vertical(RectTransform body)
    {
        var column = Column(body, 12);
        // Without this, spare height would also go to the first two swatches, and they would no
        // longer show their preferred heights.
        column.childForceExpandHeight = false;
        Fill(column);
        Sized(Swatch(column.transform, Teal, "preferred height 40"), height: 40);
        Sized(Swatch(column.transform, Mustard, "preferred height 60"), height: 60);
        // This swatch asks for flexible height and so takes what the 40, the 60 and the two gaps
        // of 12 leave over.
        Swatch(column.transform, Leaf, "flexible: the rest").gameObject.AddComponent<LayoutElement>().flexibleHeight = 1;
    }

    static void Grid(RectTransform body)
    {
        var grid = ThreeColumns(body, "Grid", new Vector2(300, 70), 18, TextAnchor.UpperCenter);
        // Seven cells in three columns leave one alone in the last row, which shows how the grid
        // treats an unfilled row. The remainder reuses colours when Palette has fewer than seven.
        for (int i = 0; i < 7; i++) Swatch(grid.transform, Palette[i % Palette.Length], $"Cell {i + 1}");
    }

    static void MaskedList(RectTransform body)
    {
        var scroll = DefaultControls.CreateScrollView(body, horizontal: false, vertical: true, "List");
        Fill(scroll);
        // Rows must go into the content, which moves under the mask, and not into the scroll view
        // itself.
        var content = scroll.content!;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = RectOffset.All(12);
        column.spacing = 10;
        column.childForceExpandHeight = false;
        // Makes the content as tall as its rows: 30 × 76 + 29 × 10 + 2 × 12 = 2594. That excess
        // over the visible area is what can be scrolled.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 1; i <= ListRows; i++)
        {
            var row = Sized(DefaultControls.CreatePanel(content, $"Row {i}", 14), height: 76);
            // Even rows are tinted, so the movement of the list is easy to follow.
            row.color = i % 2 == 0 ? Tint : Color.white;
            var label = Label(row.transform, $"Row {i}");
            label.rectTransform.Stretch(24, 0, 24, 0);
            // Shares the row with the first label, aligned to the other end. The first row carries
            // the instruction; the others show a two-digit number such as #02.
            var hint = Label(row.transform, i == 1 ? "drag or use the wheel" : $"#{i:00}", SmallSize, color: Hint, alignment: TextAnchor.MiddleRight);
            hint.rectTransform.Stretch(24, 0, 24, 0);
        }
    }
}

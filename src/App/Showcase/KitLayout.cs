/*
 * Supplies the building blocks from which a kit page is assembled. A page first makes a scrolling
 * column, adds panels to it, and fills each returned body with a grid of pictures or captioned
 * tiles. Panel heights are given by the caller, not measured from the contents, so the fixed
 * margins here and the height sums in KitPage must agree.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>The pieces the art-kit pages are made of: a scrolling column of kit panels, styled labels and sprite tiles.</summary>
public static class KitLayout
{
    /// <summary>A vertical scroll view filling <paramref name="page"/>; answers the column to add panels to.</summary>
    public static Transform ScrollingColumn(Transform page, string name)
    {
        var scroll = DefaultControls.CreateScrollView(page, horizontal: false, vertical: true, name);
        scroll.GetComponent<Image>()!.color = Color.clear;
        // Lets the scroll view take the height left over in the page's layout.
        scroll.gameObject.AddComponent<LayoutElement>().flexibleHeight = 1;
        var content = scroll.content!;
        var column = content.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 28;
        // Panels keep the height they ask for instead of being spread over spare room.
        column.childForceExpandHeight = false;
        column.padding = new RectOffset(0, 0, 0, 20);
        // Grows the content to the total height of its panels, which gives the scroll view its
        // range as panels are added.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        return content;
    }

    /// <summary>A nine-sliced kit panel with a heading, <paramref name="height"/> tall; answers its body.</summary>
    public static RectTransform Panel(Transform column, string title, float height)
    {
        var panel = Sliced(column, ArtKit.Ui("panel"), new Vector2(1000, height), title);
        // The sizeDelta set by Sliced does not tell a layout group how tall the panel should be,
        // so the height is given again as a layout size.
        Sized(panel, height: height);
        var heading = Styled(panel.transform, title, TypeScale.Heading);
        // The heading hangs from the top edge: 24 down, 70 tall, and 80 narrower than the panel,
        // which is 40 on each side.
        heading.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-80, 70), new Vector2(0, -24));
        var body = (RectTransform)UI.CreateObject("Body", panel.transform).transform;
        // The top inset of 104 clears the heading, which ends at 24 + 70 = 94, with 10 to spare.
        // With 32 at the bottom, the body is 136 shorter than the panel.
        body.Stretch(40, 32, 40, 104);
        return body;
    }

    /// <summary>
    /// Applies a type style's size, weight and colour; a null colour falls back to the style's own.
    /// </summary>
    public static Text Styled(Transform parent, string text, TextStyle style, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null) =>
        Label(parent, text, style.size, style.bold, color ?? style.color, alignment);

    /// <summary>
    /// The size is only a starting value where the parent is a layout group that controls its
    /// children.
    /// </summary>
    public static Image Sliced(Transform parent, Sprite sprite, Vector2 size, string name = "Sliced")
    {
        var image = UI.Create<Image>(name, parent);
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        image.rectTransform.sizeDelta = size;
        return image;
    }

    /// <summary>
    /// Fits the sprite into a square without distorting it. It takes no raycasts, so a drag that
    /// starts on a picture can reach what lies behind it.
    /// </summary>
    public static Image Picture(Transform parent, Sprite sprite, float size, string name = "Picture")
    {
        var image = UI.Create<Image>(name, parent);
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        image.rectTransform.sizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>A grid of fixed cells filling <paramref name="parent"/>, rows from the top left.</summary>
    public static GridLayoutGroup Grid(Transform parent, Vector2 cell, int columns, float spacing = 12)
    {
        var grid = UI.Create<GridLayoutGroup>("Grid", parent);
        Fill(grid);
        grid.cellSize = cell;
        grid.spacing = new Vector2(spacing, spacing);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = columns;
        grid.childAlignment = TextAnchor.UpperCenter;
        return grid;
    }

    /// <summary>A sprite over its caption, for a grid cell <paramref name="cell"/> wide.</summary>
    public static void Tile(Transform grid, Sprite sprite, string caption, Vector2 cell, Color? captionColor = null)
    {
        var tile = UI.CreateObject(caption, grid);
        var picture = Picture(tile.transform, sprite, cell.X - 20);
        // Pins the picture to the top centre of the cell; its side is the cell width less 20, so
        // the cell must be wider than that.
        picture.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(cell.X - 20, cell.X - 20), Vector2.Zero);
        var label = Styled(tile.transform, caption, TypeScale.Caption, TextAnchor.UpperCenter, captionColor);
        // The caption starts 4 below the picture. In a cell 150 × 196 the picture is 130 square
        // and the caption begins at 134, which leaves it 62.
        label.rectTransform.Stretch(0, 0, 0, cell.X - 16);
    }
}

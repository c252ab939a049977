/*
 * Supplies the building blocks that the showcase pages share through a static import: colours,
 * text sizes and helpers that create a widget, set it up and return it for further changes. Page
 * makes a column in the pager and Card puts a titled panel in it, whose body the caller fills with
 * Row, Column, Label or ThreeColumns. Sized and Fill then settle how an object gets its size, from
 * its parent's layout group or by stretching over its parent.
 */
using System.Numerics;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;

namespace Bistro.App;

/// <summary>The showcase's colours and the pages, cards, labels, rows and columns it is made of.</summary>
public static class ShowcaseStyle
{
    public const float PageWidth = 1080;
    public const float TitleSize = 42, BodySize = 36, SmallSize = 30;

    public static readonly Color Background = new(0.97f, 0.94f, 0.89f);
    public static readonly Color Ink = DefaultControls.TextColor;
    public static readonly Color Hint = DefaultControls.HintColor;
    public static readonly Color Accent = DefaultControls.AccentColor;
    public static readonly Color Teal = new(0.16f, 0.52f, 0.52f);
    public static readonly Color Mustard = new(0.93f, 0.69f, 0.25f);
    public static readonly Color Leaf = new(0.38f, 0.62f, 0.36f);
    public static readonly Color Plum = new(0.55f, 0.36f, 0.6f);
    public static readonly Color Tint = new(0.95f, 0.92f, 0.87f);
    /// <summary>
    /// Has to stay below the colours it lists: static initialisers run in textual order, so further
    /// up it would collect colours not yet set.
    /// </summary>
    public static readonly Color[] Palette = [Accent, Teal, Mustard, Leaf, Plum];

    /// <summary>A page of the pager: a column of cards as wide as the screen.</summary>
    public static Transform Page(Transform content, string name)
    {
        var column = Column(content, 28, name);
        // Side padding of 40 leaves 1000 of the page's 1080 for the cards.
        column.padding = new RectOffset(40, 40, 20, 20);
        // Without forced expansion, spare height goes to the cards that ask for it with a flexible
        // height, and the others keep their own.
        column.childForceExpandHeight = false;
        column.gameObject.AddComponent<LayoutElement>().preferredWidth = PageWidth;
        return column.transform;
    }

    /// <summary>A white card with a title, <paramref name="height"/> tall (flexible when 0); answers its body.</summary>
    public static RectTransform Card(Transform page, string title, float height = 0)
    {
        var card = DefaultControls.CreatePanel(page, title, 28);
        var size = card.gameObject.AddComponent<LayoutElement>();
        if (height > 0) size.preferredHeight = height;
        else size.flexibleHeight = 1;
        var heading = Label(card.transform, title, TitleSize, bold: true);
        heading.rectTransform.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(-64, 60), new Vector2(0, -26));
        var body = (RectTransform)UI.CreateObject("Body", card.transform).transform;
        // The heading starts 26 below the card's top and is 60 tall, so it ends at 86; the body's
        // top inset of 100 clears it by 14. The side insets leave 936 of a 1000 wide card.
        body.Stretch(32, 28, 32, 100);
        return body;
    }

    /// <summary>
    /// The colour is nullable because a static field cannot be a default argument; null means Ink.
    /// </summary>
    public static Text Label(Transform parent, string text, float size = BodySize, bool bold = false, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = DefaultControls.CreateText(parent, text, size, "Label");
        label.fontStyle = bold ? Text.FontStyle.Bold : Text.FontStyle.Normal;
        label.color = color ?? Ink;
        label.alignment = alignment;
        return label;
    }

    public static HorizontalLayoutGroup Row(Transform parent, float spacing, string name = "Row")
    {
        var row = UI.Create<HorizontalLayoutGroup>(name, parent);
        row.spacing = spacing;
        return row;
    }

    public static VerticalLayoutGroup Column(Transform parent, float spacing, string name = "Column")
    {
        var column = UI.Create<VerticalLayoutGroup>(name, parent);
        column.spacing = spacing;
        return column;
    }

    /// <summary>A grid of three columns of <paramref name="cell"/>-sized cells filling <paramref name="parent"/>.</summary>
    public static GridLayoutGroup ThreeColumns(Transform parent, string name, Vector2 cell, float spacing, TextAnchor alignment)
    {
        var grid = UI.Create<GridLayoutGroup>(name, parent);
        Fill(grid);
        grid.cellSize = cell;
        grid.spacing = new Vector2(spacing, spacing);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = alignment;
        return grid;
    }

    /// <summary>Fixes the size a layout group gives <paramref name="c"/>'s object; a missing value stays flexible.</summary>
    public static T Sized<T>(T c, float? width = null, float? height = null) where T : Component
    {
        // An existing LayoutElement is reused, so a second call can add a height and keep the
        // width set before. A null argument leaves that axis as it was, while 0 is a real size.
        var element = c.gameObject.GetComponent<LayoutElement>() ?? c.gameObject.AddComponent<LayoutElement>();
        if (width is float w) { element.preferredWidth = w; element.flexibleWidth = 0; }
        if (height is float h) { element.preferredHeight = h; element.flexibleHeight = 0; }
        // Handing the component back lets a call wrap the creation of a widget and still be
        // assigned or chained.
        return c;
    }

    /// <summary>
    /// Needs an object with a RectTransform; the cast throws for a plain Transform.
    /// </summary>
    public static void Fill(Component c) => ((RectTransform)c.transform).Stretch();
}

/*
 * Checks where layout groups and size fitters put their children, against rectangles worked out by
 * hand. Group makes a layout group of fixed size at the lower left of a new canvas, Children fills
 * it, and AssertLaidOut forces a layout and compares the rectangles on the screen. Tests with a
 * ContentSizeFitter run frames through the host instead. The y axis points up, so the first item
 * of a column has the largest y.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The lower left corner is at the origin, so the expected rectangles need no offset.
    /// </summary>
    static T Group<T>(float w, float h) where T : LayoutGroup, new()
    {
        var go = Bistro.Engine.Gui.UI.CreateObject("Group", NewCanvas().transform);
        ((RectTransform)go.transform).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(w, h), Vector2.Zero);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// The size matters only where the group does not control it: the row that expands its children
    /// turns 50 x 40 into 120 x 90.
    /// </summary>
    static List<Image> Children(Component group, int count, Vector2 size)
    {
        var list = new List<Image>();
        for (int i = 0; i < count; i++)
        {
            var child = Bistro.Engine.Gui.UI.Create<Image>($"Child {i}", group.transform);
            child.rectTransform.sizeDelta = size;
            list.Add(child);
        }
        return list;
    }

    /// <summary>
    /// Each rectangle is given as x, y, width and height, in the order of the children. The layout
    /// is forced here because these tests run no frame, and without it the children would still
    /// have their starting rectangles.
    /// </summary>
    static void AssertLaidOut(IEnumerable<Component> children, params float[][] rects)
    {
        Canvas.ForceUpdateCanvases();
        var actual = children.Select(ScreenRect).ToArray();
        Assert.Equal(rects.Length, actual.Length);
        for (int i = 0; i < rects.Length; i++) AssertRect(new Rect(rects[i][0], rects[i][1], rects[i][2], rects[i][3]), actual[i]);
    }

    [Fact]
    public void A_row_shares_its_room_between_expanding_children()
    {
        using var host = new HeadlessHost();
        var row = Group<HorizontalLayoutGroup>(400, 100);
        row.padding = new RectOffset(10, 10, 5, 5);
        row.spacing = 10;
        var children = Children(row, 3, new Vector2(50, 40));

        // Padding and two gaps leave 400 - 20 - 20 = 360, or 120 for each child. Each starts 130
        // after the one before, and the height is 100 - 10 = 90.
        AssertLaidOut(children, [10, 5, 120, 90], [140, 5, 120, 90], [270, 5, 120, 90]);
    }

    [Fact]
    public void A_row_that_only_places_its_children_aligns_them_as_a_block()
    {
        using var host = new HeadlessHost();
        var row = Group<HorizontalLayoutGroup>(400, 100);
        row.padding = new RectOffset(10, 10, 5, 5);
        row.spacing = 10;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var children = Children(row, 3, new Vector2(50, 40));

        // The block is 3 * 50 + 2 * 10 = 170 wide inside 380, so half of the spare 210 plus the
        // padding of 10 gives 115. Upwards it is (90 - 40) / 2 + 5 = 30.
        AssertLaidOut(children, [115, 30, 50, 40], [175, 30, 50, 40], [235, 30, 50, 40]);
    }

    [Fact]
    public void A_column_gives_preferred_heights_and_the_rest_to_the_flexible_child()
    {
        using var host = new HeadlessHost();
        var column = Group<VerticalLayoutGroup>(200, 400);
        column.padding = RectOffset.All(10);
        column.spacing = 5;
        // Otherwise the children without a flexible height would take a share of the spare room
        // too.
        column.childForceExpandHeight = false;
        var children = Children(column, 3, new Vector2(10, 10));
        float[] preferred = [50, 100, 30];
        for (int i = 0; i < 3; i++) children[i].Add<LayoutElement>().preferredHeight = preferred[i];
        children[2].GetComponent<LayoutElement>()!.flexibleHeight = 1;

        // Of the inner 380, the preferred heights and gaps use 190, and the other 190 goes to the
        // third child: 30 + 190 = 220. The first child sits at 400 - 10 - 50 = 340.
        AssertLaidOut(children, [10, 340, 180, 50], [10, 235, 180, 100], [10, 10, 180, 220]);
    }

    [Fact]
    public void A_grid_fills_rows_of_cells_and_aligns_the_block()
    {
        using var host = new HeadlessHost();
        var grid = Group<GridLayoutGroup>(400, 300);
        grid.padding = RectOffset.All(10);
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 10);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        var children = Children(grid, 7, Vector2.One);

        // Three columns are 320 wide inside 380, so the block starts at 10 + 30 = 40. The seventh
        // cell stays in the first column, since the block is centred and not each row.
        AssertLaidOut(children,
            [40, 240, 100, 50], [150, 240, 100, 50], [260, 240, 100, 50],
            [40, 180, 100, 50], [150, 180, 100, 50], [260, 180, 100, 50],
            [40, 120, 100, 50]);
    }

    [Fact]
    public void A_grid_can_fill_columns_from_the_lower_right()
    {
        using var host = new HeadlessHost();
        var grid = Group<GridLayoutGroup>(300, 300);
        grid.cellSize = new Vector2(100, 100);
        grid.startAxis = GridLayoutGroup.Axis.Vertical;
        grid.startCorner = GridLayoutGroup.Corner.LowerRight;
        grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        grid.constraintCount = 2;
        // The first cell takes the block's lower right, the second goes up the same column, and
        // the third starts the next column to the left.
        var children = Children(grid, 3, Vector2.One);

        // Two columns of two rows: the block of 200 x 200 sits at the upper left.
        AssertLaidOut(children, [100, 100, 100, 100], [100, 200, 100, 100], [0, 100, 100, 100]);
    }

    [Fact]
    public void A_fitted_column_grows_with_its_children_and_shrinks_when_one_hides()
    {
        using var host = new HeadlessHost();
        var column = Group<VerticalLayoutGroup>(200, 10);
        column.spacing = 10;
        column.childForceExpandHeight = false;
        column.Add<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var children = Children(column, 3, Vector2.One);
        foreach (var c in children) c.Add<LayoutElement>().preferredHeight = 40;

        host.Tick();
        // Three heights of 40 and two gaps of 10 give 140. A hidden child takes its gap with it,
        // which leaves 40 + 10 + 40 = 90.
        Assert.Equal(140, column.rectTransform.rect.height, 3);

        children[1].gameObject.SetActive(false);
        host.Tick(2);
        Assert.Equal(90, column.rectTransform.rect.height, 3);
        // The last child still touches the bottom, so no hole is left for the hidden one.
        AssertRect(new Rect(0, 0, 200, 40), ScreenRect(children[2]));
    }

    [Fact]
    public void A_fitted_text_takes_the_height_of_its_wrapped_lines()
    {
        using var host = new HeadlessHost();
        // Headless characters are half the size wide: 10 units at size 20; a line is 24 high.
        var text = Bistro.Engine.Gui.UI.Create<Text>("Text", NewCanvas().transform);
        text.rectTransform.sizeDelta = new Vector2(100, 10);
        text.fontSize = 20;
        text.text = "aaaa bbbb cccc";
        text.Add<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        host.Tick();
        // "aaaa bbbb" is 90 wide and adding "cccc" would pass 100, so there are two lines of 24.
        // The shorter text then shows that the fitter also shrinks.
        Assert.Equal(48, text.rectTransform.rect.height, 3);

        text.text = "aaaa";
        host.Tick();
        Assert.Equal(24, text.rectTransform.rect.height, 3);
    }
}

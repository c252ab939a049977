/*
 * Checks that the grid centres an incomplete last row under the full ones, whichever upper corner
 * it fills from.
 */
namespace Bistro.Tests.Shell.Ui;

public class BKGridLayoutGroupTests
{
    /// <summary>
    /// With three columns, 7, 8 and 9 children leave one, two and three cells in the last row; nine
    /// is the full row that must stay unshifted.
    /// </summary>
    [Theory]
    [InlineData(7, GridLayoutGroup.Corner.UpperLeft)]
    [InlineData(8, GridLayoutGroup.Corner.UpperLeft)]
    [InlineData(9, GridLayoutGroup.Corner.UpperLeft)]
    [InlineData(8, GridLayoutGroup.Corner.UpperRight)]
    public void AShortLastRowIsCentredUnderTheFullRows(int children, GridLayoutGroup.Corner corner)
    {
        using var host = new HeadlessHost();
        var canvas = UI.CreateCanvas();
        var grid = UI.Create<BKGridLayoutGroup>("Grid", canvas.transform);
        grid.rectTransform.sizeDelta = new Vector2(600, 600);
        grid.cellSize = new Vector2(100, 100);
        grid.spacing = new Vector2(10, 10);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.startCorner = corner;
        var cells = Enumerable.Range(0, children).Select(i => (RectTransform)UI.CreateObject("Cell " + i, grid.transform).transform).ToList();

        // Lays the grid out at once, so the positions can be read without running a frame.
        LayoutRebuilder.ForceRebuildLayoutImmediate(grid.rectTransform);

        float Center(RectTransform cell) => cell.anchoredPosition.X + cell.rect.width / 2;
        // The second cell is the middle column of the full first row from either corner, so its
        // centre is the line to match.
        float middle = Center(cells[1]);
        // Integer division finds the first cell of the last row: for 7, 8 and 9 children,
        // (children - 1) / 3 * 3 is 6.
        float lastCentre = cells.Skip((children - 1) / 3 * 3).Average(Center);
        Assert.Equal(middle, lastCentre, 2);
        // The fourth cell opens the second row, one cell height plus spacing lower: 100 + 10 =
        // 110.
        Assert.Equal(cells[3].anchoredPosition.Y, cells[0].anchoredPosition.Y - 110, 2);
    }
}

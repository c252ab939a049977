/*
 * Checks the outline that GenerateOutline builds from sprites on a finished board. It adds
 * renderers named "outline" below the squares, and the tests find them by that name and tell the
 * kinds apart by sprite.
 */
namespace Bistro.Tests.Board;

public class SpriteOutlineTests
{
    /// <summary>
    /// In the full 3 by 3 block the outside has 12 open sides: the corner cells' 8 become outer
    /// corners and the other 4 stay straight. A hole in the middle adds four inner corners and no
    /// straight strips.
    /// </summary>
    [Theory]
    [InlineData(new[] { "###", "###", "###" }, 4, 0, 8)]
    [InlineData(new[] { "###", "#.#", "###" }, 4, 4, 8)]
    [InlineData(new[] { "...", ".#.", "..." }, 4, 0, 4)]
    [InlineData(new[] { "#####", "#####", "##.##", "#####" }, 10, 4, 8)]
    [InlineData(new[] { "####", "###.", "####" }, 5, 2, 8)]
    public void TheSpriteOutlineUsesStripsInnerAndOuterCorners(string[] shape, int straight, int inner, int outer)
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Shape(shape));
        view.GenerateOutline();
        var outlines = view.GameField.gameObject.GetComponentsInChildren<SpriteRenderer>().Where(r => r.name == "outline").ToList();
        int Count(Sprite s) => outlines.Count(o => o.sprite == s);
        Assert.Equal((straight, inner, outer), (Count(view.outline1), Count(view.outline2), Count(view.outline3)));
    }

    [Fact]
    public void CornerCellsTurnTheirEdgeStripIntoAnOuterCorner()
    {
        using var host = new HeadlessHost();
        var view = BoardFixture.Build(BoardFixture.Plain(3, 3));
        view.GenerateOutline();
        var corner = view.GetSquare(0, 0)!.GetComponentsInChildren<SpriteRenderer>().Where(r => r.name == "outline").ToList();
        Assert.Equal(2, corner.Count);
        Assert.All(corner, o => Assert.Same(view.outline3, o.sprite));
        // Both open sides of the top left cell end up as the same corner at the same turn.
        Assert.All(corner, o => Assert.Equal(180, o.transform.localEulerAngles.Z, 0.01f));
        var left = view.GetSquare(0, 1)!.GetComponentsInChildren<SpriteRenderer>().Single(r => r.name == "outline");
        // Cell (0,1) is open on its left side alone, so it has a single strip, set a little less
        // than half a square from the centre.
        Assert.Equal(-0.425f * view.squareWidth, left.transform.localPosition.X, 0.001f);
    }
}

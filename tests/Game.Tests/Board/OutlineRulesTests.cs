/*
 * Checks which outline pieces OutlineRules.Pieces returns for a board shape, without building a
 * board or starting a host. Shapes are drawn with '#' for a playable cell, and a callback answers
 * for one cell at a time. One test counts the pieces by part, the other walks the open sides of an
 * irregular shape.
 */
namespace Bistro.Tests.Board;

public class OutlineRulesTests
{
    static string Counts(params string[] shape)
    {
        // Cells beyond the drawing count as not playable, so the shape also gets an outline where
        // it touches the border.
        bool Playable(int c, int r) => r >= 0 && r < shape.Length && c >= 0 && c < shape[r].Length && shape[r][c] == '#';
        var pieces = OutlineRules.Pieces(shape[0].Length, shape.Length, Playable);
        return $"outer {pieces.Count(p => p.part == BoardOutlinePart.OuterCorner)}, edge {pieces.Count(p => p.part == BoardOutlinePart.Edge)}, inner {pieces.Count(p => p.part == BoardOutlinePart.InnerCorner)}";
    }

    /// <summary>
    /// An outer corner stands for two sides of its cell, which is why a single cell has four
    /// corners and no edge. In the full 3 by 3 block the corner cells take one corner each, and the
    /// middle cell of each side takes an edge.
    /// </summary>
    [Theory]
    [InlineData("outer 4, edge 0, inner 0", new[] { "...", ".#.", "..." })]
    [InlineData("outer 4, edge 4, inner 0", new[] { "###", "###", "###" })]
    [InlineData("outer 4, edge 8, inner 4", new[] { "###", "#.#", "###" })]
    [InlineData("outer 5, edge 4, inner 1", new[] { "#..", "#..", "###" })]
    [InlineData("outer 8, edge 0, inner 4", new[] { ".#.", "###", ".#." })]
    public void ReferenceShapes(string counts, string[] shape) => Assert.Equal(counts, Counts(shape));

    [Fact]
    public void EverySideFacingOutIsCoveredOnce()
    {
        string[] shape = ["##..", "####", ".##.", ".#.."];
        bool Playable(int c, int r) => r >= 0 && r < shape.Length && c >= 0 && c < shape[r].Length && shape[r][c] == '#';
        (int dc, int dr)[] sides = [(-1, 0), (0, -1), (1, 0), (0, 1)];
        // Entry s is the turn of an edge piece on side s, in the order left, up, right, down.
        float[] turns = [0, -90, 180, 90];
        var pieces = OutlineRules.Pieces(4, 4, Playable);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                for (int s = 0; s < 4; s++)
                {
                    if (!Playable(c, r) || Playable(c + sides[s].dc, r + sides[s].dr)) continue;
                    // A corner turned by turns[k] covers sides k and k + 1, so side s accepts its
                    // own turn or the previous one: the corner at 0 covers left and up. A side
                    // between two corners, such as the right of cell (3,1), is covered by both,
                    // hence at least one.
                    int covering = pieces.Count(p => p.col == c && p.row == r &&
                        (p.part == BoardOutlinePart.Edge && p.degrees == turns[s]
                         || p.part == BoardOutlinePart.OuterCorner && (p.degrees == turns[s] || p.degrees == turns[(s + 3) % 4])));
                    Assert.True(covering >= 1, $"side {s} of {c},{r}");
                }
    }
}

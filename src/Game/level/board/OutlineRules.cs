using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The board outline, fitted to the art's pieces: each side of a playable cell that faces the outside gets
/// a straight edge, unless it meets the next open side, where a rounded outer corner takes both; each
/// outside cell (inside the board's rectangle) that touches playable cells on two adjacent sides gets an
/// inner corner between them.
/// </summary>
public static class OutlineRules
{
    // Sides in the order left, top, right, bottom, with the turn that brings the art (drawn for the left
    // side, the top-left corner) to each side and to the corner between it and the next side.
    static readonly (int dc, int dr)[] Sides = [(-1, 0), (0, -1), (1, 0), (0, 1)];
    static readonly float[] Turns = [0, -90, 180, 90];

    public static List<OutlinePiece> Pieces(int maxCols, int maxRows, Func<int, int, bool> playable)
    {
        var pieces = new List<OutlinePiece>();
        for (int row = 0; row < maxRows; row++)
            for (int col = 0; col < maxCols; col++)
            {
                bool here = playable(col, row);
                bool Open(int s) => !playable(col + Sides[s].dc, row + Sides[s].dr);
                for (int s = 0; s < 4; s++)
                {
                    int next = (s + 1) % 4, before = (s + 3) % 4;
                    if (here && Open(s) && Open(next))
                        pieces.Add(new OutlinePiece(col, row, BoardOutlinePart.OuterCorner, Turns[s]));
                    else if (here && Open(s) && !Open(before))
                        pieces.Add(new OutlinePiece(col, row, BoardOutlinePart.Edge, Turns[s]));
                    else if (!here && !Open(s) && !Open(next))
                        pieces.Add(new OutlinePiece(col, row, BoardOutlinePart.InnerCorner, Turns[s]));
                }
            }
        return pieces;
    }
}

using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>One piece of the board outline on a cell: which piece and its turn in degrees (counter-clockwise) as the art is drawn.</summary>
public readonly record struct OutlinePiece(int col, int row, BoardOutlinePart part, float degrees);

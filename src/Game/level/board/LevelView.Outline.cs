/*
 * Asks OutlineRules which outline pieces the board needs, then places each as a sprite under its
 * cell's square.
 */
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelView
{
    public int sortingOrderOutline = 1;

    /// <summary>Draws the board's outline round the playable cells.</summary>
    public void GenerateOutlineNew()
    {
        // Unclamped lookup makes off-board cells null, so not playable; clamping would make a rim
        // cell its own neighbour and drop its outer edge.
        foreach (var piece in OutlineRules.Pieces(LC.maxCols, LC.maxRows, (c, r) => IsSquarePlayable(GetSquare(c, r, false))))
        {
            var square = GetSquare(piece.col, piece.row, false)!;
            BoardSprites.Place(square.transform, ArtKit.Outline(piece.part), Vector2.Zero, BoardLayers.Cells,
                order: sortingOrderOutline, degrees: piece.degrees, name: "outline");
        }
    }
}

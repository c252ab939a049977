namespace Bistro.Game.Base;

/// <summary>
/// The quarter pieces of a tiled region: inside quarters, outer corners, vertical border halves (left or right edge,
/// top or bottom half), horizontal border halves (top or bottom edge, left or right half), inner corners drawn on a
/// cell outside the region, and the connectors where the region touches itself diagonally above a cell.
/// </summary>
public enum TilePiece
{
    centerLT, centerRT, centerLB, centerRB,
    convexLT, convexLB, convexRT, convexRB,
    straightLT, straightLB, straightRT, straightRB,
    straightTL, straightTR, straightBL, straightBR,
    concaveLT, concaveLB, concaveRT, concaveRB,
    connForw, connBack,
}

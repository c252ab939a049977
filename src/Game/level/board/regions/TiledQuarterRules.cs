using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The quarter pieces a cell gets from its neighbours, in drawing order.</summary>
public static class TiledQuarterRules
{
    public static List<TilePiece> Pieces(bool inRegion, RegionNeighbours n)
    {
        var pieces = new List<TilePiece>(8);
        void Add(bool condition, TilePiece piece)
        {
            if (condition) pieces.Add(piece);
        }
        if (!inRegion)
        {
            Add(n.L && n.T && n.LT, TilePiece.concaveLT);
            Add(n.R && n.T && n.RT, TilePiece.concaveRT);
            Add(n.L && n.B && n.LB, TilePiece.concaveLB);
            Add(n.R && n.B && n.RB, TilePiece.concaveRB);
            return pieces;
        }
        Add(n.L && n.T, TilePiece.centerLT);
        Add(n.L && n.B, TilePiece.centerLB);
        Add(n.R && n.T, TilePiece.centerRT);
        Add(n.R && n.B, TilePiece.centerRB);
        Add(!n.L && !n.T, TilePiece.convexLT);
        Add(!n.R && !n.T, TilePiece.convexRT);
        Add(!n.L && !n.B, TilePiece.convexLB);
        Add(!n.R && !n.B, TilePiece.convexRB);
        Add(!n.L && !n.T && n.LT, TilePiece.connBack);
        Add(!n.R && !n.T && n.RT, TilePiece.connForw);
        Add(n.L && !n.T, TilePiece.straightTL);
        Add(n.R && !n.T, TilePiece.straightTR);
        Add(n.T && !n.L, TilePiece.straightLT);
        Add(n.B && !n.L, TilePiece.straightLB);
        Add(n.L && !n.B, TilePiece.straightBL);
        Add(n.R && !n.B, TilePiece.straightBR);
        Add(n.T && !n.R, TilePiece.straightRT);
        Add(n.B && !n.R, TilePiece.straightRB);
        return pieces;
    }
}

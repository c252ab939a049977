using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The pieces an outline puts on one visited cell, with their turn in degrees. Every rule is tested, so a
/// cell can take several pieces: convex corners and straight edges on cells in the set, concave corners on
/// cells outside it.
/// </summary>
public static class BorderRules
{
    public static List<(BoardOutlinePart part, float degrees)> Pieces(BorderNeighbourhood n)
    {
        var pieces = new List<(BoardOutlinePart, float)>();
        void Add(bool holds, BoardOutlinePart part, float degrees)
        {
            if (holds) pieces.Add((part, degrees));
        }
        if (n.here)
        {
            Add(!n.left && !n.above && !n.leftAbove, BoardOutlinePart.OuterCorner, 0);
            Add(!n.right && !n.above && !n.rightAbove, BoardOutlinePart.OuterCorner, -90);
            Add(!n.left && !n.below && !n.leftBelow, BoardOutlinePart.OuterCorner, 90);
            Add(!n.right && !n.below && !n.rightBelow, BoardOutlinePart.OuterCorner, 180);
            Add(!n.left && !n.leftAbove && n.above, BoardOutlinePart.Edge, 90);
            Add(!n.above && !n.rightAbove && n.right, BoardOutlinePart.Edge, 0);
            Add(!n.right && !n.rightBelow && n.below, BoardOutlinePart.Edge, -90);
            Add(!n.below && !n.leftBelow && n.left, BoardOutlinePart.Edge, 180);
        }
        else
        {
            Add(n.left && n.above, BoardOutlinePart.InnerCorner, 180);
            Add(n.right && n.above, BoardOutlinePart.InnerCorner, 90);
            Add(n.left && n.below, BoardOutlinePart.InnerCorner, -90);
            Add(n.right && n.below, BoardOutlinePart.InnerCorner, 0);
        }
        return pieces;
    }
}

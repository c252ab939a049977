namespace Bistro.Game.Kit;

/// <summary>The pieces of the board's outline, each drawn on a whole cell for the top-left case and turned for the others.</summary>
public enum BoardOutlinePart
{
    /// <summary>The border along a cell's left edge.</summary>
    Edge,
    /// <summary>The rounded outer corner around a cell's top-left corner.</summary>
    OuterCorner,
    /// <summary>The small inner corner at the top-left corner of a cell outside the board.</summary>
    InnerCorner,
}

using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The level definition of one cell: its base, what stands on it, and the obstacle's top layer index.</summary>
public sealed class SquareBlocks
{
    public SquareTypes block = SquareTypes.EMPTY;
    public SquareTypes obstacle = SquareTypes.NONE;
    public int nLayer;
    public int startClr;
}

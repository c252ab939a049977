using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Narrates while pointing at one cell; ends when an armed booster is applied there.</summary>
public class APFtueNarrationWithTap : APFtueNarrationOnCell
{
    protected override eAPStepType Kind => eAPStepType.NarrationWithTap;

    public bool CanTapSquare(Square square) => APFtueCells.Names(itemCoords, square);
}

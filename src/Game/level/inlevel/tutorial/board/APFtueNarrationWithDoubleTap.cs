using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Narrates while pointing at a powerup; ends when that powerup is tapped off.</summary>
public class APFtueNarrationWithDoubleTap : APFtueNarrationOnCell
{
    protected override eAPStepType Kind => eAPStepType.NarrationWithDoubleTap;

    public bool CanDoubleTapItem(Item item) => APFtueCells.Names(itemCoords, item.square);
}

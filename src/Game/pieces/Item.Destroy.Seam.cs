namespace Bistro.Game;

// Replaced by the destruction life cycle.
public sealed partial class Item
{
    /// <summary>Takes the piece off the board, or turns it into the powerup it forms.</summary>
    public void DestroyItem(bool showScore, string anim_name, bool explEffect, bool byPowerup, Square? blastSq, eBlastType blastType, int matchClr, bool sendBlockHit)
    {
        if (destroying || bDestroyed) return;
        if (nextType != ItemsTypes.NONE)
        {
            currentType = nextType;
            nextType = ItemsTypes.NONE;
            ShowLook();
            return;
        }
        bDestroyed = true;
        if (square?.item == this) square.item = null;
        Destroy(gameObject);
    }
}

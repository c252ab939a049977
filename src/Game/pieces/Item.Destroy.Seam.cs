namespace Bistro.Game;

// Replaced by the destruction life cycle.
public sealed partial class Item
{
    /// <summary>Takes the piece off the board, or turns it into the powerup it forms.</summary>
    public void DestroyItem(bool showScore = false, string anim_name = "", bool explEffect = false, bool byPowerup = false,
                            Square? blastSq = null, eBlastType blastType = eBlastType.none, int matchClr = -2, bool sendBlockHit = true)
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

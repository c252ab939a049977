namespace Bistro.Game;

// Replaced by the board tutorial's steps: the swap, tap and double-tap steps answer for their scripted cells.
public class APFtueStep
{
    public virtual bool CanSwapItems(Item item1, Item item2) => true;
    public virtual bool CanTapSquare(Square square) => true;
    public virtual bool CanDoubleTapItem(Item item) => true;
}

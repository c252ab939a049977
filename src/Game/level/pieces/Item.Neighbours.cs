namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>The piece on the cell at that offset (rows grow downward), or null off the board or on an empty cell.</summary>
    public Item? GetNeighborItem(int deltaCol, int deltaRow) => square?.GetNeighbor(deltaCol, deltaRow)?.item;

    public Item? GetLeftItem() => square?.sqLeft?.item;
    public Item? GetRightItem() => square?.sqRight?.item;
    public Item? GetTopItem() => square?.sqAbove?.item;
    public Item? GetBottomItem() => square?.sqBelow?.item;
    public Item? GetLeftTopItem() => square?.sqLeftAbove?.item;
    public Item? GetRightTopItem() => square?.sqRightAbove?.item;
    public Item? GetLeftBottomItem() => square?.sqLeftBelow?.item;
    public Item? GetRightBottomItem() => square?.sqRightBelow?.item;

    public bool IsPowerupInNeighbourhood() =>
        IsPowerup(GetNeighborItem(-1, 0)) || IsPowerup(GetNeighborItem(1, 0)) || IsPowerup(GetNeighborItem(0, -1)) || IsPowerup(GetNeighborItem(0, 1));

    static bool IsPowerup(Item? item) => item != null && IsTypePowerup(item.currentType);
}

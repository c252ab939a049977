namespace Bistro.Game.Data;

/// <summary>An owned item by item id.</summary>
public class ItemQuantityTuple
{
    public int ItemId;
    public int Quantity;
}

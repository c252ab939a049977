namespace Bistro.Game.Data;

/// <summary>One content line of a coin pack.</summary>
public class StoreItemContent
{
    public eStoreIAPContentType ContentType;
    public int Quantity;
}

namespace Bistro.Game;

/// <summary>One content line of a coin pack.</summary>
public class StoreItemContent
{
    public eStoreIAPContentType ContentType;
    public int Quantity;
}

namespace Bistro.Game.Data;

/// <summary>One store product of the catalogue.</summary>
public class StoreIAPItem
{
    /// <summary>The store product id, the product's key everywhere.</summary>
    public string ProductIDAndroid = "";
    public string ProductIDIos = "";
    /// <summary>The game's own id of the pack.</summary>
    public string InternalProductId = "";
    /// <summary>"$" followed by the price in US dollars.</summary>
    public string DefaultPrice = "";
    /// <summary>The store's product type: 0 consumable, 1 non-consumable, 2 subscription.</summary>
    public int ProductType;
    public string SpritePath = "";
    public string TitleStringId = "";
    public eStoreIAPItemType PackType;
    /// <summary>A coin pack's coins: the first entry's quantity.</summary>
    public List<StoreItemContent> ItemContent = new();
    /// <summary>What a combo or starter pack gives.</summary>
    public GenericRewardData ComboRewardData = new();
    /// <summary>String id of the banner text; empty for none.</summary>
    public string PackTag = "";
    public bool ShowInCollapsedStore;
}

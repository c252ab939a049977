namespace Bistro.Game.Data;

/// <summary>The store catalogue ("STORE_IAP_CONFIG").</summary>
public class StoreIAPData
{
    public List<StoreIAPItem> IAPItemsList = new();
    /// <summary>Seconds the starter pack runs.</summary>
    public float StarterPackDuration;
    /// <summary>Combo packs shown by the collapsed shop.</summary>
    public int MaxComboInCollapsed;
}

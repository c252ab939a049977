namespace Bistro.Platform;

/// <summary>One product registered with the store: its id, its type (0 consumable, 1 non-consumable, 2 subscription) and its price in US dollars.</summary>
public sealed record StoreProduct(string Id, int Type, decimal UsdPrice);

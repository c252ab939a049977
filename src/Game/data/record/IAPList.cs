namespace Bistro.Game.Data;

/// <summary>The player's summed purchase prices in the store currency's units.</summary>
public class IAPList
{
    public float TotalIAPAmount;
}

using System.Collections;
using Bistro.Engine.Core;

namespace Bistro.Game.Store;

/// <summary>The top bar's coin flight from a shop entry to the coin counter of the shop that holds it.</summary>
public static class ShopFlights
{
    /// <summary>The flight of <paramref name="amount"/> coins from <paramref name="source"/>; none without a top bar.</summary>
    public static IEnumerator? Coins(Component entry, Transform source, int amount)
    {
        if (TopHudManager.Instance is not { } hud) return null;
        var counter = entry.GetComponentInParent<ShopScreen>()?.coinCounter;
        return hud.CoinsAnimation(source, false, null, amount, counter?.transform.parent, counter?.icon);
    }
}

using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The powerup kind a leftover move or few seconds turn a piece into.</summary>
public static class BonusPowerDraw
{
    /// <summary>The kinds drawn when no weight is set.</summary>
    public static readonly ItemsTypes[] PowerupKinds =
    {
        ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.EXPLOSIVE,
        ItemsTypes.RAINBOW, ItemsTypes.FIRECRACKER, ItemsTypes.TNT,
    };

    /// <summary>
    /// A weighted draw over the weights indexed by kind: the entries with weight are summed in order until
    /// the sum reaches a value drawn in [0, total]. Without any weight one of the six powerup kinds, evenly.
    /// </summary>
    public static ItemsTypes Pick(IReadOnlyList<float> weights)
    {
        float total = weights.Where(w => w > 0).Sum();
        if (total <= 0) return PowerupKinds[Bistro.Engine.Services.Random.Range(0, PowerupKinds.Length)];
        float r = Bistro.Engine.Services.Random.Range(0f, total), sum = 0;
        int last = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0) continue;
            last = i;
            sum += weights[i];
            if (sum >= r) return (ItemsTypes)i;
        }
        return (ItemsTypes)last;
    }
}

using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>What a booster kind turns its chosen pieces into, and what a pre-level booster places.</summary>
public static class BoostPlacement
{
    /// <summary>The piece kind one placed booster of the type makes; NONE leaves the piece plain. A stripe with a negative subtype draws its direction.</summary>
    public static ItemsTypes PieceType(BoostType bt, int forcedSubType) => bt switch
    {
        BoostType.Explosive => ItemsTypes.EXPLOSIVE,
        BoostType.Stripes when forcedSubType == 0 => ItemsTypes.HORIZONTAL_STRIPPED,
        BoostType.Stripes when forcedSubType > 0 => ItemsTypes.VERTICAL_STRIPPED,
        BoostType.Stripes => Bistro.Engine.Services.Random.Range(0, 2) == 0 ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED,
        BoostType.Rainbow => ItemsTypes.RAINBOW,
        BoostType.Firecrackers => ItemsTypes.FIRECRACKER,
        BoostType.TNTs => ItemsTypes.TNT,
        _ => ItemsTypes.NONE,
    };

    /// <summary>The single kinds a pre-level booster places, in order; each takes the matching sub-item count.</summary>
    public static BoostType[] PreLevelKinds(BoostType bt) => bt switch
    {
        BoostType.Explosive or BoostType.Stripes or BoostType.Rainbow or BoostType.Firecrackers or BoostType.TNTs => [bt],
        BoostType.Firecracker_Stripe => [BoostType.Firecrackers, BoostType.Stripes],
        BoostType.Firecracker_Explosive => [BoostType.Firecrackers, BoostType.Explosive],
        BoostType.Firecracker_Rainbow => [BoostType.Firecrackers, BoostType.Rainbow],
        BoostType.Firecracker_TNT => [BoostType.Firecrackers, BoostType.TNTs],
        BoostType.Stripes_Explosive => [BoostType.Stripes, BoostType.Explosive],
        BoostType.Stripes_Rainbow => [BoostType.Stripes, BoostType.Rainbow],
        BoostType.Stripes_TNT => [BoostType.Stripes, BoostType.TNTs],
        BoostType.Explosive_Rainbow => [BoostType.Explosive, BoostType.Rainbow],
        BoostType.Explosive_TNT => [BoostType.Explosive, BoostType.TNTs],
        _ => [],
    };
}

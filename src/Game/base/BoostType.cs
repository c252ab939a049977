/*
 * Gives each booster an explicit number, 0 to 25, so a new kind can take the next number without
 * moving the others.
 */
namespace Bistro.Game.Base;

/// <summary>Booster kinds. The names are part of level files, configurations and server records.</summary>
public enum BoostType
{
    ExtraMoves = 0,
    ExtraTime = 1,
    Stripes = 2,
    Explosive = 3,
    Shovel = 4,
    Rainbow = 5,
    Hand = 6,
    Random_color = 7,
    Firecrackers = 8,
    TNTs = 9,
    Firecracker_Stripe = 10,
    Firecracker_Explosive = 11,
    Firecracker_Rainbow = 12,
    Firecracker_TNT = 13,
    Stripes_Explosive = 14,
    Stripes_Rainbow = 15,
    Stripes_TNT = 16,
    Explosive_Rainbow = 17,
    Explosive_TNT = 18,
    /// <summary>
    /// Not 0, so a BoostType left at its default reads as ExtraMoves and None has to be set
    /// explicitly.
    /// </summary>
    None = 19,
    ClearRowLR = 20,
    ClearRowRL = 21,
    ClearColTB = 22,
    ClearColBT = 23,
    Drill = 24,
    MeteorShower = 25,
}

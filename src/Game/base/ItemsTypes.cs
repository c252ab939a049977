namespace Bistro.Game.Base;

/// <summary>Piece kinds. The names and numbers are part of level files, configurations and server records.</summary>
public enum ItemsTypes
{
    NONE = 0,
    VERTICAL_STRIPPED = 1,
    HORIZONTAL_STRIPPED = 2,
    EXPLOSIVE = 3,
    RAINBOW = 4,
    INGREDIENT = 5,
    FIRECRACKER = 6,
    TNT = 7,
    EMPTY = 8,
    ANY = 9,
    SPECIAL = 10,
    DIRECT_COLLECT = 11,
    count = 12,
}

/*
 * Numbers the cell kinds in runs, so that large obstacles and item generators can be reached by
 * adding an offset.
 */
namespace Bistro.Game.Base;

/// <summary>Cell kinds. The names are the level-file and configuration spellings.</summary>
public enum SquareTypes
{
    NONE = 0,
    EMPTY = 1,
    BLOCK = 2,
    WIREBLOCK = 3,
    SOLIDBLOCK = 4,
    DOUBLEBLOCK = 5,
    UNDESTROYABLE = 6,
    THRIVING = 7,
    /// <summary>
    /// From here to 16 the order follows LargeObstacleType, offset by 8: MultiStageHidden is 6, so
    /// its cell is 14.
    /// </summary>
    LO_MULTILAYER = 8,
    LO_MULTISTAGE = 9,
    LO_COLORCHANGER = 10,
    LO_MULTILAYER_PWRUP = 11,
    LO_MULTISTAGE_PINATA = 12,
    LO_MULTILAYER_COLORED = 13,
    LO_MULTISTAGE_HIDDEN = 14,
    LO_MULTILAYER_COLORED_v2 = 15,
    LO_MULTISTAGE_COLORED = 16,
    /// <summary>
    /// The number is 16 plus the suffix, so ItemGen_05 is 21.
    /// </summary>
    ItemGen_01 = 17, ItemGen_02 = 18, ItemGen_03 = 19, ItemGen_04 = 20, ItemGen_05 = 21,
    ItemGen_06 = 22, ItemGen_07 = 23, ItemGen_08 = 24, ItemGen_09 = 25, ItemGen_10 = 26,
    ItemGen_11 = 27, ItemGen_12 = 28, ItemGen_13 = 29, ItemGen_14 = 30, ItemGen_15 = 31,
    ItemGen_16 = 32, ItemGen_17 = 33, ItemGen_18 = 34, ItemGen_19 = 35, ItemGen_20 = 36,
}

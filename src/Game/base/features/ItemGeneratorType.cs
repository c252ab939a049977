namespace Bistro.Game.Base;

/// <summary>Item generator kinds; a covered cell takes the cell kind <c>SquareTypes</c> 16 + kind.</summary>
public enum ItemGeneratorType
{
    ItemGen_01 = 1, ItemGen_02 = 2, ItemGen_03 = 3, ItemGen_04 = 4, ItemGen_05 = 5,
    ItemGen_06 = 6, ItemGen_07 = 7, ItemGen_08 = 8, ItemGen_09 = 9, ItemGen_10 = 10,
    ItemGen_11 = 11, ItemGen_12 = 12, ItemGen_13 = 13, ItemGen_14 = 14, ItemGen_15 = 15,
    ItemGen_16 = 16, ItemGen_17 = 17, ItemGen_18 = 18, ItemGen_19 = 19, ItemGen_20 = 20,
}

using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>What each cell kind allows, independent of any cell.</summary>
public static class SquareKinds
{
    public static bool IsLargeObstacle(SquareTypes type) => type is >= SquareTypes.LO_MULTILAYER and <= SquareTypes.LO_MULTISTAGE_COLORED;

    public static bool IsItemGenerator(SquareTypes type) => type is >= SquareTypes.ItemGen_01 and <= SquareTypes.ItemGen_20;

    /// <summary>A piece may stand on the cell.</summary>
    public static bool CanGoInto(SquareTypes type) =>
        type is SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.WIREBLOCK or SquareTypes.DOUBLEBLOCK || type > SquareTypes.ItemGen_20;

    public static bool CanConveyorMove(SquareTypes type) => type is SquareTypes.NONE or SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK;

    /// <summary>A hit on a neighbouring cell reaches this kind.</summary>
    public static bool IsHitByNeighbour(SquareTypes type) =>
        type is SquareTypes.SOLIDBLOCK or SquareTypes.THRIVING || IsLargeObstacle(type) || IsItemGenerator(type);

    /// <summary>Pieces fall through the kind (holes and walls stop them).</summary>
    public static bool IsFallThrough(SquareTypes type) => type is not (SquareTypes.NONE or SquareTypes.UNDESTROYABLE);

    /// <summary>The kind closes its column for pieces coming from above.</summary>
    public static bool ClosesColumn(SquareTypes type) =>
        type is SquareTypes.NONE or SquareTypes.WIREBLOCK or SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING;
}

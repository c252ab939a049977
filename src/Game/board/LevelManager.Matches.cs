namespace Bistro.Game;

public partial class LevelManager
{
    public CombineManager combineManager = new();
    /// <summary>The piece the player dragged in the last accepted swap, and the piece it was swapped with.</summary>
    public Item? lastDraggedItem, lastSwitchedItem;
    /// <summary>The pieces the one-cell match test has visited, each under the map's size minus 1 when it was added.</summary>
    public readonly Dictionary<int, object> countedSquares = new();
    /// <summary>While set, only pieces of the current refill count in the one-cell match test.</summary>
    public bool onlyFalling;
}

namespace Bistro.Game;

// Replaced by the move step of match detection and swap input (OnMove, CombineAndDestroy).
public partial class LevelManager
{
    /// <summary>Raised by each counted move.</summary>
    public int moveID;
    /// <summary>Raised by each player operation.</summary>
    public int playerOpID;
    /// <summary>Moves or seconds left.</summary>
    public static int Limit;
    /// <summary>The piece the player dragged in the last accepted swap.</summary>
    public Item? lastDraggedItem;
}

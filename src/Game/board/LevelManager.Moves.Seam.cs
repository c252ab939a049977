namespace Bistro.Game;

// Replaced by input and moves.
public partial class LevelManager
{
    /// <summary>Moves or seconds left.</summary>
    public static int Limit = 30;
    /// <summary>Both grow by one with every counted move; <see cref="moveID"/> 0 means the player has not moved yet.</summary>
    public int moveID, playerOpID;
}

namespace Bistro.Game;

// Replaced by the board tutorial.
public partial class APFtueManager
{
    public bool stepPending;

    /// <summary>A tutorial step waits for the player; hints and level-start drops hold back.</summary>
    public bool IsStepPending() => stepPending;
}

namespace Bistro.Game;

// Replaced by the cascade loop (FindMatches and its fall step).
public partial class LevelManager
{
    /// <summary>Starts the cascade.</summary>
    public virtual void FindMatches() { }
}

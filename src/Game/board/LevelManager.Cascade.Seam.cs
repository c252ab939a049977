namespace Bistro.Game;

// Replaced by the cascade loop (FindMatches and its fall step).
public partial class LevelManager
{
    /// <summary>A wall, an obstacle or a generator went; the next fall recomputes the fall links.</summary>
    public bool bFallLinksDirty;

    /// <summary>Starts the cascade.</summary>
    public virtual void FindMatches() { }

    public void OnObstacleDestroyed(SquareTypes type) => bFallLinksDirty = true;

    public void OnPartitionDestroyed(Partition partition) => bFallLinksDirty = true;
}

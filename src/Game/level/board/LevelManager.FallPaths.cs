using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The pool of fall paths, the fall tuning and the queries the moving pieces keep in step by.</summary>
public partial class LevelManager
{
    public float itemFallInitSpeed = 10f, itemFallInitSpeedPreWin = 10f, itemFallAcceleration = 20f;
    public float itemFallAlphaTweenTime = 0.1f;
    public readonly List<FallPath> fallPaths = new(16);
    public bool bLeftToRight;
    public bool bPartitionDestroyed, bObstacleDestroyed, bItemGeneratorDestroyed;

    /// <summary>Pieces always move along precomputed fall paths.</summary>
    public bool IsUsingNewFallDown() => true;

    /// <summary>The first free path of the pool, or a new one added to it.</summary>
    public FallPath GetunusedFallPath()
    {
        foreach (var path in fallPaths)
            if (path.item == null) return path;
        var created = new FallPath();
        fallPaths.Add(created);
        return created;
    }

    public void ReturnFallPath(FallPath fp) => fp.Clear();

    public bool HaveAllItemsFinishedProcessingFallPathStepId(int id)
    {
        foreach (var path in fallPaths)
            if (!path.HasFinishedProcessingStepId(id)) return false;
        return true;
    }

    /// <summary>Starts every piece that holds a filled path on its way.</summary>
    public void AnimateItemsAlongPaths()
    {
        for (int i = 0; i < fallPaths.Count; i++)
            if (fallPaths[i] is { item: { } piece, squares.Count: > 0 }) piece.StartAnimateAlongPath();
    }

    /// <summary>True once the last moving piece has landed.</summary>
    public bool AllAnimateItemsAlongPathsFinished()
    {
        foreach (var path in fallPaths)
            if (path.item != null) return false;
        return true;
    }

    public void OnPartitionDestroyed(Partition partition) => bPartitionDestroyed = true;
    public void OnObstacleDestroyed(SquareTypes type) => bObstacleDestroyed = true;
    public void OnItemGeneratorDestroyed(SquareTypes type) => bItemGeneratorDestroyed = true;

    /// <summary>After a wall, an obstacle or a generator went away, every square recomputes its fall links, top row first.</summary>
    public void UpdateFallSqReferences()
    {
        if (!(bPartitionDestroyed || bObstacleDestroyed || bItemGeneratorDestroyed)) return;
        bPartitionDestroyed = bObstacleDestroyed = bItemGeneratorDestroyed = false;
        for (int row = 0; row < LC.maxRows; row++)
            for (int col = 0; col < LC.maxCols; col++)
                GetSquare(col, row, false)?.UpdateFallSqReferences();
    }
}

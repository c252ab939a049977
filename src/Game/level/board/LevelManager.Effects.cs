using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>The level's blast presentation: the pooled piece explosions and the stripe beams.</summary>
public partial class LevelManager
{
    public const int ExplBPoolSize = 100;

    public bool bUsingItemExplB = true;
    readonly List<ItemExplB> explBPool = new();
    Transform? effectsRoot;

    /// <summary>The parent of board effects, inside the board root so that effects share its scale and shake.</summary>
    public Transform EffectsRoot => effectsRoot != null && !effectsRoot.gameObject.IsDestroyed
        ? effectsRoot
        : effectsRoot = new GameObject("BoardEffects", GameField).transform;

    /// <summary>A free pooled explosion, marked in use; null when all of the pool's 100 are in use.</summary>
    public ItemExplB? GetExplBFromPool()
    {
        var free = explBPool.FirstOrDefault(e => !e.bInUse && !e.IsDestroyed);
        if (free == null && explBPool.Count < ExplBPoolSize)
        {
            free = ItemExplB.Create(EffectsRoot);
            explBPool.Add(free);
        }
        if (free != null) free.bInUse = true;
        return free;
    }

    /// <summary>The board's cells in world space, from the outer edges of its corner cells.</summary>
    public Rect BoardWorldRect()
    {
        var half = new Vector3(squareWidth / 2, squareHeight / 2, 0);
        var a = GameField.TransformPoint(CellPosition(0, 0) - half);
        var b = GameField.TransformPoint(CellPosition(LC.maxCols - 1, LC.maxRows - 1) + half);
        var c = GameField.TransformPoint(CellPosition(0, 0) + half);
        var d = GameField.TransformPoint(CellPosition(LC.maxCols - 1, LC.maxRows - 1) - half);
        float xMin = Math.Min(Math.Min(a.X, b.X), Math.Min(c.X, d.X)), xMax = Math.Max(Math.Max(a.X, b.X), Math.Max(c.X, d.X));
        float yMin = Math.Min(Math.Min(a.Y, b.Y), Math.Min(c.Y, d.Y)), yMax = Math.Max(Math.Max(a.Y, b.Y), Math.Max(c.Y, d.Y));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    /// <summary>
    /// Draws a stripe beam through the position across the board, from one edge of its frame to the other, so it
    /// never runs on past a board smaller than the screen.
    /// </summary>
    public void StrippedShow(Vector3 worldPosition, bool horrizontal)
    {
        var local = GameField.InverseTransformPoint(worldPosition);
        var middle = (CellPosition(0, 0) + CellPosition(LC.maxCols - 1, LC.maxRows - 1)) / 2;
        if (horrizontal) local.X = middle.X;
        else local.Y = middle.Y;
        float length = horrizontal ? LC.maxCols * squareWidth : LC.maxRows * squareHeight;
        BoardEffects.Beam(EffectsRoot, GameField.TransformPoint(local), horrizontal, length);
    }

    public void StrippedShow(GameObject at, bool horrizontal) => StrippedShow(at.transform.position, horrizontal);
}

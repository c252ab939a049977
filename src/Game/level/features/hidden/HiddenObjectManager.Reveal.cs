using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class HiddenObjectManager
{
    /// <summary>Checks every object in list order; true when one was revealed now.</summary>
    public bool CheckIfHiddenObjectsRevealed(LevelManager? level)
    {
        bool any = false;
        foreach (var hidden in hiddenObjects) any |= hidden.CheckIfRevealed(level);
        return any;
    }

    /// <summary>1 / 2^(average covering layers) over the objects not yet revealed; 0 when none is left.</summary>
    public float GetPartialCompletion(TargetType type)
    {
        var left = hiddenObjects.Where(h => !h.IsRevealed()).ToList();
        if (left.Count == 0) return 0;
        float average = (float)left.Sum(h => h.GetCoveredBlockCount()) / left.Count;
        return 1f / MathF.Pow(2, average);
    }

    /// <summary>A still hidden object lies under the cell.</summary>
    public bool HasHiddenObjectBelow(Square sq) => hiddenObjects.Any(h => h.SpansSquare(sq));
}

using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelView
{
    /// <summary>The move at which the thriving spread was last considered; -1 for none yet.</summary>
    public int lastMoveIDThriveAttempted = -1;
    readonly List<Square> thrivingSquares = new();
    readonly List<Square> thrivingNeighbours = new(4);

    /// <summary>
    /// Once per move, after the first, when no thriving block was destroyed in it: one random thriving
    /// block overgrows its first qualifying neighbour. Returns the overgrown square, or null.
    /// </summary>
    public Square? TrySpreadThriving(int moveID, bool thrivingBlockDestroyed)
    {
        if (lastMoveIDThriveAttempted == moveID) return null;
        lastMoveIDThriveAttempted = moveID;
        if (moveID <= 0 || thrivingBlockDestroyed) return null;
        thrivingSquares.Clear();
        thrivingSquares.AddRange(LC.squaresArray.OfType<Square>().Where(s => s.type == SquareTypes.THRIVING));
        while (thrivingSquares.Count > 0)
        {
            int pick = Bistro.Engine.Services.Random.Range(0, thrivingSquares.Count);
            thrivingSquares[pick].GetAll4Neighbours(thrivingNeighbours);
            thrivingSquares.RemoveAt(pick);
            var target = thrivingNeighbours.FirstOrDefault(CanBeOvergrown);
            if (target == null) continue;
            CreateObstacles(null, target.col, target.row, target, SquareTypes.THRIVING);
            UpdateThrivingTarget();
            SoundBase.PlayOneShot(SoundBase.Instance?.thrive, 1);
            return target;
        }
        return null;
    }

    /// <summary>An empty cell holding a plain piece that does not carry the bonus of the level's limit.</summary>
    public bool CanBeOvergrown(Square sq) =>
        sq.type == SquareTypes.EMPTY && sq.CanGoInto() && sq.item is { currentType: ItemsTypes.NONE } item
        && item.transform.Find(PlusNOverlayName) == null;

    /// <summary>The name of the +N bonus overlay child that matters in this level.</summary>
    public string PlusNOverlayName => LC.limitType == LIMIT.TIME ? "5sec" : "5moves";

    /// <summary>A thriving goal's count left becomes the number of thriving squares.</summary>
    public void UpdateThrivingTarget()
    {
        int i = LC.targets.FindIndex(t => t.type == TargetType.THRIVING);
        if (i < 0) return;
        var target = LC.targets[i];
        target.left = LC.squaresArray.Count(s => s?.type == SquareTypes.THRIVING);
        LC.targets[i] = target;
    }
}

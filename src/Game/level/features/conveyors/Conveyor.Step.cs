using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>When a belt is due and how one step carries its pieces one part forward.</summary>
public sealed partial class Conveyor
{
    /// <summary>Every part's cell, when it has one, lets a belt move its piece.</summary>
    public bool CanStep() => parts.All(p => p.sq == null || p.sq.CanConveyorMove());

    /// <summary>Enough moves have passed and the belt can move.</summary>
    public bool IsStepPending() => nTurnsElapsedSinceStep >= stepAfterMoves && CanStep();

    /// <summary>The first part's piece is still sliding; all pieces of a step slide together.</summary>
    public bool IsStillStepping() => parts.Count > 0 && parts[0].sq?.item is { } item && item.IsConveyorMoveActive();

    /// <summary>
    /// Every piece moves one part forward after <see cref="startDelay"/>; the last part's piece comes back to
    /// the first part, round the corner on a closed belt, or in from outside while its ghost slides off the end
    /// on an open one. <paramref name="cellWidth"/> and <paramref name="cellHeight"/> are the world size of a cell.
    /// </summary>
    public void Step(float cellWidth, float cellHeight)
    {
        if (parts.Count == 0) return;
        SoundBase.PlayOneShot(SoundBase.Instance?.conveyorStep, 1, startDelay);
        nTurnsElapsedSinceStep = 0;
        var carried = parts[^1].sq?.item;
        for (int i = parts.Count - 1; i > 0; i--)
        {
            var to = parts[i].sq;
            var piece = parts[i - 1].sq?.item;
            if (to == null) continue;
            to.item = piece;
            if (piece == null) continue;
            piece.square = to;
            piece.StartConveyorMove(startDelay, null, Vector3.Zero);
        }
        var first = parts[0].sq;
        if (first == null) return;
        first.item = carried;
        if (carried == null) return;
        carried.square = first;
        if (bLooping)
        {
            carried.StartConveyorMove(startDelay, null, Vector3.Zero);
            return;
        }
        var ghost = PieceGhost.Of(carried);
        var (inCol, inRow) = ConveyorPart.Offset(parts[0].toNext);
        carried.transform.position = first.transform.position + new Vector3(-inCol * cellWidth, inRow * cellHeight, 0) + Item.ConveyorRestOffset;
        var last = parts[^1];
        var (outCol, outRow) = ConveyorPart.Offset(last.fromPrev);
        var beyondEnd = (last.sq?.transform.position ?? first.transform.position) + new Vector3(outCol * cellWidth, -outRow * cellHeight, 0);
        carried.StartConveyorMove(startDelay, ghost.transform, beyondEnd);
    }
}

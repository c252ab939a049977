using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>How far in world units the pointer must move on one axis before a drag picks a direction.</summary>
    public const float minSwipeDelta = 0.3f;

    public bool dragThis;
    /// <summary>World position of the press, and the press position minus the current pointer position.</summary>
    public Vector3 mousePos, deltaPos;
    /// <summary>The chosen swap direction, one axis +1 or -1; zero while none is chosen.</summary>
    public Vector3 switchDirection;
    public Square? neighborSquare;
    public Item? switchItem;

    /// <summary>The pointer in world coordinates by the main camera; zero without a camera.</summary>
    public static Vector3 GetMousePosition() => Camera.main?.ScreenToWorldPoint(Input.mousePosition) ?? Vector3.Zero;

    /// <summary>A press on the piece starts a drag from the pointer's world position.</summary>
    public void StartDrag()
    {
        dragThis = true;
        mousePos = GetMousePosition();
        deltaPos = Vector3.Zero;
    }

    /// <summary>One frame of a drag: once the pointer has moved far enough a direction is chosen and the swap starts, before the release.</summary>
    public void UpdateDrag()
    {
        if (!dragThis) return;
        deltaPos = mousePos - GetMousePosition();
        if (switchDirection == Vector3.Zero) SwitchDirection(deltaPos);
    }

    /// <summary>
    /// Picks the neighbour the drag points at (the delta is press minus pointer, so its signs are inverted) and
    /// starts the swap, or cancels the drag when there is no cell there that can take part.
    /// </summary>
    public void SwitchDirection(Vector3 delta)
    {
        deltaPos = delta;
        float ax = MathF.Abs(delta.X), ay = MathF.Abs(delta.Y);
        if (ax <= minSwipeDelta && ay <= minSwipeDelta) return;
        if (ax > ay && delta.X != 0) switchDirection.X = MathF.Sign(delta.X);
        else if (ay > ax && delta.Y != 0) switchDirection.Y = MathF.Sign(delta.Y);
        if (switchDirection.X > 0) neighborSquare = square?.sqLeft;
        else if (switchDirection.X < 0) neighborSquare = square?.sqRight;
        else if (switchDirection.Y > 0) neighborSquare = square?.sqBelow;
        else if (switchDirection.Y < 0) neighborSquare = square?.sqAbove;
        if (neighborSquare != null)
        {
            if (LevelView.inst?.features.ItemGenerators.IsProcessingFullyCompleted() == false)
            {
                ResetDrag();
                return;
            }
            switchItem = neighborSquare.item;
        }
        bool partnerCanSwap = switchItem?.square is { } partnerCell && partnerCell.type != SquareTypes.WIREBLOCK;
        bool emptyCellTakesPiece = switchItem == null && neighborSquare != null && neighborSquare.CanGoInto();
        if (partnerCanSwap || emptyCellTakesPiece) StartCoroutine(Switching());
        else ResetDrag();
    }

    public void ResetDrag()
    {
        dragThis = false;
        neighborSquare = null;
        switchItem = null;
        switchDirection = Vector3.Zero;
    }

    /// <summary>The gates on a swap between two cells, such as the board tutorial's.</summary>
    public static bool FTUEAllowsSwap(Square sq1, Square sq2) => PieceEvents.AllowsSwap(sq1, sq2);
}

/*
 * Turns the pointer into board actions once a frame. Update sends a press through HitTest to
 * PressPiece or PressSquare, which apply the armed booster to the cell or, for a piece, may start
 * a drag; a release goes to OnRelease, which may pass it to doubleTap as a tap. The drag state
 * lives on the pieces themselves, so DraggedPieces finds them by scanning the board.
 */
using Bistro.Engine.Inputs;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Engine.Window;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>
    /// Null until the first Update creates it, hence the null-conditional calls in the handlers.
    /// </summary>
    public DoubleTap? doubleTap;
    /// <summary>Seconds spent in the level, and the same without the bonus phase.</summary>
    public float levelTimeSpent, levelTimeSpentExPreWin;

    /// <summary>Reads the pointer: presses start drags or apply the armed booster, releases may be taps; dragged pieces follow the pointer.</summary>
    protected override void Update()
    {
        levelTimeSpent += Time.deltaTime;
        if (GameStatus != GameState.PreWinAnimations) levelTimeSpentExPreWin += Time.deltaTime;
        doubleTap ??= new DoubleTap(OnDoubleTap);
        doubleTap.Update();
        var pointer = Input.mousePosition;
        bool onScreen = pointer.X >= 0 && pointer.Y >= 0 && pointer.X < Screen.width && pointer.Y < Screen.height;
        if (onScreen && GameStatus == GameState.Playing)
        {
            if (Input.GetMouseButtonDown(0)) OnPress(pointer);
            if (Input.GetMouseButtonUp(0)) OnRelease(pointer);
        }
        else if (onScreen && GameStatus == GameState.PreWinAnimations && Input.GetMouseButtonDown(0)) SkipPreWin();
        // A release ends every drag, also off the board or off the screen, so a piece never follows a free pointer.
        if (Input.GetMouseButtonUp(0)) EndDrags();
        // Runs after EndDrags, so a piece released in this frame is not moved again.
        foreach (var piece in DraggedPieces()) piece.UpdateDrag();
    }

    void OnPress(Vector2 pointer)
    {
        // Comes before the hit test, so a press beside the board raises it too.
        RaiseStartPlay();
        var (square, piece) = HitTest(pointer);
        if (square == null) return;
        // Update has already checked for Playing, but RaiseStartPlay ran in between, so the status
        // is read again. A press refused here is dropped, not queued.
        if (bFallDownInProgress || dragBlocked || nCollectiblesFlying > 0 || GameStatus != GameState.Playing) return;
        if (piece != null) PressPiece(piece);
        else PressSquare(square);
    }

    void PressPiece(Item piece)
    {
        var square = piece.square!;
        // The booster cases return even when the tap is refused, so a press with one of them armed
        // never becomes a drag.
        switch (ActivatedBoost.type)
        {
            case BoostType.Shovel:
                // An ingredient takes the shovel only while its cell is a WIREBLOCK.
                if (piece.currentType == ItemsTypes.INGREDIENT && square.type != SquareTypes.WIREBLOCK) return;
                if (FTUEAllowsTap(square)) ActivateBoosterShovel(square);
                return;
            case BoostType.ClearRowLR or BoostType.ClearRowRL or BoostType.ClearColTB or BoostType.ClearColBT:
                if (FTUEAllowsTap(square)) ActivateBoosterClearLine(square, ClearLineDirection(ActivatedBoost.type));
                return;
            case BoostType.MeteorShower:
                if (FTUEAllowsTap(square)) ActivateBoosterMeteorShower(square);
                return;
            case BoostType.Random_color:
                if (piece.currentType != ItemsTypes.RAINBOW && FTUEAllowsTap(square)) ActivateBoosterRandomColor(piece);
                return;
        }
        // A wired piece can be hit by boosters above, but neither dragged nor counted towards a
        // double tap.
        if (square.type == SquareTypes.WIREBLOCK) return;
        piece.StartDrag();
        doubleTap?.OnMouseDown(piece);
    }

    /// <summary>
    /// Handles cells without a piece: only a destroyable obstacle reacts, and Random_color does
    /// nothing here.
    /// </summary>
    void PressSquare(Square square)
    {
        if (!FTUEAllowsTap(square) || !square.IsHaveDestroybleObstacle()) return;
        switch (ActivatedBoost.type)
        {
            case BoostType.Shovel:
                ActivateBoosterShovel(square);
                break;
            case BoostType.ClearRowLR or BoostType.ClearRowRL or BoostType.ClearColTB or BoostType.ClearColBT:
                ActivateBoosterClearLine(square, ClearLineDirection(ActivatedBoost.type));
                break;
            case BoostType.MeteorShower:
                ActivateBoosterMeteorShower(square);
                break;
        }
    }

    /// <summary>
    /// The last arm catches every other type as BottomToTop, so callers filter for the four line
    /// boosters first.
    /// </summary>
    static BoostAnimation.eClearLine ClearLineDirection(BoostType type) => type switch
    {
        BoostType.ClearRowLR => BoostAnimation.eClearLine.LeftToRight,
        BoostType.ClearRowRL => BoostAnimation.eClearLine.RightToLeft,
        BoostType.ClearColTB => BoostAnimation.eClearLine.TopToBottom,
        _ => BoostAnimation.eClearLine.BottomToTop,
    };

    void OnRelease(Vector2 pointer)
    {
        if (HitTest(pointer).piece is not { } piece) return;
        // Zero switchDirection marks a tap rather than a swipe; it must be read before the reset
        // below.
        if (piece.switchDirection == Vector3.Zero && !dragBlocked && nCollectiblesFlying <= 0 && features.ItemGenerators.IsProcessingFullyCompleted())
            doubleTap?.OnMouseUp(piece);
        piece.dragThis = false;
        piece.switchDirection = Vector3.Zero;
    }

    void EndDrags()
    {
        foreach (var piece in DraggedPieces()) piece.dragThis = false;
    }

    /// <summary>
    /// The list is fixed before the caller loops, so changes to dragThis or the board meanwhile do
    /// not alter which pieces are visited.
    /// </summary>
    List<Item> DraggedPieces() => LC.squaresArray.Select(s => s?.item).OfType<Item>().Where(p => p.dragThis).ToList();

    /// <summary>
    /// The cell under a screen point and the piece on it; none off the board, on a hole or without a camera.
    /// Large obstacles and item generators answer with their own cells, since every cell is hit-tested.
    /// </summary>
    public (Square? square, Item? piece) HitTest(Vector2 screen)
    {
        if (Camera.main is not { } camera) return (null, null);
        var local = GameField.InverseTransformPoint(camera.ScreenToWorldPoint(screen));
        // Rounding treats firstSquarePosition as the centre of cell (0,0): with width 1.2 and
        // first X -4.8, local X -2.5 gives 1.92, so column 2.
        int col = (int)MathF.Round((local.X - firstSquarePosition.X) / squareWidth);
        // Subtracted the other way round because rows count downwards while Y grows upwards.
        int row = (int)MathF.Round((firstSquarePosition.Y - local.Y) / squareHeight);
        var square = GetSquare(col, row, false);
        if (square == null || square.IsNone()) return (null, null);
        return (square, square.item);
    }
}

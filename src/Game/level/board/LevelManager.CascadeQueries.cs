using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>What the board holds while a cascade may run, and the tidying after it.</summary>
public partial class LevelManager
{
    /// <summary>When false, the bonus phase does not wait for pieces to land.</summary>
    public bool bPreWinAnimWaitForFallDown = true;

    public bool IsCollectableFlying() => nCollectiblesFlying > 0;

    /// <summary>No piece is falling; during the bonus phase always, unless it waits for falls.</summary>
    public bool IsAllItemsFallDown() =>
        (gameStatus == GameState.PreWinAnimations && !bPreWinAnimWaitForFallDown) || !Pieces().Any(p => p.falling);

    /// <summary>An ingredient is falling; during the bonus phase always.</summary>
    public bool IsIngredientFalling() =>
        gameStatus == GameState.PreWinAnimations || Pieces().Any(p => p.falling && p.currentType == ItemsTypes.INGREDIENT);

    /// <summary>The piece of every existing cell, rows from the top, left to right; an empty cell gives a null entry.</summary>
    public List<Item?> GetItems() => LC.squaresArray.Where(s => s != null).Select(s => s!.item).ToList();

    public Item? GetItem(int col, int row, bool safe = true) => GetSquare(col, row, safe)?.item;

    IEnumerable<Item> Pieces() => LC.squaresArray.Select(s => s?.item).OfType<Item>();

    /// <summary>Every piece back on its cell; after a new player operation, colour changers update their layers.</summary>
    public void CheckItemsPositionsAndUpdateColor()
    {
        bool newOperation = playerOpID != lastItemClrUpdatePlayerOpID;
        if (newOperation) lastItemClrUpdatePlayerOpID = playerOpID;
        foreach (var piece in Pieces())
        {
            if (piece.square == null) continue;
            piece.transform.localPosition = piece.square.PiecePosition(0);
            if (newOperation) piece.UpdateColorChangerLayers(playerOpID > 0, false);
        }
    }
}

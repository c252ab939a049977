using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Ingredients reaching the collector cells, and the list of ingredients on the board.</summary>
public partial class LevelManager
{
    /// <summary>Every ingredient on a collector cell is destroyed in the current pass.</summary>
    public void CheckIngredient()
    {
        foreach (var sq in collectorSquares)
            if (sq.item is { currentType: ItemsTypes.INGREDIENT } piece && !destroyAnyway.Contains(piece)) destroyAnyway.Add(piece);
    }

    public bool IsCollectorSquare(Square sq) => collectorSquares.Contains(sq);

    /// <summary>The lowest cell of each column that is not a hole, left to right.</summary>
    public void GetBottomRow(List<Square> bottomRow)
    {
        bottomRow.Clear();
        for (int col = 0; col < LC.maxCols; col++)
            for (int row = LC.maxRows - 1; row >= 0; row--)
                if (GetSquare(col, row) is { } sq && !sq.IsNone()) { bottomRow.Add(sq); break; }
    }

    public void UpdateIngredientsList()
    {
        ingredientList.Clear();
        ingredientList.AddRange(Pieces().Where(p => p.currentType == ItemsTypes.INGREDIENT));
    }

    /// <summary>Whether an ingredient of that goal stands somewhere above the piece in its stack.</summary>
    public bool IsItemBelowIngredient(Item itm, TargetType ingredientTargetType)
    {
        for (var above = itm.GetTopItem(); above != null; above = above.GetTopItem())
            if (above.currentType == ItemsTypes.INGREDIENT && above.COLOR == (int)ingredientTargetType + Item.IngredientColorOffset) return true;
        return false;
    }
}

using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>The pieces created by the last generation.</summary>
    public readonly List<Item> newItemsGenerated = new();

    /// <summary>
    /// Fills the empty squares of a board at rest (only those of <paramref name="onlyGenForSqList"/> when given),
    /// column by column from the bottom: from the level grid for the first board, by the colour table for a
    /// reshuffle. A board at rest makes no automatic powerups or patterns. True when a square received a piece.
    /// </summary>
    public bool GenerateNewItems(List<Square>? onlyGenForSqList)
    {
        newItemsGenerated.Clear();
        UpdateItemCounts();
        UpdatePowerupPatternCounts();
        var mode = gameStatus == GameState.RegenLevel ? ItemGenFrom.ItemGenConfig : ItemGenFrom.LevelItems;
        bCurrFallGenPowerups = bCurrFallGenPowerupPatterns = false;
        foreach (var square in EmptySquaresBottomUp().ToList())
        {
            if (onlyGenForSqList != null && !onlyGenForSqList.Contains(square)) continue;
            if (square.GenItem(0, mode, 0, -1) is { } piece) newItemsGenerated.Add(piece);
        }
        return newItemsGenerated.Count > 0;
    }

    /// <summary>Colours the pieces of the last generation at once, in a freshly shuffled order.</summary>
    public void GenColorForNewItems()
    {
        var order = newItemsGenerated.ToList();
        Util.ShuffleList(order);
        foreach (var piece in order) piece.GenColor(Item.NoColor, false, false);
    }
}

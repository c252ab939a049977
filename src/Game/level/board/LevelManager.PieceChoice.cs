using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The level's piece-picking queries: random plain pieces for placed powerups, and pieces by colour, kind or row.</summary>
public partial class LevelManager
{
    /// <summary>Reusable lists: the chosen pieces and the candidates.</summary>
    public readonly List<Item> tmpLstItems1 = new(), tmpLstItems2 = new();

    /// <summary>
    /// Fills the list with up to <paramref name="count"/> distinct plain pieces drawn at random, in the order drawn;
    /// never on a wire block, and with <paramref name="bIgnoreZeroProbColors"/> never of a colour the level does not generate.
    /// </summary>
    public void GetRandomItems(List<Item> itemsList, int count, bool bIgnoreZeroProbColors)
    {
        itemsList.Clear();
        tmpLstItems2.Clear();
        foreach (var sq in LC.squaresArray)
        {
            if (sq?.item is not { } piece || piece.IsDestroyed() || piece.destroying || sq.type == SquareTypes.WIREBLOCK) continue;
            if (piece.currentType != ItemsTypes.NONE || piece.NextType != ItemsTypes.NONE) continue;
            if (bIgnoreZeroProbColors && GetColProbBasedOnItemGenConfig(piece.COLOR) == 0) continue;
            tmpLstItems2.Add(piece);
        }
        count = Math.Min(count, tmpLstItems2.Count);
        // Drawing without replacement keeps the uniform draw and needs no retries.
        while (itemsList.Count < count)
        {
            int i = Bistro.Engine.Services.Random.Range(0, tmpLstItems2.Count);
            itemsList.Add(tmpLstItems2[i]);
            tmpLstItems2.RemoveAt(i);
        }
    }

    /// <summary>The first live plain piece of the colour in board order, or null.</summary>
    public Item? GetItemOfColor(int clr) => LC.squaresArray.Select(s => s?.item)
        .FirstOrDefault(i => i != null && !i.IsDestroyed() && i.currentType == ItemsTypes.NONE && i.COLOR == clr);

    /// <summary>The powerups whose cell's destruction removes them, in board order.</summary>
    public void GetAllExtaItems(List<Item> list)
    {
        list.Clear();
        foreach (var sq in LC.squaresArray)
            if (sq?.item is { } piece && sq.DestroyWillRemoveItem() && Item.IsTypePowerup(piece.currentType)) list.Add(piece);
    }

    /// <summary>The plain pieces of a row, left to right, whose cells let them leave.</summary>
    public void GetItemsAtRow(int row, List<Item> list)
    {
        list.Clear();
        for (int col = 0; col < LC.maxCols; col++)
            if (GetSquare(col, row) is { } sq && sq.item is { } piece && piece.currentType == ItemsTypes.NONE && piece.NextType == ItemsTypes.NONE && sq.CanGoOut())
                list.Add(piece);
    }

    /// <summary>The ingredients of the goal's kind in board order.</summary>
    public List<Item> GetIngredients(List<Item> list, TargetType tIngredient)
    {
        list.Clear();
        int colour = (int)tIngredient + 993;
        foreach (var sq in LC.squaresArray)
            if (sq?.item is { } piece && piece.currentType == ItemsTypes.INGREDIENT && piece.COLOR == colour) list.Add(piece);
        return list;
    }
}

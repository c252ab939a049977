namespace Bistro.Game;

// Replaced by new-piece generation's per-colour piece counts (itemCounts).
public partial class LevelManager
{
    /// <summary>The colour with the most plain pieces on the board, the lowest on ties; 0 on an empty board.</summary>
    public int GetMostCommonColor()
    {
        var counts = new int[LevelConfig.ItemColors];
        foreach (var item in PlainPieces())
            if (item.COLOR >= 0 && item.COLOR < counts.Length) counts[item.COLOR]++;
        int best = 0;
        for (int c = 1; c < counts.Length; c++)
            if (counts[c] > counts[best]) best = c;
        return best;
    }

    /// <summary>The first plain piece of the most common colour in board order, or null.</summary>
    public Item? GetItemOfMostCommonColor()
    {
        int colour = GetMostCommonColor();
        return PlainPieces().FirstOrDefault(i => i.COLOR == colour);
    }

    IEnumerable<Item> PlainPieces() =>
        LC.squaresArray.Select(s => s?.item).OfType<Item>().Where(i => i.currentType == ItemsTypes.NONE && !i.IsDestroyed());
}

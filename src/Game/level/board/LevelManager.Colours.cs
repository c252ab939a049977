namespace Bistro.Game.Level;

/// <summary>The most common colour of the board's plain pieces, from the per-colour counts.</summary>
public partial class LevelManager
{
    /// <summary>The colour with the highest count in <see cref="itemCounts"/>, the lowest on ties; 0 when all are 0.</summary>
    public int GetMostCommonColor()
    {
        int best = 0;
        for (int c = 1; c < itemCounts.Length; c++)
            if (itemCounts[c] > itemCounts[best]) best = c;
        return best;
    }

    public Item? GetItemOfMostCommonColor() => GetItemOfColor(GetMostCommonColor());
}

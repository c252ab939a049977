namespace Bistro.Game.Level;

/// <summary>The +N bonus pieces: extra moves or seconds carried by a piece.</summary>
public partial class LevelView
{
    /// <summary>The one-in-N chance of a new plain piece carrying a bonus.</summary>
    public int ItemPlusNOneInN() => LC.oneInN;

    public bool AllPlusNItemsGenerated() => nPlusNItemsGenerated >= LC.maxPlusNItems;

    public void OnPlusNItemsGenerated() => nPlusNItemsGenerated++;

    /// <summary>The bonus index the level grid fixes for a cell; -1 for none.</summary>
    public int GetLevelItemPlusNIndx(int col, int row) =>
        IsOnBoard(col, row) && col + row * LC.maxCols < LC.plusNIndices.Length ? LC.plusNIndices[col + row * LC.maxCols] : -1;

    /// <summary>A bonus index drawn by the level's percent weights.</summary>
    public int GetIndxForPlusNItem() => PlusNIndexForDraw(Bistro.Engine.Services.Random.Range(0, 100));

    /// <summary>The first index whose running weight sum exceeds the draw; 0 when none does.</summary>
    public int PlusNIndexForDraw(int draw)
    {
        int sum = 0;
        for (int i = 0; i < LC.plusNProbs.Count; i++)
        {
            sum += LC.plusNProbs[i];
            if (sum > draw) return i;
        }
        return 0;
    }
}

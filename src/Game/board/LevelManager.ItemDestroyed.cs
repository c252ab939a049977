namespace Bistro.Game;

public partial class LevelManager
{
    /// <summary>Counts a destroyed piece: a plain piece leaves the board count of its colour.</summary>
    public void OnItemDestroyed(int colour, ItemsTypes type, Square? square)
    {
        if (type == ItemsTypes.NONE && colour is >= 0 and < LevelConfig.ItemColors && itemCounts[colour] > 0) itemCounts[colour]--;
    }
}

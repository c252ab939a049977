using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    public CombineManager combineManager = new();
    /// <summary>The groups of the last <see cref="CombineAndDestroy"/>, kept while their pieces are destroyed.</summary>
    public readonly List<List<Item>> combinedItems = new();
    /// <summary>The piece the player dragged in the last accepted swap, and the piece it was swapped with.</summary>
    public Item? lastDraggedItem, lastSwitchedItem;
    /// <summary>The pieces the one-cell match test has visited, each under the map's size minus 1 when it was added.</summary>
    public readonly Dictionary<int, object> countedSquares = new();
    /// <summary>While set, only pieces of the current refill count in the one-cell match test.</summary>
    public bool onlyFalling;

    /// <summary>Finds the board's match groups and destroys all their pieces; a pass with a match plays the combo sound and counts one more combo.</summary>
    public void CombineAndDestroy()
    {
        combinedItems.AddRange(combineManager.GetCombine(false));
        if (combinedItems.Count > 0)
        {
            SoundBase.PlayComboSound(combo);
            combo++;
        }
        foreach (var group in combinedItems)
            foreach (var piece in group.ToList()) piece.DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        combinedItems.Clear();
    }
}

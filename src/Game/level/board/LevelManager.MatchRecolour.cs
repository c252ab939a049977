namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>
    /// Re-colours the pieces of each group that <paramref name="recolour"/> accepts by the colour table, as plain
    /// pieces; the k-th re-coloured piece of a group avoids its old colour + k. With <paramref name="reportAsDestroyed"/>
    /// each piece first leaves the board counts.
    /// </summary>
    public void RecolourMatchGroups(List<List<Item>> groups, Func<Item, bool> recolour, bool reportAsDestroyed)
    {
        foreach (var group in groups)
        {
            int k = 0;
            foreach (var piece in group)
            {
                if (!recolour(piece)) continue;
                if (reportAsDestroyed) OnItemDestroyed(piece.COLOR, piece.currentType, piece.square);
                piece.GenColor(piece.COLOR + k, true, true);
                k++;
            }
        }
    }

    /// <summary>Whether the board has a move, by the level's move search (made on first use).</summary>
    bool MovePossible() => (AI.THIS ?? gameObject.AddComponent<AI>()).IsMovePossible(false);
}

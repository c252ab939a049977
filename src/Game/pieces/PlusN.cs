namespace Bistro.Game;

/// <summary>The +N bonus overlay of a piece: the moves or seconds it can grant, one look per value, and the one it grants.</summary>
public sealed class PlusN : Component
{
    public List<int> vals = new();
    public List<GameObject> overlays = new();
    /// <summary>The value index fixed by the level grid; -1 chooses one at random.</summary>
    public int plusNIndx = -1;
    public int currVal;
}

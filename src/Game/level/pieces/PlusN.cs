using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>The +N bonus overlay of a piece: the moves or seconds it can grant, one look per value, and the one it grants.</summary>
public sealed class PlusN : Component
{
    public List<int> vals = new();
    public List<GameObject> overlays = new();
    /// <summary>The value index fixed by the level grid; -1 chooses one at random.</summary>
    public int plusNIndx = -1;
    public int currVal;

    /// <summary>Grants the value at the index (an index outside the values takes the nearest) and shows only its look.</summary>
    public void Choose(int index)
    {
        if (vals.Count == 0) return;
        index = Math.Clamp(index, 0, vals.Count - 1);
        currVal = vals[index];
        for (int i = 0; i < overlays.Count; i++) overlays[i].SetActive(i == index);
    }
}

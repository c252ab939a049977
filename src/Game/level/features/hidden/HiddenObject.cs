using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>A picture hidden under the blocks of a rectangle of cells, anchored at its top-left cell.</summary>
public sealed partial class HiddenObject
{
    public enum eState { Hidden = 0, Revealed = 1, Collected = 2 }

    public int col, row;
    public int prefabIndx;
    public HiddenObjectTemplate template;
    public eState state = eState.Hidden;

    public HiddenObject(int c, int r, int prefabIndx, HiddenObjectTemplate template)
    {
        col = c;
        row = r;
        this.prefabIndx = prefabIndx;
        this.template = template;
    }

    public bool IsRevealed() => state == eState.Revealed;
}

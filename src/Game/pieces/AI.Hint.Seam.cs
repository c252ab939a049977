namespace Bistro.Game;

// Replaced by the possible-move search.
public partial class AI
{
    public bool allowShowTip;

    public void StartCheckPossibleCombine() { }
}

namespace Bistro.Game;

// Replaced by the possible-move search.
public sealed partial class AI
{
    public void StartCoroutine_CheckPossibleCombine() { }
    public void ClearBorder() { }
    public void OnNPCPlaneAnimFinish() { }
}

namespace Bistro.Game;

// Replaced by the possible-move search.
public sealed partial class AI
{
    public void StartCreateFTUEBorder(List<Square> cells) { }
}

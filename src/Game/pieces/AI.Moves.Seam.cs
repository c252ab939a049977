namespace Bistro.Game;

// Replaced by the possible-move search.
public sealed partial class AI : Component
{
    public static AI? THIS;

    public void OnMove() { }
}

namespace Bistro.Game;

// Replaced by the possible-move search.
public partial class AI
{
    public static AI? THIS;

    public void OnMove() { }
}

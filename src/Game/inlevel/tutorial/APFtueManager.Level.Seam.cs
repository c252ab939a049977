namespace Bistro.Game;

// Replaced by the board tutorial.
public partial class APFtueManager
{
    public void OnLevelCompleted() { }
}

namespace Bistro.Game.Level;

public partial class LevelManager
{
    public int scoreForHiddenObject = 1000;

    /// <summary>At the start of a fall step: reveals the hidden objects left bare; true when one was revealed now.</summary>
    public bool CheckIfHiddenObjectsRevealed() => features.HiddenObjects.CheckIfHiddenObjectsRevealed(this);
}

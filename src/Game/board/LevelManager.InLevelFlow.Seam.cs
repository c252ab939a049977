namespace Bistro.Game;

// Replaced by the in-level pause menu.
public partial class LevelManager
{
    public bool pauseButtonInteractable = true;
}

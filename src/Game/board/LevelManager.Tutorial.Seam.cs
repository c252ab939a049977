namespace Bistro.Game;

// Replaced by the level driver, the in-level booster buttons and the HUD.
public partial class LevelManager
{
    public void SetPauseButtonInteractable(bool interactable) { }
}

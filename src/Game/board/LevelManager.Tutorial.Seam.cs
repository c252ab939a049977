namespace Bistro.Game;

// Replaced by the level driver, the in-level booster buttons and the HUD.
public partial class LevelManager
{
    /// <summary>The number of the level being played.</summary>
    public int currentLevel;

    public void SetBoosterButtonsInteractable(bool interactable) { }
    public void SetPauseButtonInteractable(bool interactable) { }
    public BoostIcon? GetBoostIconOfType(BoostType type) => null;
    public bool IsNPCPlaneAnimPending() => false;
}

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>Whether the HUD's pause button takes input; a level shown without its HUD has no button to set.</summary>
    public void SetPauseButtonInteractable(bool interactable)
    {
        if (btnPause != null) btnPause.interactable = interactable;
    }
}

namespace Bistro.Game;

// Replaced by the in-level HUD's score bar.
public class ProgressBarScript : Component
{
    public void UpdateDisplay(float fill) { }
}

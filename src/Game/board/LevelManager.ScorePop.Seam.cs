namespace Bistro.Game;

// Replaced by the destruction's floating score.
public partial class LevelManager
{
    void ShowScorePop(int value, Vector3 position, int colour) { }
}

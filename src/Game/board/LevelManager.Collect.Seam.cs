namespace Bistro.Game;

// Replaced by the level goals, which fly collected pictures to their goal.
public partial class LevelManager
{
    /// <summary>Flies a copy of a board picture to goal <paramref name="targetIndx"/>; this stand-in flies nothing.</summary>
    public void CollectCollectable(SpriteRenderer from, int targetIndx, Sprite? sprite, Vector3 endScale, int layer, int color) { }
}

namespace Bistro.Game;

// Replaced by the level goals and the cascade loop.
public partial class LevelManager
{
    /// <summary>Flies a copy of a board picture to goal <paramref name="targetIndx"/>; this stand-in flies nothing.</summary>
    public void CollectCollectable(SpriteRenderer from, int targetIndx, Sprite? sprite, Vector3 endScale, int layer, int color) { }

    /// <summary>Starts a new pass of the cascade; this stand-in has no cascade to start.</summary>
    public void FindMatches() { }
}

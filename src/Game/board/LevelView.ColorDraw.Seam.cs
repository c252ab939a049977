namespace Bistro.Game;

// Replaced by new-piece colour generation.
public partial class LevelView
{
    /// <summary>Seeds the new pieces' random stream; done once when the level starts.</summary>
    public void SeedItemGenStream(int seed) { }
}

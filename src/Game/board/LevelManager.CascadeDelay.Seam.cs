using System.Collections;

namespace Bistro.Game;

// Replaced by the cascade loop.
public partial class LevelManager
{
    /// <summary>Waits 0.2 s, then runs the cascade.</summary>
    public IEnumerator FindMatchDelay()
    {
        yield return new WaitForSeconds(0.2f);
        FindMatches();
    }
}

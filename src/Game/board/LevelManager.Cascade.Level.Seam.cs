using System.Collections;

namespace Bistro.Game;

// Replaced by the cascade loop and the first board.
public partial class LevelManager
{
    public bool IsAllItemsFallDown() => true;

    /// <summary>Settles the first board, places the pre-level boosters and the power rush drop.</summary>
    public IEnumerator LevelStartGenLevel()
    {
        dragBlocked = false;
        yield break;
    }
}

using System.Collections;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>
    /// The settled end of a cascade: steps the due belts, unless the level is in its bonus phase, and
    /// answers whether any stepped, so that the cascade runs again.
    /// </summary>
    public IEnumerator StepConveyorsIfDue(Action<bool> stepped)
    {
        bool due = gameStatus != GameState.PreWinAnimations && features.Conveyors.IsStepPending();
        var scale = GameField.lossyScale;
        if (due) yield return features.Conveyors.StepConveyors(squareWidth * scale.X, squareHeight * scale.Y);
        stepped(due);
    }
}

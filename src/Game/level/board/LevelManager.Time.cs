using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The one-second clock of a timed level.</summary>
public partial class LevelManager
{
    public const int LowLimitReaction = 25;

    /// <summary>
    /// Once a second of game time: during play of a timed level, after the first move and while no booster
    /// runs, one second goes and, on a quiet board, the win and loss check follows. It ends on the play screen.
    /// </summary>
    public IEnumerator TimeTick()
    {
        while (true)
        {
            if (!BoostAnimation.bIsActive && gameStatus == GameState.Playing && LC.limitType == LIMIT.TIME && moveID > 0)
                TickOneSecond();
            if (gameStatus == GetStateMapOrPlayScreen()) yield break;
            yield return new WaitForSeconds(1f);
        }
    }

    void TickOneSecond()
    {
        Limit--;
        UpdateAnalyticsPostTime();
        if (IsBoardAtRest()) CheckWinLose();
        if (Limit <= LowLimitReaction) InGameCharacterController.m_instance?.SetState(CharacterStates.LessMoveTimeReaction);
    }
}

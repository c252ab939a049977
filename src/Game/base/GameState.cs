/*
 * Numbers the states by position, so inserting one shifts those after it, and a default value
 * reads as Map.
 */
namespace Bistro.Game.Base;

/// <summary>The state of the running level.</summary>
public enum GameState
{
    Map,
    PrepareGame,
    NPCPlaneAnim,
    Playing,
    Highscore,
    GameOver,
    Pause,
    PreWinAnimations,
    Win,
    WaitForPopup,
    WaitAfterClose,
    BlockedGame,
    Tutorial,
    PreTutorial,
    WaitForPotion,
    PreFailed,
    RegenLevel,
    PlayScreen,
}

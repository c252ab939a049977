using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// The running level: one lives in the level scene and dies with it. It is also the board view it
/// derives from; the level's loops, goals and state live in its partial files.
/// </summary>
public partial class LevelManager : LevelView
{
    /// <summary>The running level: <see cref="LevelView.inst"/> when that board is a level.</summary>
    public static LevelManager? THIS
    {
        get => inst as LevelManager;
        set => inst = value;
    }

    /// <summary>Another name of <see cref="THIS"/>, which the game's code uses.</summary>
    public static LevelManager? Instance
    {
        get => THIS;
        set => THIS = value;
    }

    public GameState GameStatus;

    /// <summary>The level state; the only writer of <see cref="GameStatus"/>. Setting it runs the new state's entry action at once.</summary>
    public GameState gameStatus
    {
        get => GameStatus;
        set
        {
            var previous = GameStatus;
            GameStatus = value;
            EnterState(value, previous);
        }
    }
}

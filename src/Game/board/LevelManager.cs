namespace Bistro.Game;

/// <summary>
/// The running level: one lives in the level scene and dies with it. It is also the board view it
/// derives from; the level's loops, goals and state live in its partial files.
/// </summary>
public partial class LevelManager : LevelView
{
    public static LevelManager? THIS;
    /// <summary>The same object as <see cref="THIS"/>, set and cleared with it.</summary>
    public static LevelManager? Instance;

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

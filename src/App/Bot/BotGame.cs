using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>
/// One running bot game: when the board is at rest in play, the bot makes its best move; a swap the level
/// turned back is not tried again on the same board. On a timed level it first looks at the board for its
/// think time, in game time, so the clock runs while it thinks as it does while a player looks; on a
/// move-limited level no rule sees the time between moves, so it moves at once and its game is the same.
/// </summary>
public sealed class BotGame
{
    /// <summary>Drag distance in world units handed to the piece, past its swipe threshold.</summary>
    const float DragDelta = 1f;

    readonly BotMoves moves;
    readonly System.Random choice;
    readonly HashSet<(int, int, int, int)> refused = new();
    int refusedAtMove = -1;
    BotMove? lastMove;
    int lastMoveID;
    readonly List<BotMove> made = new();
    readonly float thinkSeconds;
    float? readySince;

    public LevelManager Level { get; }

    /// <summary>Every move made so far, in order, including swaps the level turned back.</summary>
    public IReadOnlyList<BotMove> Made => made;

    /// <param name="thinkSeconds">Game time a timed level's board must stand ready before each move; 0 moves in the first frame it does.</param>
    public BotGame(LevelManager level, int seed, float thinkSeconds = 0)
    {
        Level = level;
        this.thinkSeconds = thinkSeconds;
        moves = new BotMoves(level);
        choice = new System.Random(seed);
    }

    public bool IsOver => Level.gameStatus is GameState.Win or GameState.PreFailed or GameState.GameOver;

    /// <summary>Why the game cannot go on, such as a level text that did not load; null while it can.</summary>
    public string? Failure => Level.gameStatus == GameState.PrepareGame && !Level.levelLoaded ? "the level could not be loaded" : null;

    /// <summary>The board takes a move: in play, at rest and open to input.</summary>
    public bool IsReady =>
        Level.gameStatus == GameState.Playing && !Level.DragBlocked && Level.IsBoardAtRest()
        && Level.features.ItemGenerators.IsProcessingFullyCompleted() && Level.features.LargeObstacles.IsProcessingFullyCompleted();

    /// <summary>Makes the next move once the board is ready and, on a timed level, has stood so for the think time.</summary>
    public void Step()
    {
        if (!IsReady)
        {
            readySince = null;
            return;
        }
        if (StillThinking()) return;
        NoteRefusal();
        var next = Choose();
        if (next == null)
        {
            // Every move was turned back on this board, as a tutorial step does until it ends: try them again.
            refused.Clear();
            return;
        }
        lastMove = next;
        lastMoveID = Level.moveID;
        made.Add(next);
        Perform(next);
    }

    bool StillThinking()
    {
        if (Level.LC.limitType != LIMIT.TIME) return false;
        readySince ??= Time.time;
        if (Time.time - readySince < thinkSeconds) return true;
        readySince = null;
        return false;
    }

    /// <summary>A swap that left the move count as it was was turned back.</summary>
    void NoteRefusal()
    {
        if (refusedAtMove != Level.moveID) refused.Clear();
        refusedAtMove = Level.moveID;
        if (lastMove != null && lastMoveID == Level.moveID) refused.Add(Key(lastMove));
        lastMove = null;
    }

    BotMove? Choose()
    {
        BotMove? best = null;
        int bestScore = int.MinValue;
        foreach (var move in moves.All())
        {
            if (refused.Contains(Key(move))) continue;
            int score = move.Score * 16 + choice.Next(16);
            if (score > bestScore) (best, bestScore) = (move, score);
        }
        return best;
    }

    void Perform(BotMove move)
    {
        var piece = move.From.item!;
        LevelManager.RaiseStartPlay();
        if (move.IsTap)
        {
            Level.OnDoubleTap(piece);
            return;
        }
        var to = move.To!;
        // The drag delta is press minus pointer: a drag to the right is a negative X.
        var delta = new System.Numerics.Vector3(move.From.col - to.col, to.row - move.From.row, 0) * DragDelta;
        piece.StartDrag();
        piece.SwitchDirection(delta);
    }

    static (int, int, int, int) Key(BotMove move) => (move.From.col, move.From.row, move.To?.col ?? -1, move.To?.row ?? -1);
}

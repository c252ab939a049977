/*
 * Keeps the level's static notifications as handler lists, one per notification, each stored in a
 * ContextLocal slot and reached through a ref property. Subscribing and unsubscribing go through
 * the public events into Attach and Detach, which replace the whole list. The raise methods call
 * the current list synchronously on the caller, and do nothing while it is null.
 */
using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>The eight level notifications; attaching or detaching swaps the handler list atomically.</summary>
public partial class LevelManager
{
    /// <summary>
    /// Returned by reference so that Attach and Detach can exchange the stored list itself; a
    /// property returning the value could not be passed to them by ref.
    /// </summary>
    static ref GameStateEvents? onMapState => ref onMapStateSlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onMapStateSlot = new();
    static ref GameStateEvents? onEnterGame => ref onEnterGameSlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onEnterGameSlot = new();
    static ref GameStateEvents? onLevelLoaded => ref onLevelLoadedSlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onLevelLoadedSlot = new();
    static ref GameStateEvents? onMenuPlay => ref onMenuPlaySlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onMenuPlaySlot = new();
    static ref GameStateEvents? onMenuComplete => ref onMenuCompleteSlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onMenuCompleteSlot = new();
    static ref GameStateEvents? onStartPlay => ref onStartPlaySlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onStartPlaySlot = new();
    static ref GameStateEvents? onWin => ref onWinSlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onWinSlot = new();
    static ref GameStateEvents? onLose => ref onLoseSlot.Ref;
    static readonly ContextLocal<GameStateEvents?> onLoseSlot = new();

    /// <summary>
    /// The events are static, so a subscriber stays referenced by the list until it detaches, even
    /// when the level it belonged to is gone.
    /// </summary>
    public static event GameStateEvents? OnMapState { add => Attach(ref onMapState, value); remove => Detach(ref onMapState, value); }
    public static event GameStateEvents? OnEnterGame { add => Attach(ref onEnterGame, value); remove => Detach(ref onEnterGame, value); }
    public static event GameStateEvents? OnLevelLoaded { add => Attach(ref onLevelLoaded, value); remove => Detach(ref onLevelLoaded, value); }
    public static event GameStateEvents? OnMenuPlay { add => Attach(ref onMenuPlay, value); remove => Detach(ref onMenuPlay, value); }
    public static event GameStateEvents? OnMenuComplete { add => Attach(ref onMenuComplete, value); remove => Detach(ref onMenuComplete, value); }
    public static event GameStateEvents? OnStartPlay { add => Attach(ref onStartPlay, value); remove => Detach(ref onStartPlay, value); }
    public static event GameStateEvents? OnWin { add => Attach(ref onWin, value); remove => Detach(ref onWin, value); }
    public static event GameStateEvents? OnLose { add => Attach(ref onLose, value); remove => Detach(ref onLose, value); }

    /// <summary>
    /// Handlers run in the order they were attached, and an exception in one keeps the later ones
    /// from running.
    /// </summary>
    public static void RaiseLevelLoaded() => onLevelLoaded?.Invoke();
    /// <summary>A press on the screen during play.</summary>
    public static void RaiseStartPlay() => onStartPlay?.Invoke();
    /// <summary>The standalone menu start.</summary>
    public static void MenuPlayEvent() => onMenuPlay?.Invoke();

    static void RaiseEnterGame() => onEnterGame?.Invoke();
    static void RaiseMenuComplete() => onMenuComplete?.Invoke();
    static void RaiseWin() => onWin?.Invoke();
    static void RaiseLose() => onLose?.Invoke();

    /// <summary>
    /// Builds the new list from a snapshot and stores it only if the list is still that snapshot.
    /// If it held A and another thread stored A+B meanwhile, the exchange fails and the loop
    /// retries from A+B, so B is not lost. A handler attached twice runs twice; a null handler
    /// changes nothing.
    /// </summary>
    static void Attach(ref GameStateEvents? list, GameStateEvents? handler)
    {
        GameStateEvents? seen, next;
        do
        {
            seen = list;
            next = (GameStateEvents?)Delegate.Combine(seen, handler);
        } while (Interlocked.CompareExchange(ref list, next, seen) != seen);
    }

    /// <summary>
    /// Removes the last matching entry only, with the same retry as Attach. An unknown handler
    /// leaves the list as it was, and removing the final one makes it null.
    /// </summary>
    static void Detach(ref GameStateEvents? list, GameStateEvents? handler)
    {
        GameStateEvents? seen, next;
        do
        {
            seen = list;
            next = (GameStateEvents?)Delegate.Remove(seen, handler);
        } while (Interlocked.CompareExchange(ref list, next, seen) != seen);
    }
}

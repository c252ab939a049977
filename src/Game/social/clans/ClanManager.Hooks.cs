using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>What the manager reaches outside the clans, as slots a test or a higher layer may fill.</summary>
public sealed partial class ClanManager
{
    /// <summary>The game server's handler; the live one unless a test sets another.</summary>
    public static Func<GameServerAPIHandler> Server { get => serverSlot.Value; set => serverSlot.Value = value; }
    static readonly ContextLocal<Func<GameServerAPIHandler>> serverSlot = new(() => () => GameServerAPIHandler.Instance);

    /// <summary>The backend session: its context, reachability and the player's backend user id.</summary>
    public static Func<ClanBackend> Backend { get => backendSlot.Value; set => backendSlot.Value = value; }
    static readonly ContextLocal<Func<ClanBackend>> backendSlot = new(() => () =>
        BackendManager.Instance is { } backend ? new ClanBackend(backend.BackendContext, backend.BackendAvailable, backend.BackendUserId) : new ClanBackend(null, false, 0));

    /// <summary>The device's UTC now.</summary>
    public static Func<DateTime> UtcNow { get => utcNowSlot.Value; set => utcNowSlot.Value = value; }
    static readonly ContextLocal<Func<DateTime>> utcNowSlot = new(() => () => DateTime.UtcNow);

    /// <summary>The server's UTC now, the device's before the server time is known.</summary>
    public static Func<DateTime> ServerUtcNow { get => serverUtcNowSlot.Value; set => serverUtcNowSlot.Value = value; }
    static readonly ContextLocal<Func<DateTime>> serverUtcNowSlot = new(() => () => ServerTime.Instance?.GetServerUTCTime() ?? DateTime.UtcNow);

    /// <summary>The clock of the waits' time limits.</summary>
    public static TimeProvider WaitClock { get => waitClockSlot.Value; set => waitClockSlot.Value = value; }
    static readonly ContextLocal<TimeProvider> waitClockSlot = new(() => TimeProvider.System);

    /// <summary>The popups the operations show while they wait for the server; none in a test.</summary>
    public static Action<bool> LoadingPopup { get => loadingPopupSlot.Value; set => loadingPopupSlot.Value = value; }
    static readonly ContextLocal<Action<bool>> loadingPopupSlot = new(() => ShowLoadingPopup);

    /// <summary>Raised on the main thread after the clan or its chat changed: a live message, a kick or a removal.</summary>
    public static event Action? Changed { add => changedSlot.Ref += value; remove => changedSlot.Ref -= value; }
    static readonly ContextLocal<Action?> changedSlot = new();

    /// <summary>Raised when a clan mate answered one of the player's own life requests: one more gifted life waits.</summary>
    public static event Action? LifeReceived { add => lifeReceivedSlot.Ref += value; remove => lifeReceivedSlot.Ref -= value; }
    static readonly ContextLocal<Action?> lifeReceivedSlot = new();

    static void RaiseChanged() => changedSlot.Value?.Invoke();
    static void RaiseLifeReceived() => lifeReceivedSlot.Value?.Invoke();

    /// <summary>
    /// Opens or closes the wait popup. A server that answers within the frame closes it before it is on the stack,
    /// so the close then waits until it has opened.
    /// </summary>
    static void ShowLoadingPopup(bool open)
    {
        if (PopupManager.Instance is not { } popups) return;
        if (open) popups.OpenPopup(eGamePopups.INDEFINITE_LOADING_POPUP, forceOpen: true);
        else if (LoadingOpening(popups)) popups.StartCoroutine(PopWhenOpened(popups));
        else popups.PopFromStack();
    }

    static IEnumerator PopWhenOpened(PopupManager popups)
    {
        yield return new WaitWhile(() => LoadingOpening(popups));
        popups.PopFromStack();
    }

    static bool LoadingOpening(PopupManager popups) => popups.PopupOpenInProgress == eGamePopups.INDEFINITE_LOADING_POPUP;
}

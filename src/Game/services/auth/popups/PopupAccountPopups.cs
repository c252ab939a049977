using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// The account popups through <see cref="PopupManager"/>; while no popup manager exists,
/// <see cref="AutomaticAccountPopups"/> answers. A sign-in can answer before the loading popup has
/// finished opening: closing it, and what follows, then wait until it is open, so that the close
/// reaches the loading popup and not the one under it.
/// </summary>
public sealed class PopupAccountPopups : IAccountPopups
{
    readonly AutomaticAccountPopups fallback = new();
    readonly Queue<Action<PopupManager>> waiting = new();

    public void OpenNoInternet()
    {
        if (PopupManager.Instance == null) fallback.OpenNoInternet();
        else AfterLoadingOpened(manager => manager.OpenPopup(eGamePopups.NO_INTERNET_POPUP, forceOpen: true));
    }

    public void OpenLoading() => PopupManager.Instance?.OpenPopup(eGamePopups.INDEFINITE_LOADING_POPUP, forceOpen: true);

    public void PopFromStack() => AfterLoadingOpened(manager => manager.PopFromStack());

    public void OpenCompareProgress(CompareProgressChoice choice)
    {
        if (PopupManager.Instance is { } manager) manager.OpenPopup(eGamePopups.COMPARE_PROGRESS, [choice]);
        else fallback.OpenCompareProgress(choice);
    }

    public void OpenCompareProgressDevices(CompareProgressDevicesChoice choice)
    {
        if (PopupManager.Instance is { } manager) manager.OpenPopup(eGamePopups.COMPARE_PROGRESS_DIFFERENT_DEVICE, [choice]);
        else fallback.OpenCompareProgressDevices(choice);
    }

    /// <summary>Runs the step at once, or, while the loading popup is still opening, once it is open and after the steps that wait before it.</summary>
    public void AfterLoadingOpened(Action<PopupManager> step)
    {
        if (PopupManager.Instance is not { } manager) return;
        if (waiting.Count == 0 && !LoadingOpening(manager))
        {
            step(manager);
            return;
        }
        waiting.Enqueue(step);
        if (waiting.Count == 1) manager.StartCoroutine(RunWhenOpened(manager));
    }

    IEnumerator RunWhenOpened(PopupManager manager)
    {
        yield return new WaitWhile(() => LoadingOpening(manager));
        while (waiting.TryDequeue(out var step)) step(manager);
    }

    static bool LoadingOpening(PopupManager manager) => manager.PopupOpenInProgress == eGamePopups.INDEFINITE_LOADING_POPUP;
}

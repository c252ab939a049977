namespace Bistro.Game;

/// <summary>The account popups through <see cref="PopupManager"/>; while no popup manager exists, <see cref="AutomaticAccountPopups"/> answers.</summary>
public sealed class PopupAccountPopups : IAccountPopups
{
    static readonly object?[] NoInternetMessage = ["strError", "strNoConncetion", "strOkay", null];
    readonly AutomaticAccountPopups fallback = new();

    public void OpenNoInternet()
    {
        if (PopupManager.Instance is { } manager) manager.OpenPopup(eGamePopups.ONE_ACTION_POPUP, NoInternetMessage, forceOpen: true);
        else fallback.OpenNoInternet();
    }

    public void OpenLoading() => PopupManager.Instance?.OpenPopup(eGamePopups.INDEFINITE_LOADING_POPUP, forceOpen: true);

    public void PopFromStack() => PopupManager.Instance?.PopFromStack();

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
}

using Bistro.Engine.Services;

namespace Bistro.Game.Services;

/// <summary>
/// The account popups while no popup framework runs: nothing is shown, and a progress choice is
/// answered at once with the newer copy, so that start-up goes on.
/// </summary>
public sealed class AutomaticAccountPopups : IAccountPopups
{
    public void OpenNoInternet() => Log.Info("AccountPopups ---- no internet");
    public void OpenLoading() { }
    public void PopFromStack() { }
    public void OpenCompareProgress(CompareProgressChoice choice) => choice.ContinueWithNewer();
    public void OpenCompareProgressDevices(CompareProgressDevicesChoice choice) => choice.ContinueWithNewer();
}

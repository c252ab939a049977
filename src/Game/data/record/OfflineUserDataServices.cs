namespace Bistro.Game;

/// <summary>The services as they stand with no tutorial, backend, analytics or home screen running.</summary>
public sealed class OfflineUserDataServices : IUserDataServices
{
    public bool IsUnforcedFtueStepRunning => false;
    public bool IsServerTimeReady => false;
    public DateTime ServerUtcNow => DateTime.UtcNow;
    public string BackendUserId => "";
    public void UpdatePlayerName(string name) { }
    public void UpdateUserProperty(string key, string value) { }
    public void ShowStarterPackPanel() { }
}

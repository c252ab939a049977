using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Game.Services;

namespace Bistro.Game.Data;

/// <summary>
/// The services as they stand before the home screen runs: the home tutorial, the server clock, the
/// backend session and the analytics hub answer once they exist, the rest answers as offline.
/// </summary>
public sealed class OfflineUserDataServices : IUserDataServices
{
    /// <summary>Whether an unforced home tutorial step runs; the home tutorial answers once it exists.</summary>
    public static Func<bool> UnforcedFtueStepRunning { get => unforcedFtueStepRunningSlot.Value; set => unforcedFtueStepRunningSlot.Value = value; }
    static readonly ContextLocal<Func<bool>> unforcedFtueStepRunningSlot = new(() => () => false);

    /// <summary>Shows the home screen's starter-pack badge once a starter pack starts; the badge answers once it exists.</summary>
    public static Action StarterPackStarted { get => starterPackStartedSlot.Value; set => starterPackStartedSlot.Value = value; }
    static readonly ContextLocal<Action> starterPackStartedSlot = new(() => () =>
{
});

    public bool IsUnforcedFtueStepRunning => UnforcedFtueStepRunning();
    public bool IsServerTimeReady => ServerTime.Instance?.IsServerTimeReady ?? false;
    public DateTime ServerUtcNow => ServerTime.Instance?.GetServerUTCTime() ?? DateTime.UtcNow;
    public string BackendUserId =>
        BackendManager.Instance is { BackendUserId: > 0 } backend ? backend.BackendUserId.ToString(CultureInfo.InvariantCulture) : "";

    public void UpdatePlayerName(string name) => BackendManager.Instance?.UpdatePlayerName(name);

    public void UpdateUserProperty(string key, string value)
    {
        if (EventsManager.Instance != null) EventsManager.UpdateUserProperty(key, value);
    }

    public void ShowStarterPackPanel() => StarterPackStarted();
}

using Bistro.Engine.Core;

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
    static readonly ContextLocal<Action> starterPackStartedSlot = new(() => () => { });

    public bool IsUnforcedFtueStepRunning => UnforcedFtueStepRunning();
    public bool IsServerTimeReady => BackendFacts.Current.IsServerTimeReady;
    public DateTime ServerUtcNow => BackendFacts.Current.ServerUtcNow;
    public string BackendUserId => BackendFacts.Current.BackendUserId;
    public void UpdatePlayerName(string name) => BackendFacts.Current.UpdatePlayerName(name);
    public void UpdateUserProperty(string key, string value) => BackendFacts.Current.UpdateUserProperty(key, value);

    public void ShowStarterPackPanel() => StarterPackStarted();
}

using System.Globalization;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The data layer's view of the server clock, the backend session and the analytics hub, each answering once it exists.</summary>
public sealed class RunningBackendFacts : IBackendFacts
{
    /// <summary>Hands the data layer this view; each of the three calls it when it starts.</summary>
    public static void Use() => BackendFacts.UseWhileOffline(new RunningBackendFacts());

    public bool IsServerTimeReady => ServerTime.Instance?.IsServerTimeReady ?? false;
    public DateTime ServerUtcNow => ServerTime.Instance?.GetServerUTCTime() ?? DateTime.UtcNow;
    public string BackendUserId =>
        BackendManager.Instance is { BackendUserId: > 0 } backend ? backend.BackendUserId.ToString(CultureInfo.InvariantCulture) : "";
    public string BackendEnvironment => BackendManager.Instance?.BackendEnvironment ?? BackendManager.ENV_UNKNOWN;

    public void UpdatePlayerName(string name) => BackendManager.Instance?.UpdatePlayerName(name);

    public void UpdateUserProperty(string key, string value)
    {
        if (EventsManager.Instance != null) EventsManager.UpdateUserProperty(key, value);
    }
}

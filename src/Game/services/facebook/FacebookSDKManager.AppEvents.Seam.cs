using Bistro.Engine.Services;

namespace Bistro.Game.Services;

// Replaced by the Facebook SDK manager's app events.
public partial class FacebookSDKManager
{
    /// <summary>Sends an app event with no value to sum.</summary>
    public static void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        Log.Info($"FacebookSDKManager ---- app event \"{name}\" {string.Join(",", parameters.Select(p => $"{p.Key}={p.Value}"))}");
}

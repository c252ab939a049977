using Bistro.Platform;

namespace Bistro.Game.Services;

public partial class FacebookSDKManager
{
    /// <summary>Sends an app event with no value to sum through the Facebook SDK.</summary>
    public static void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        FacebookSdk.Current.LogAppEvent(name, parameters);
}

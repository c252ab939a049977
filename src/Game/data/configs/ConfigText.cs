using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>
/// Parsing of a configuration that a download may override: a downloaded text that cannot be
/// read is logged, the download cache is cleared so the next start does not meet it again, and
/// the built-in text is read instead.
/// </summary>
public static class ConfigText
{
    /// <param name="name">The configuration's name, for the log.</param>
    /// <param name="downloaded">The downloaded text, or null when no download holds one.</param>
    /// <param name="builtIn">The built-in text, or null when the build has none.</param>
    public static T? Parse<T>(string name, string? downloaded, string? builtIn) where T : class
    {
        if (downloaded != null)
        {
            if (ConfigJson.TryParse<T>(downloaded, out var fromDownload, out var error)) return fromDownload;
            Log.Error($"{name} in the downloaded bundle cannot be read ({error}); the built-in text is used and the download cache is cleared.");
            DownloadManager.ClearRemoteConfigCachedData();
        }
        if (ConfigJson.TryParse<T>(builtIn, out var record, out var builtInError)) return record;
        Log.Error($"{name}: the built-in text cannot be read ({builtInError}).");
        return null;
    }
}

namespace Bistro.Platform;

/// <summary>
/// The analytics, crash-reporting and attribution services of the data folder, all writing to
/// its analytics file, or to the game server's intake when one is set (<see cref="PlatformInfo.BackendServer"/>),
/// keeping the lines that wait for the server in the data folder.
/// New ones are made when the data folder or the server has changed.
/// </summary>
public static class AnalyticsSdk
{
    public const string FileName = "analytics.jsonl";

    static readonly object Gate = new();
    static ref string? folder => ref folderSlot.Ref;
    static readonly ContextLocal<string?> folderSlot = new();
    static ref Uri? server => ref serverSlot.Ref;
    static readonly ContextLocal<Uri?> serverSlot = new();
    static ref IAnalyticsLines? lines => ref linesSlot.Ref;
    static readonly ContextLocal<IAnalyticsLines?> linesSlot = new();
    static ref IAnalyticsService? analytics => ref analyticsSlot.Ref;
    static readonly ContextLocal<IAnalyticsService?> analyticsSlot = new();
    static ref ICrashReporting? crashReporting => ref crashReportingSlot.Ref;
    static readonly ContextLocal<ICrashReporting?> crashReportingSlot = new();
    static ref IAttribution? attribution => ref attributionSlot.Ref;
    static readonly ContextLocal<IAttribution?> attributionSlot = new();

    /// <summary>The analytics file of the current data folder.</summary>
    public static JsonLinesFile File => new(Path.Combine(PlatformInfo.DataFolder, FileName));

    /// <summary>Where the services write their lines.</summary>
    public static IAnalyticsLines Lines => Current(() => lines!);

    public static IAnalyticsService Analytics => Current(() => analytics!);
    public static ICrashReporting CrashReporting => Current(() => crashReporting!);

    public static IAttribution Attribution => Current(() => attribution!);

    /// <summary>The session of the backend's default context, in which the lines go to the server.</summary>
    static BackendToken? DeviceSession() => BackendSdk.Device?.CurrentSession;

    static T Current<T>(Func<T> pick)
    {
        lock (Gate)
        {
            var now = PlatformInfo.DataFolder;
            var remote = PlatformInfo.BackendServer;
            if (folder != now || server != remote)
            {
                (folder, server) = (now, remote);
                var file = lines = remote != null ? new RemoteAnalyticsLines(remote, DeviceSession, keepFolder: now) : new JsonLinesFile(Path.Combine(now, FileName));
                analytics = new LocalAnalytics(file);
                crashReporting = new LocalCrashReporting(file);
                attribution = new LocalAttribution(file);
            }
            return pick();
        }
    }
}

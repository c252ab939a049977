using Bistro.Tests.Platform;

namespace Bistro.Tests.Services;

/// <summary>A handler on a recording context with a manual clock, in a headless engine for the settings store.</summary>
public sealed class GovernorFixture : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public ManualTimeProvider Time { get; } = new();
    public RecordingBackendContext Server { get; } = new() { Answer = _ => "true" };
    public RecordingUsageAnalytics Analytics { get; } = new();
    public GameServerAPIHandler Handler { get; private set; }

    public GovernorFixture() => Handler = NewHandler();

    /// <summary>A handler as the next run makes it, on the same settings.</summary>
    public GameServerAPIHandler NewHandler() => Handler = new GameServerAPIHandler(new GameServerClient(Server), Time, Analytics);

    public string SettingsFile => File.ReadAllText(Path.Combine(Host.DataFolder, Prefs.FileName));

    public void Dispose() => Host.Dispose();
}

using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>Where the analytics, crash-reporting and attribution stand-ins write their lines: a file here or the game server's intake.</summary>
public interface IAnalyticsLines
{
    /// <summary>Takes one line; never fails: a line that cannot be kept is dropped with a warning.</summary>
    void Append(JsonObject line);
}

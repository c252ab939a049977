using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>Attribution written to the analytics file as "attribution" lines; the start line names the developer key.</summary>
public sealed class LocalAttribution(IAnalyticsLines file) : IAttribution
{
    public const string Source = "attribution";
    /// <summary>The settings key of the developer key.</summary>
    public const string DevKeySetting = "AttributionDevKey";
    public const string DefaultDevKey = "local-dev-key";

    /// <summary>The developer key of the settings store; read it on the main thread.</summary>
    public static string DevKeyFromSettings() => Prefs.GetString(DevKeySetting, DefaultDevKey);

    public void Start(string devKey) => file.Append(new JsonObject { ["source"] = Source, ["type"] = "start", ["dev_key"] = devKey });

    public void LogEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        var fields = new JsonObject();
        foreach (var (key, value) in values) fields[key] = value;
        file.Append(new JsonObject { ["source"] = Source, ["type"] = "event", ["name"] = name, ["values"] = fields });
    }
}

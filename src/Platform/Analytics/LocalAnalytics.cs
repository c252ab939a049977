using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// Analytics written to the analytics file, so a developer can read what the game reported:
/// {"source":"analytics","type":"event","name":…,"params":{…}} or a "user_property" line.
/// A parameter named twice keeps its last value, as the hosted service does.
/// </summary>
public sealed class LocalAnalytics(IAnalyticsLines file) : IAnalyticsService
{
    public const string Source = "analytics";

    public void LogEvent(string name, IReadOnlyList<Parameter> parameters)
    {
        var values = new JsonObject();
        foreach (var parameter in parameters) values[parameter.Name] = ValueOf(parameter);
        file.Append(new JsonObject { ["source"] = Source, ["type"] = "event", ["name"] = name, ["params"] = values });
    }

    public void SetUserProperty(string name, string value) =>
        file.Append(new JsonObject { ["source"] = Source, ["type"] = "user_property", ["name"] = name, ["value"] = value });

    static JsonNode ValueOf(Parameter parameter) => parameter.Value switch
    {
        long number => JsonValue.Create(number),
        double number => JsonValue.Create(number),
        var text => JsonValue.Create((string)text),
    };
}

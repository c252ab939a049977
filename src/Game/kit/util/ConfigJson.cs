using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Bistro.Game.Kit;

/// <summary>
/// The reader of configuration texts: records' public fields by exact member name, enumerations
/// as numbers or value names, absent members keep their empty values, a null where the record
/// allows none and a member named twice are errors. Unknown members are ignored.
/// </summary>
public static class ConfigJson
{
    /// <summary>Where the built-in configurations are, under the content folder.</summary>
    public const string DefaultConfigsFolder = "ExternalSystem/DefaultConfigs/";

    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: true) },
    };

    /// <summary>The text read as a T; false with the reason when it is empty, malformed or of the wrong shape.</summary>
    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? record, out string error) where T : class
    {
        record = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(text, Options);
            error = record == null ? "the text holds null" : (record as IConfigCheck)?.Problem() ?? "";
            if (error.Length > 0) record = null;
            return record != null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
    }
}

using System.Text.Json;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// The JSON form of the records shared with the server services: compact objects of the records'
/// fields by name in declaration order, enumerations as numbers, a null text read as empty.
/// </summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new NullAsEmptyStringConverter() },
    };

    /// <summary>One argument as its JSON text; null as null.</summary>
    public static string Encode(object? value) =>
        value == null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    public static T? Decode<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}

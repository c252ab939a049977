using System.Text.Json;

namespace Bistro.Game.Services;

/// <summary>Compact JSON of the analytics records: their fields by name, in declaration order.</summary>
public static class AnalyticsJson
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);
}

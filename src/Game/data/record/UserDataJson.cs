using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Bistro.Game.Data;

/// <summary>
/// The JSON form of the player record: one compact object of the records' fields in declaration
/// order (properties are views and never serialised), enumerations as their numbers. The local
/// save file and the cloud copy hold this text.
/// </summary>
public static class UserDataJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        // A member named twice is not a record this game wrote: the text is refused, not half read.
        AllowDuplicateProperties = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        // A value that is not a finite number must never make a save fail.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new NullAsEmptyStringConverter() },
    };

    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is PropertyInfo) info.Properties.RemoveAt(i);
    }

    public static string Serialize(UserData record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record in the text with every missing part filled; null when the text holds no record or names a member twice.</summary>
    public static UserData? Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            var record = JsonSerializer.Deserialize<UserData>(json, Options);
            record?.FillMissingParts();
            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

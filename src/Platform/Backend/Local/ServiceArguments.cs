using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The JSON texts of one service call's arguments, read by position and type. Anything malformed,
/// missing or oversized, a member named twice or text that is not valid Unicode fails the call with
/// "InvalidArgumentsError".
/// </summary>
sealed class ServiceArguments(string service, IReadOnlyList<string> texts)
{
    public const int MaxArgumentLength = 64 * 1024;

    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public void Expect(int count)
    {
        if (texts.Count != count) throw Invalid($"{count} arguments expected, {texts.Count} given");
    }

    public long Long(int index)
    {
        var value = Element(index);
        return value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long number) ? number : throw Invalid($"argument {index} is not a 64-bit integer");
    }

    /// <summary>A text argument; null reads as empty text.</summary>
    public string Text(int index, int maxLength)
    {
        var value = Element(index);
        return value.ValueKind switch
        {
            JsonValueKind.Null => "",
            JsonValueKind.String => Limited(value.GetString()!, maxLength, $"argument {index}"),
            _ => throw Invalid($"argument {index} is not a text"),
        };
    }

    public JsonElement Record(int index)
    {
        var value = Element(index);
        return value.ValueKind == JsonValueKind.Object ? value : throw Invalid($"argument {index} is not a record");
    }

    /// <summary>A text member of a record argument; null when it is missing or null.</summary>
    public string? TextMember(JsonElement record, string name, int maxLength)
    {
        if (!record.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null) return null;
        return value.ValueKind == JsonValueKind.String ? Limited(value.GetString()!, maxLength, name) : throw Invalid($"{name} is not a text");
    }

    /// <summary>A list argument of records, at most <paramref name="maxCount"/> of them.</summary>
    public IReadOnlyList<JsonElement> RecordList(int index, int maxCount) =>
        List(index, maxCount).Select((item, i) => item.ValueKind == JsonValueKind.Object ? item : throw Invalid($"argument {index} item {i} is not a record")).ToList();

    /// <summary>A list argument of texts, at most <paramref name="maxCount"/> of them.</summary>
    public IReadOnlyList<string> TextList(int index, int maxCount, int maxLength) =>
        List(index, maxCount).Select((item, i) => item.ValueKind == JsonValueKind.String
            ? Limited(item.GetString()!, maxLength, $"argument {index} item {i}")
            : throw Invalid($"argument {index} item {i} is not a text")).ToList();

    /// <summary>A map argument from texts to texts, at most <paramref name="maxCount"/> pairs.</summary>
    public IReadOnlyList<(string Key, string Value)> TextMap(int index, int maxCount, int maxLength)
    {
        var map = Element(index);
        if (map.ValueKind != JsonValueKind.Object) throw Invalid($"argument {index} is not a map");
        var pairs = map.EnumerateObject().Select(p => p.Value.ValueKind == JsonValueKind.String
            ? (Limited(p.Name, maxLength, $"argument {index} key"), Limited(p.Value.GetString()!, maxLength, p.Name))
            : throw Invalid($"{p.Name} is not a text")).ToList();
        return pairs.Count <= maxCount ? pairs : throw Invalid($"argument {index} has more than {maxCount} pairs");
    }

    List<JsonElement> List(int index, int maxCount)
    {
        var list = Element(index);
        if (list.ValueKind != JsonValueKind.Array) throw Invalid($"argument {index} is not a list");
        var items = list.EnumerateArray().ToList();
        return items.Count <= maxCount ? items : throw Invalid($"argument {index} has more than {maxCount} items");
    }

    JsonElement Element(int index)
    {
        if (index >= texts.Count) throw Invalid($"argument {index} is missing");
        var text = texts[index];
        if (text == null || text.Length > MaxArgumentLength) throw Invalid($"argument {index} is missing or too long");
        if (!WellFormedText.IsWellFormed(text)) throw Invalid($"argument {index} holds text that is not valid Unicode");
        try
        {
            using var document = JsonDocument.Parse(text, Strict);
            CheckTexts(document.RootElement);
            return document.RootElement.Clone();
        }
        catch (JsonException)
        {
            throw Invalid($"argument {index} is not JSON");
        }
        catch (InvalidOperationException)
        {
            throw Invalid($"argument {index} holds text that is not valid Unicode");
        }
    }

    /// <summary>Decodes every text and member name, so that reading them later cannot fail.</summary>
    static void CheckTexts(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                element.GetString();
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) CheckTexts(item);
                break;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    _ = member.Name;
                    CheckTexts(member.Value);
                }
                break;
        }
    }

    string Limited(string text, int maxLength, string what) =>
        text.Length <= maxLength ? text : throw Invalid($"{what} is longer than {maxLength} characters");

    BackendException Invalid(string detail) => new(service, BackendErrors.InvalidArguments, detail);
}

using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The remote configuration's parameters in a JSON file, "remote_config.json" in a services folder:
/// one object whose members are the parameters (texts, or any JSON value read as its raw text). A
/// missing file has no parameters. An unreadable one fails: malformed JSON, a member named twice,
/// text that is not valid Unicode or a file above <see cref="MaxFileBytes"/>.
/// </summary>
public sealed class RemoteConfigFile(string? folder = null) : IRemoteConfigParameters
{
    public const string FileName = "remote_config.json";
    public const long MaxFileBytes = 1024 * 1024;

    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The file; without a folder, the one of the current data folder.</summary>
    public string Path => System.IO.Path.Combine(folder ?? PlatformInfo.DataFolder, FileName);

    public IReadOnlyDictionary<string, string> Read()
    {
        try
        {
            return ReadParameters();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            throw new RemoteConfigException("The remote configuration cannot be read: " + e.Message, e);
        }
    }

    Dictionary<string, string> ReadParameters()
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        var file = new FileInfo(Path);
        if (!file.Exists) return parameters;
        if (file.Length > MaxFileBytes) throw new IOException($"The parameters file is larger than {MaxFileBytes} bytes.");
        using var document = JsonDocument.Parse(File.ReadAllText(Path), Strict);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The parameters are not a JSON object.");
        foreach (var member in document.RootElement.EnumerateObject())
            parameters[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return parameters;
    }
}

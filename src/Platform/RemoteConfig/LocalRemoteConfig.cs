using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// Remote configuration from a local JSON file, "remote_config.json" in the services folder: one
/// object whose members are the parameters (texts, or any JSON value read as its raw text). Every
/// fetch reads the file again; a missing file has no parameters. An unreadable one fails the
/// fetch: malformed JSON, a member named twice, text that is not valid Unicode or a file above
/// <see cref="MaxFileBytes"/>.
/// </summary>
public sealed class LocalRemoteConfig(string? folder = null) : IRemoteConfig
{
    public const string FileName = "remote_config.json";
    public const long MaxFileBytes = 1024 * 1024;

    static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    Dictionary<string, string> fetched = new();
    Dictionary<string, string> active = new();

    /// <summary>The file the parameters come from.</summary>
    public string FilePath => Path.Combine(folder ?? PlatformInfo.DataFolder, FileName);

    /// <summary>When set, fetches fail as they do without a network.</summary>
    public bool FailFetches { get; set; }

    public RemoteConfigFetchStatus LastFetchStatus { get; private set; }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        LastFetchStatus = RemoteConfigFetchStatus.Pending;
        await Task.Yield();
        if (FailFetches)
        {
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
            throw new RemoteConfigException("The remote configuration service cannot be reached.");
        }
        try
        {
            fetched = ReadParameters();
            LastFetchStatus = RemoteConfigFetchStatus.Success;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
            throw new RemoteConfigException("The remote configuration cannot be read: " + e.Message, e);
        }
    }

    public Task<bool> ActivateAsync()
    {
        bool changed = fetched.Count != active.Count || fetched.Any(p => active.GetValueOrDefault(p.Key) != p.Value);
        active = fetched;
        return Task.FromResult(changed);
    }

    public string GetString(string key) => active.GetValueOrDefault(key, "");

    Dictionary<string, string> ReadParameters()
    {
        var parameters = new Dictionary<string, string>(StringComparer.Ordinal);
        var file = new FileInfo(FilePath);
        if (!file.Exists) return parameters;
        if (file.Length > MaxFileBytes) throw new IOException($"The parameters file is larger than {MaxFileBytes} bytes.");
        using var document = JsonDocument.Parse(File.ReadAllText(FilePath), Strict);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The parameters are not a JSON object.");
        foreach (var member in document.RootElement.EnumerateObject())
            parameters[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return parameters;
    }
}

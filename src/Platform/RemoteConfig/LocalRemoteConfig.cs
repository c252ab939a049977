using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// Remote configuration from a local JSON file, "remote_config.json" in the services folder: one
/// object whose members are the parameters (texts, or any JSON value read as its raw text). Every
/// fetch reads the file again; a missing file has no parameters, an unreadable one fails the fetch.
/// </summary>
public sealed class LocalRemoteConfig(string? folder = null) : IRemoteConfig
{
    public const string FileName = "remote_config.json";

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
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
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
        if (!File.Exists(FilePath)) return parameters;
        using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("The parameters are not a JSON object.");
        foreach (var member in document.RootElement.EnumerateObject())
            parameters[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return parameters;
    }
}

namespace Bistro.Tests.Services.Accounts;

/// <summary>A realtime database whose every request waits until the test answers it.</summary>
public sealed class ScriptedDatabase : IRealtimeDatabase
{
    public sealed record Request(string Kind, string Path, string? Json, TaskCompletionSource<string?> Answer);

    public List<Request> Requests { get; } = new();
    /// <summary>Writes are answered as soon as they are made, so none waits behind another.</summary>
    public bool WritesLandAtOnce { get; set; }
    public Request Last => Requests[^1];

    public Task<string?> GetValueAsync(string path) => Add("get", path, null);
    public Task SetRawJsonValueAsync(string path, string json) => Add("set", path, json);
    public Task RemoveValueAsync(string path) => Add("remove", path, null);
    public async Task<bool> PingAsync() => await Add("ping", "", null) == "true";

    Task<string?> Add(string kind, string path, string? json)
    {
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Requests.Add(new Request(kind, path, json, answer));
        if (kind == "set" && WritesLandAtOnce) answer.SetResult(null);
        return answer.Task;
    }
}

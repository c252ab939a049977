namespace Bistro.Tests.Services;

/// <summary>
/// A backend context that records every service call and answers from <see cref="Answer"/>; only
/// the service call is served.
/// </summary>
public sealed class RecordingBackendContext : IBackendContext
{
    public sealed record Request(string Service, string Operation, IReadOnlyList<string> Args);

    public List<Request> Requests { get; } = new();

    /// <summary>The answer's JSON text for a request; throwing fails the request.</summary>
    public Func<Request, string> Answer { get; set; } = _ => "null";

    /// <summary>An answer still to come for a request, or null to answer from <see cref="Answer"/> at once.</summary>
    public Func<Request, Task<string>?> AnswerLater { get; set; } = _ => null;

    public Request Last => Requests[^1];

    public Task<string> CallServiceAsync(string serviceName, string operationName, IReadOnlyList<string> jsonArgs)
    {
        var request = new Request(serviceName, operationName, jsonArgs);
        Requests.Add(request);
        if (AnswerLater(request) is { } later) return later;
        try
        {
            return Task.FromResult(Answer(request));
        }
        catch (Exception e)
        {
            return Task.FromException<string>(e);
        }
    }

    public string ProjectId => "recording";
    public bool IsStopped => false;
    public Task StartAsync() => Task.CompletedTask;
    public Task StopAsync() => Task.CompletedTask;
    public IBackendConnectivity Connectivity => throw new NotSupportedException();
    public IBackendAuthentication Authentication => throw new NotSupportedException();
    public IBackendContent Content => throw new NotSupportedException();
    public IBackendGroups Groups => throw new NotSupportedException();
    public IBackendChat Chat => throw new NotSupportedException();
    public IBackendLeaderboards Leaderboards => throw new NotSupportedException();
    public BackendUser? CurrentUser => null;
    public Task SwitchAuthorizedPlayerAsync(BackendToken token) => throw new NotSupportedException();
    public void UpdateStoredUser(BackendUser user) => throw new NotSupportedException();
    public Task ClearStoredUsersAsync() => throw new NotSupportedException();
}

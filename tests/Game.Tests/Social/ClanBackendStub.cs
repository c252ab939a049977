namespace Bistro.Tests.Social;

/// <summary>
/// A backend context with groups and chat views a test publishes, and server operations answered
/// from a script; an operation without an answer fails, as a refused or unreachable call does.
/// </summary>
sealed class ClanBackendStub : IBackendContext
{
    public sealed record Request(string Operation, IReadOnlyList<string> Args);

    public StubGroups StubGroups { get; } = new();
    public StubChat StubChat { get; } = new();
    public List<Request> Requests { get; } = new();

    /// <summary>The answer of each operation by name, from its JSON arguments.</summary>
    public Dictionary<string, Func<IReadOnlyList<string>, object?>> Answers { get; } = new();

    public void Answer(string operation, object? answer) => Answers[operation] = _ => answer;

    public IReadOnlyList<string> ArgsOf(string operation) => Requests.Last(r => r.Operation == operation).Args;

    /// <summary>While an operation has an entry here, its answers wait for it.</summary>
    public Dictionary<string, TaskCompletionSource> Holds { get; } = new();

    public async Task<string> CallServiceAsync(string serviceName, string operationName, IReadOnlyList<string> jsonArgs)
    {
        Requests.Add(new Request(operationName, jsonArgs));
        if (Holds.TryGetValue(operationName, out var hold)) await hold.Task;
        return Answers.TryGetValue(operationName, out var answer)
            ? WireJson.Encode(answer(jsonArgs))
            : throw new BackendException(serviceName, "OperationNotAvailableError");
    }

    public IBackendGroups Groups => StubGroups;
    public IBackendChat Chat => StubChat;
    public string ProjectId => "clans";
    public bool IsStopped => false;
    public Task StartAsync() => Task.CompletedTask;
    public Task StopAsync() => Task.CompletedTask;
    public IBackendConnectivity Connectivity => throw new NotSupportedException();
    public IBackendAuthentication Authentication => throw new NotSupportedException();
    public IBackendContent Content => throw new NotSupportedException();
    public IBackendLeaderboards Leaderboards => throw new NotSupportedException();
    public BackendUser? CurrentUser => null;
    public Task SwitchAuthorizedPlayerAsync(BackendToken token) => throw new NotSupportedException();
    public void UpdateStoredUser(BackendUser user) => throw new NotSupportedException();
    public Task ClearStoredUsersAsync() => throw new NotSupportedException();
}

/// <summary>Runs backend events on the frame loop's context, as the backend delivers them, and then what they posted there.</summary>
static class MainThread
{
    public static void Run(Action action)
    {
        GameLoop.OnMainContext(() =>
        {
            action();
            return 0;
        });
        Settle();
    }

    /// <summary>Runs the continuations posted to the frame loop until none is left.</summary>
    public static void Settle()
    {
        for (int round = 0; round < 1000 && GameLoop.Context.PendingCount > 0; round++)
            GameLoop.OnMainContext(() =>
            {
                GameLoop.Context.Pump();
                return 0;
            });
    }
}

/// <summary>A view a test publishes to; it counts the subscribers still listening.</summary>
class StubView<T>
{
    readonly List<Action<IReadOnlyList<T>>> listeners = new();

    public int Listening => listeners.Count;

    public void Publish(params T[] items)
    {
        MainThread.Run(() =>
        {
            foreach (var listener in listeners.ToList()) listener(items);
        });
    }

    protected IDisposable Listen(Action<IReadOnlyList<T>> onView)
    {
        listeners.Add(onView);
        return new Subscription(() => listeners.Remove(onView));
    }

    sealed class Subscription(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}

sealed class StubGroups : StubView<BackendGroup>, IBackendGroups
{
    /// <summary>The group names the backend has already.</summary>
    public HashSet<string> TakenNames { get; } = new();

    public Task<BackendGroupNameAvailability> CheckNameAvailabilityAsync(string name, string tag) => Task.FromResult(new BackendGroupNameAvailability(!TakenNames.Contains(name), true));
    public Task<IReadOnlyList<BackendGroup>> GetMembershipsAsync(long userId) => Task.FromResult<IReadOnlyList<BackendGroup>>([]);
    public IDisposable SubscribeView(Action<IReadOnlyList<BackendGroup>> onView) => Listen(onView);
}

sealed class StubChat : StubView<IBackendChatRoom>, IBackendChat
{
    public IDisposable SubscribeRooms(Action<IReadOnlyList<IBackendChatRoom>> onView) => Listen(onView);
}

/// <summary>A chat room with stored messages, live delivery by the test and the texts sent to it.</summary>
sealed class StubRoom(string id, params BackendChatMessage[] stored) : IBackendChatRoom
{
    public string Id => id;
    public string Name => "room " + id;
    public IReadOnlyList<BackendChatMessage> Messages => stored;
    public List<string> Sent { get; } = new();
    public Exception? SubscribeError { get; set; }
    public int Listeners => (MessageReceived?.GetInvocationList().Length ?? 0) + (Removed?.GetInvocationList().Length ?? 0);

    public event Action<BackendChatMessage>? MessageReceived;
    public event Action? Removed;

    public Task SubscribeAsync() => SubscribeError is { } error ? Task.FromException(error) : Task.CompletedTask;

    public Task SendAsync(string text)
    {
        Sent.Add(text);
        return Task.CompletedTask;
    }

    public void Deliver(BackendChatMessage message) => MainThread.Run(() => MessageReceived?.Invoke(message));

    public void Remove() => MainThread.Run(() => Removed?.Invoke());
}

namespace Bistro.Platform;

/// <summary>
/// A login flow that answers from a script: each login takes the next queued answer (an account,
/// null for a cancel, or a failure), and with nothing queued the person cancels.
/// </summary>
public sealed class ScriptedFacebookLoginFlow : IFacebookLoginFlow
{
    readonly Queue<Func<Task<FacebookAccount?>>> answers = new();

    public List<IReadOnlyList<string>> Requests { get; } = new();

    public ScriptedFacebookLoginFlow LogsIn(FacebookAccount account) => Queue(() => Task.FromResult<FacebookAccount?>(account));

    public ScriptedFacebookLoginFlow Cancels() => Queue(() => Task.FromResult<FacebookAccount?>(null));

    public ScriptedFacebookLoginFlow Fails(string message) =>
        Queue(() => Task.FromException<FacebookAccount?>(new InvalidOperationException(message)));

    /// <summary>The next login waits for <paramref name="answer"/>, as a person taking their time does.</summary>
    public ScriptedFacebookLoginFlow Waits(Task<FacebookAccount?> answer) => Queue(() => answer);

    public Task<FacebookAccount?> ShowLoginAsync(IReadOnlyList<string> permissions)
    {
        Requests.Add(permissions);
        return answers.Count == 0 ? Task.FromResult<FacebookAccount?>(null) : answers.Dequeue()();
    }

    ScriptedFacebookLoginFlow Queue(Func<Task<FacebookAccount?>> answer)
    {
        answers.Enqueue(answer);
        return this;
    }
}

/*
 * Wraps a LocalBackendContext so that a test can watch and disturb the traffic of the account
 * code. Authentication returns this object itself, so account requests pass through Record, which
 * notes a label and then sends them to the inner context. CallServiceAsync notes the operation
 * name and can then wait on HoldServiceCalls. RegisterAsync first runs the BeforeRegister hook,
 * which lets a test act between the availability answer and the registration.
 */
namespace Bistro.Tests.Services.Accounts;

/// <summary>
/// The device's real backend context, recording the account requests and the server operations
/// it is asked for, with a hook that runs just before a registration goes out.
/// </summary>
public sealed class ScriptedBackendContext(LocalBackendContext inner) : IBackendContext, IBackendAuthentication
{
    public LocalBackendContext Inner => inner;

    /// <summary>"available", "register", "login merge", "login", "user", "facebook", in order.</summary>
    public List<string> AuthRequests { get; } = new();
    public List<string> Operations { get; } = new();

    /// <summary>While set, server operations wait for it before they go out.</summary>
    public TaskCompletionSource? HoldServiceCalls { get; set; }

    /// <summary>Runs once before the next registration is sent.</summary>
    public Func<Task>? BeforeRegister { get; set; }

    public string ProjectId => inner.ProjectId;
    public bool IsStopped => inner.IsStopped;
    public Task StartAsync() => inner.StartAsync();
    public Task StopAsync() => inner.StopAsync();
    public IBackendConnectivity Connectivity => inner.Connectivity;
    public IBackendAuthentication Authentication => this;
    public IBackendContent Content => inner.Content;
    public IBackendGroups Groups => inner.Groups;
    public IBackendChat Chat => inner.Chat;
    public IBackendLeaderboards Leaderboards => inner.Leaderboards;
    public BackendUser? CurrentUser => inner.CurrentUser;
    public Task SwitchAuthorizedPlayerAsync(BackendToken token) => inner.SwitchAuthorizedPlayerAsync(token);
    public void UpdateStoredUser(BackendUser user) => inner.UpdateStoredUser(user);
    public Task ClearStoredUsersAsync() => inner.ClearStoredUsersAsync();

    public async Task<string> CallServiceAsync(string serviceName, string operationName, IReadOnlyList<string> jsonArgs)
    {
        lock (Operations) Operations.Add(operationName);
        // The name is recorded before the wait, so a test can see an operation that is still held.
        // Setting the property back to null does not free a call that is already waiting;
        // completing the source does.
        if (HoldServiceCalls is { } hold) await hold.Task;
        return await inner.CallServiceAsync(serviceName, operationName, jsonArgs);
    }

    public Task<bool> IsLoginAvailableAsync(string login) => Record("available", () => inner.Authentication.IsLoginAvailableAsync(login));

    public async Task<BackendUser> RegisterAsync(string login, string credential)
    {
        if (BeforeRegister is { } hook)
        {
            // Cleared before the hook is awaited, so a registration made through this context
            // inside the hook does not run it again.
            BeforeRegister = null;
            await hook();
        }
        return await Record("register", () => inner.Authentication.RegisterAsync(login, credential));
    }

    public Task<BackendToken> LoginAsync(string login, string credential, bool mergeCurrentUser) =>
        Record(mergeCurrentUser ? "login merge" : "login", () => inner.Authentication.LoginAsync(login, credential, mergeCurrentUser));

    public Task<BackendUser> GetUserAsync(BackendToken token) => Record("user", () => inner.Authentication.GetUserAsync(token));

    public Task<BackendUser> AttachFacebookAsync(string facebookAccessToken) =>
        Record("facebook", () => inner.Authentication.AttachFacebookAsync(facebookAccessToken));

    Task<T> Record<T>(string request, Func<Task<T>> send)
    {
        // The label is added before the request is sent, so a request that fails is still listed.
        // The lock keeps concurrent additions from corrupting the list.
        lock (AuthRequests) AuthRequests.Add(request);
        return send();
    }
}

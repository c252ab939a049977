namespace Bistro.Game.Services;

/// <summary>
/// The sign-in state of the backend manager of the moment: signed out while there is none. The
/// event's subscribers are the manager's, whenever it is made.
/// </summary>
public sealed class BackendManagerSignInState : IBackendSignInState
{
    public bool IsBackendAuthenticated => BackendManager.Instance?.IsBackendAuthenticated ?? false;

    public event Action? BackendAuthenticated
    {
        add => BackendManager.BackendAuthenticated += value;
        remove => BackendManager.BackendAuthenticated -= value;
    }

    public void PushRegistration(string token) => BackendManager.Instance?.PushRegistration(token);
}

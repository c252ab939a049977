namespace Bistro.Game.Services;

/// <summary>
/// The backend session as the server clock, the notifications and the administration tools see
/// it: whether the backend is signed in, its signed-in event, and the push-token hand-off.
/// </summary>
public interface IBackendSignInState
{
    bool IsBackendAuthenticated { get; }

    /// <summary>Raised on the main thread each time the backend has signed in.</summary>
    event Action? BackendAuthenticated;

    /// <summary>Hands the push-messaging registration token to the backend.</summary>
    void PushRegistration(string token);
}

namespace Bistro.Tests.Services.Clock;

/// <summary>A backend sign-in state a test switches, recording the push tokens it was handed.</summary>
sealed class TestBackendSignIn : IBackendSignInState
{
    public bool IsBackendAuthenticated { get; set; }
    public List<string> PushTokens { get; } = new();

    public event Action? BackendAuthenticated;

    public void SignIn()
    {
        IsBackendAuthenticated = true;
        BackendAuthenticated?.Invoke();
    }

    public void PushRegistration(string token) => PushTokens.Add(token);
}

namespace Bistro.Game;

/// <summary>Where the backend session reports its sign-in state; signed out until the backend manager takes its place.</summary>
public static class BackendSignInState
{
    public static IBackendSignInState Current { get; set; } = new SignedOutBackend();

    sealed class SignedOutBackend : IBackendSignInState
    {
        public bool IsBackendAuthenticated => false;

        public event Action? BackendAuthenticated
        {
            add { }
            remove { }
        }

        public void PushRegistration(string token) { }
    }
}

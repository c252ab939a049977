using Bistro.Engine.Services;
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The sign-in that start-up could not make while the backend was out of reach, made once it answers again.</summary>
public sealed partial class BackendManager
{
    IBackendConnectivity? awaitedConnectivity;
    SynchronizationContext? signInThread;
    bool signingInAgain;

    const string FailedAgain = "BackendManager ---- the sign-in after the backend came back failed";

    /// <summary>
    /// For a player that start-up left signed out: when the backend's connectivity comes back, the
    /// set-up and the sign-in run once more, on the calling thread's context. Call it on the main thread.
    /// </summary>
    public void SignInWhenConnectivityReturns()
    {
        if (backendAuthenticated || awaitedConnectivity != null) return;
        signInThread = SynchronizationContext.Current;
        awaitedConnectivity = Context.Connectivity;
        awaitedConnectivity.ConnectivityChanged += OnConnectivityForSignIn;
        if (awaitedConnectivity.HasConnectivity) CheckReachable().LogFaults(FailedAgain);
    }

    /// <summary>
    /// The flag still tells of no failure (the sign-in may have failed before reaching the backend):
    /// one request finds out. An answer signs in at once; a failure drops the flag until the backend is back.
    /// </summary>
    async Task CheckReachable()
    {
        if (LocalDataManager.Instance?.User is not { UserId.Length: > 0 } user) return;
        try
        {
            await Context.Authentication.IsLoginAvailableAsync(user.UserId);
        }
        catch (BackendException)
        {
            return;
        }
        await SignInAgain();
    }

    void StopWaitingForConnectivity()
    {
        if (awaitedConnectivity != null) awaitedConnectivity.ConnectivityChanged -= OnConnectivityForSignIn;
        awaitedConnectivity = null;
    }

    /// <summary>Raised on whichever thread saw the change; the sign-in itself goes to the main thread.</summary>
    void OnConnectivityForSignIn(bool connected)
    {
        if (!connected) return;
        if (signInThread != null) signInThread.Post(_ => SignInAgain().LogFaults(FailedAgain), null);
        else SignInAgain().LogFaults(FailedAgain);
    }

    /// <summary>
    /// The first report of the backend being back signs in; later ones find nothing awaited. A
    /// sign-in that the backend's dropping out again cut short waits for its next return.
    /// </summary>
    async Task SignInAgain()
    {
        if (awaitedConnectivity == null || signingInAgain) return;
        StopWaitingForConnectivity();
        if (backendAuthenticated) return;
        signingInAgain = true;
        try
        {
            await SetupBackend();
            if (backendAvailable) await TryAuthIfRequired();
        }
        finally
        {
            signingInAgain = false;
        }
        if (!backendAuthenticated && !HasConnectivity) SignInWhenConnectivityReturns();
    }
}

/*
 * Polls a sign-out test every frame on an object of its own that survives scene loads, until the
 * test passes or the time runs out. Start makes the first check itself, so the load action can run
 * before Start returns.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Game.Shell;

/// <summary>Waits, from this frame on, until the backend has signed out, or at most its time-out in real seconds, then loads "splash" once.</summary>
public sealed class SplashAfterSignOut : Component
{
    Func<bool> signedOut = () => true;
    Action load = () => { };
    float timeoutSeconds;
    float waited;
    bool loaded;

    public static SplashAfterSignOut Start(Func<bool> signedOut, float timeoutSeconds, Action load)
    {
        var go = new GameObject(nameof(SplashAfterSignOut));
        DontDestroyOnLoad(go);
        var wait = go.AddComponent<SplashAfterSignOut>();
        wait.signedOut = signedOut;
        wait.timeoutSeconds = timeoutSeconds;
        wait.load = load;
        wait.Check();
        return wait;
    }

    protected override void Update()
    {
        // Unscaled time lets the time-out run on even while game time is paused.
        waited += Time.unscaledDeltaTime;
        Check();
    }

    void Check()
    {
        if (loaded) return;
        bool timedOut = waited >= timeoutSeconds;
        if (!signedOut() && !timedOut) return;
        if (timedOut) Log.Warning("SplashAfterSignOut ---- the backend did not sign out in time; start-up runs again anyway.");
        // Set before the load action, so a further Check cannot load a second time.
        loaded = true;
        Destroy(gameObject);
        load();
    }
}

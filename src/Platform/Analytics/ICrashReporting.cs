namespace Bistro.Platform;

/// <summary>The app platform's crash reporting: exceptions with the user they happened to.</summary>
public interface ICrashReporting
{
    /// <summary>From now on, exceptions that reach the game's log are reported as non-fatal, and unhandled ones as fatal. Repeated calls change nothing.</summary>
    void Start();

    void SetUserId(string userId);

    void RecordException(Exception exception, bool fatal);

    /// <summary>A custom key that the reports from now on carry.</summary>
    void SetCustomKey(string key, string value);
}

using Bistro.Engine.Core;

namespace Bistro.Game.Data;

/// <summary>What the data layer asks of the server clock, the backend session and the analytics hub.</summary>
public interface IBackendFacts
{
    bool IsServerTimeReady { get; }
    /// <summary>The server clock's current time in UTC (the device clock until its first fetch).</summary>
    DateTime ServerUtcNow { get; }
    /// <summary>The player's backend user id as decimal text; empty when there is none.</summary>
    string BackendUserId { get; }
    /// <summary>The backend environment as the backend reports it: "DEV", "PROD" or "UNKNOWN".</summary>
    string BackendEnvironment { get; }
    void UpdatePlayerName(string name);
    void UpdateUserProperty(string key, string value);
}

/// <summary>The services' answers to the data layer: offline until the first of them starts and hands over its own view.</summary>
public static class BackendFacts
{
    public static IBackendFacts Current { get => currentSlot.Value; set => currentSlot.Value = value; }
    static readonly ContextLocal<IBackendFacts> currentSlot = new(() => new Offline());

    /// <summary>Hands the data layer <paramref name="running"/> unless it has one already or was given a stand-in.</summary>
    public static void UseWhileOffline(IBackendFacts running)
    {
        if (Current is Offline) Current = running;
    }

    /// <summary>None of them running: the device clock, no user, an unknown environment, nothing sent.</summary>
    sealed class Offline : IBackendFacts
    {
        public bool IsServerTimeReady => false;
        public DateTime ServerUtcNow => DateTime.UtcNow;
        public string BackendUserId => "";
        public string BackendEnvironment => "UNKNOWN";
        public void UpdatePlayerName(string name) { }
        public void UpdateUserProperty(string key, string value) { }
    }
}

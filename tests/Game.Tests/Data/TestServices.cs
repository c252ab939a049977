/*
 * Stands in for the running services: tests set the clock, flags and user id, then read back the
 * calls the record made.
 */
namespace Bistro.Tests.Data;

/// <summary>Running services a test controls, recording what the record asked of them.</summary>
sealed class TestServices : IUserDataServices
{
    public bool IsUnforcedFtueStepRunning { get; set; }
    public bool IsServerTimeReady { get; set; }
    /// <summary>
    /// The clock stands still until a test sets it, so time stamps can be compared exactly.
    /// </summary>
    public DateTime ServerUtcNow { get; set; } = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);
    public string BackendUserId { get; set; } = "";
    public List<string> PlayerNames { get; } = new();
    /// <summary>
    /// Holds the last value per key, whereas PlayerNames keeps repeated calls.
    /// </summary>
    public Dictionary<string, string> UserProperties { get; } = new();
    public int StarterPackPanelsShown { get; private set; }

    public void UpdatePlayerName(string name) => PlayerNames.Add(name);
    public void UpdateUserProperty(string key, string value) => UserProperties[key] = value;
    public void ShowStarterPackPanel() => StarterPackPanelsShown++;
}

namespace Bistro.Game;

/// <summary>Where the account code's analytics go; the analytics hub installs itself here.</summary>
public static class AccountAnalytics
{
    public static IAccountAnalytics Current { get; set; } = new OfflineAccountAnalytics();
}

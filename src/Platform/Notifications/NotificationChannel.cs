namespace Bistro.Platform;

/// <summary>A channel of local notifications; importance is the operating system's level (4 is high).</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

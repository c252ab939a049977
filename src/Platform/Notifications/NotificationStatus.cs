namespace Bistro.Platform;

/// <summary>What the operating system knows of a notification id.</summary>
public enum NotificationStatus
{
    /// <summary>Nothing is scheduled or shown under the id.</summary>
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}

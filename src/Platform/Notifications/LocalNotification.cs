namespace Bistro.Platform;

/// <summary>One posted local notification: its explicit id, channel, texts, icons, colour and fire time.</summary>
public sealed record LocalNotification(int Id, string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon,
                                       Color Color, DateTimeOffset FireTime);

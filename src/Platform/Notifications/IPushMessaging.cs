namespace Bistro.Platform;

/// <summary>Push messaging: the device's registration token and the messages sent to it.</summary>
public interface IPushMessaging
{
    /// <summary>A subscriber is told the current token soon after subscribing, and every new one.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}

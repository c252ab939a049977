namespace Bistro.Platform;

/// <summary>Shows a notification on the desktop.</summary>
public interface IDesktopNotifier
{
    void Show(string title, string text);
}

using System.Diagnostics;

namespace Bistro.Platform;

/// <summary>Desktop notifications through Linux's "notify-send", when it is installed.</summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    const string Program = "notify-send";

    readonly string path;

    NotifySendNotifier(string path) => this.path = path;

    /// <summary>The notifier, or null where "notify-send" is not on the path.</summary>
    public static NotifySendNotifier? Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var found = folders.Select(f => Path.Combine(f, Program)).FirstOrDefault(File.Exists);
        return found == null ? null : new NotifySendNotifier(found);
    }

    public void Show(string title, string text)
    {
        // Each text is one argument: nothing in it reaches a shell.
        var start = new ProcessStartInfo(path) { UseShellExecute = false };
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"NotifySendNotifier ---- {Program} could not be started: {e.Message}");
        }
    }
}

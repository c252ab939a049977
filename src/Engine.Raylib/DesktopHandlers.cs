using System.Diagnostics;
using Bistro.Engine.Services;
using Raylib_cs;

namespace Bistro.Engine.Raylib;

/// <summary>The desktop's own address handler ("xdg-open" on Linux) and the window's clipboard, for <see cref="DesktopShell"/>.</summary>
public static class DesktopHandlers
{
    public static void Install()
    {
        DesktopShell.OpenAddress = Open;
        DesktopShell.CopyText = text => Raylib_cs.Raylib.SetClipboardText(text);
    }

    /// <summary>Hands the address to the desktop's handler as one argument, so nothing in it reaches a shell.</summary>
    static void Open(string address)
    {
        var start = OperatingSystem.IsLinux() ? new ProcessStartInfo("xdg-open") { UseShellExecute = false }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { UseShellExecute = false }
            : new ProcessStartInfo(address) { UseShellExecute = true };
        if (!start.UseShellExecute) start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("DesktopHandlers ---- the address could not be handed to the desktop: " + e.Message);
        }
    }
}

using System.Runtime.InteropServices;

namespace Bistro.Engine.Raylib;

/// <summary>
/// Checks that a window can be opened before Raylib tries: its window set-up does not stop when
/// there is no display, and crashes the process instead.
/// </summary>
internal static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";

    /// <summary>
    /// Null when a window can be opened, with a connection to the X server held in
    /// <paramref name="held"/> until <see cref="Release"/>: an X server whose last client leaves
    /// resets and refuses connections meanwhile, so the probe stays connected until Raylib's window
    /// is open. Else why not.
    /// </summary>
    public static string? WhyNoWindow(out IntPtr held)
    {
        held = IntPtr.Zero;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return "OpenGL (libGL.so.1) is not installed";
        NativeLibrary.Free(gl);
        try
        {
            held = XOpenDisplay(IntPtr.Zero);
            return held == IntPtr.Zero ? $"cannot connect to the X server at {display}" : null;
        }
        catch (DllNotFoundException) { return $"{X11} is not installed"; }
    }

    /// <summary>Closes a connection that <see cref="WhyNoWindow"/> held.</summary>
    public static void Release(IntPtr held)
    {
        if (held != IntPtr.Zero) XCloseDisplay(held);
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}

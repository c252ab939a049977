using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Bistro.Engine.Raylib;

/// <summary>
/// Keeps a copy of the window's frame every <see cref="IntervalMs"/> of wall time for the first
/// <see cref="LengthMs"/> after start, in memory so the copies do not slow the frames they show,
/// and writes them as PNG files named by their time ("01050ms.png") when the run ends.
/// </summary>
public sealed class FrameStrip
{
    public const int IntervalMs = 50;
    public const int LengthMs = 6000;

    readonly string folder;
    readonly List<(long ms, Raylib_cs.Image image)> frames = [];
    long nextMs;

    public FrameStrip(string folder) => this.folder = Path.GetFullPath(folder);

    /// <summary>Copies the frame just drawn when the next 50 ms mark since the process started has passed.</summary>
    public void Capture(RaylibWindowBackend backend)
    {
        long ms = (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (ms < nextMs || ms > LengthMs) return;
        frames.Add((ms, backend.CopyFrame()));
        nextMs = (ms / IntervalMs + 1) * IntervalMs;
    }

    /// <summary>Writes every kept frame and frees it; returns how many were written.</summary>
    public int Write()
    {
        Directory.CreateDirectory(folder);
        int written = 0;
        foreach (var (ms, image) in frames)
        {
            if (RL.ExportImage(image, Path.Combine(folder, $"{ms:D5}ms.png"))) written++;
            RL.UnloadImage(image);
        }
        frames.Clear();
        return written;
    }
}

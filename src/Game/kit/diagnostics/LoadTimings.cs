using System.Diagnostics;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>Logs the moments a player waits for: the home taking input, Play pressed, the level's board taking input.</summary>
public static class LoadTimings
{
    static Stopwatch sincePlay => sincePlaySlot.Value;
    static readonly ContextLocal<Stopwatch> sincePlaySlot = new(() => new());

    static double SinceStart => (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;

    public static void HomeInteractive() => Log.Info($"LoadTimings ---- home interactive {SinceStart:F0} ms after start");

    public static void PlayPressed() => sincePlay.Restart();

    public static void LevelPlayable()
    {
        if (!sincePlay.IsRunning) return;
        Log.Info($"LoadTimings ---- board playable {sincePlay.Elapsed.TotalMilliseconds:F0} ms after Play");
        sincePlay.Reset();
    }
}

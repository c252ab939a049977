using Bistro.Engine.Raylib;

namespace Bistro.Bench;

/// <summary>The window back end's frame time drawing 121 textured sprites and 200 lines of text, uncapped.</summary>
public static class WindowFrameBench
{
    const string Name = "window_frame_121_sprites_200_texts";

    /// <summary>False when no window could be opened.</summary>
    public static bool Run()
    {
        GameLoop.Reset();
        RaylibBackend backend;
        try { backend = new RaylibBackend(new WindowSettings { Title = "Bistro bench", TargetFps = 0, Audio = false }); }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Figure.Unavailable(Name, "no window: " + e.Message);
            return false;
        }
        try
        {
            GameLoop.UseBackend(backend);
            BenchScene.Build(121, 200);
            double ms = Figure.MedianMilliseconds(() =>
            {
                backend.PollEvents();
                GameLoop.Tick(1f / 60f);
                backend.Present();
            }, warmUp: 60, runs: 300);
            Figure.Print(Name, ms, "ms");
            return true;
        }
        finally
        {
            GameLoop.Reset();
            backend.Dispose();
        }
    }
}

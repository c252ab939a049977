using Bistro.Engine.Raylib;
using Bistro.Game.Kit;

namespace Bistro.Bench;

/// <summary>
/// The window back end's frame time, uncapped: drawing 121 textured sprites and 200 lines of text, and a
/// running level whose board is busy while the bot plays it.
/// </summary>
public static class WindowFrameBench
{
    const string Name = "window_frame_121_sprites_200_texts";

    const string LevelName = "level frame (window)";

    /// <summary>False when no window could be opened.</summary>
    public static bool Run()
    {
        if (Open(Name) is not { } backend) return false;
        try
        {
            BenchScene.Build(121, 200);
            double ms = Figure.MedianMilliseconds(() => Frame(backend, 1f / 60f), warmUp: 60, runs: 300);
            Figure.Print(Name, ms, "ms");
        }
        finally { Close(backend); }
        if (Open(LevelName) is not { } levelBackend) return false;
        try
        {
            AddLevelCamera();
            Figure.Print(LevelName, LevelFrameSampler.MedianBusyFrameMilliseconds(() => Frame(levelBackend, 1f / 30f), 600), "ms");
            return true;
        }
        finally { Close(levelBackend); }
    }

    static RaylibWindowBackend? Open(string figure)
    {
        GameLoop.Reset();
        try
        {
            var backend = new RaylibWindowBackend(new WindowSettings { Title = "Bistro bench", TargetFps = 0, Audio = false });
            GameLoop.UseWindowBackend(backend);
            return backend;
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Figure.Unavailable(figure, "no window: " + e.Message);
            return null;
        }
    }

    static void Frame(RaylibWindowBackend backend, float delta)
    {
        backend.PollEvents();
        GameLoop.Tick(delta);
        backend.Present();
    }

    static void Close(RaylibWindowBackend backend)
    {
        GameLoop.Reset();
        backend.Dispose();
    }

    /// <summary>The main camera; the level fits it to its board when it prepares.</summary>
    static void AddLevelCamera()
    {
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>().backgroundColor = Palette.background;
    }
}

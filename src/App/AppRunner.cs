using System.Diagnostics;
using Bistro.Engine;
using Bistro.Engine.Raylib;
using Bistro.Game;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>Sets up the engine for the chosen back end and runs the frame loop.</summary>
public static class AppRunner
{
    /// <summary>Start of the log line "first frame drawn N ms after start" that the benchmark reads.</summary>
    public const string FirstFrameMessage = "first frame drawn";

    const int HeadlessDefaultFrames = 60;
    const float HeadlessFrameDelta = 1f / 60f;
    const float MaxFrameDelta = 0.1f;

    public static int Run(AppOptions options)
    {
        GameLoop.Reset();
        if (options.DataDir != null) Application.persistentDataPath = Path.GetFullPath(options.DataDir);
        PlatformInfo.BackendServer = options.Server ?? PlatformInfo.BackendServerOfSettings();
        using var logging = AppLogging.Start(Application.persistentDataPath);
        Log.Info($"Bistro {Application.version} starting; data folder {Application.persistentDataPath}");
        try { return options.BotReport ? RunBotReport(options) : RunGame(options); }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped");
            return 1;
        }
    }

    static int RunGame(AppOptions options)
    {
        Bistro.Engine.Random.Reset(options.Seed ?? Environment.TickCount);
        var backend = OpenBackend(options.Headless);
        if (backend == null) return 1;
        try
        {
            GameLoop.UseBackend(backend);
            if (options.Showcase)
            {
                ShowcaseScene.Register(options.ShowcasePage - 1);
                SceneManager.LoadScene(ShowcaseScene.Name);
            }
            else if (Environment.GetEnvironmentVariable(DemoEnvironment.PageVariable) != null)
            {
                DemoScene.Register();
                SceneManager.LoadScene(DemoScene.Name);
            }
            else
            {
                StartupScenes.Register();
                GameScenes.Register();
                AutoPlay.AttachIfAsked();
                SceneManager.LoadScene(StartupScenes.FirstScene);
            }
            RunFrames(backend, options.Frames > 0 ? options.Frames : options.Headless ? HeadlessDefaultFrames : 0);
            return options.Screenshot == null || SaveScreenshot(backend, options.Screenshot) ? 0 : 1;
        }
        finally
        {
            GameLoop.Shutdown();
            GameLoop.Reset();
            backend.Dispose();
        }
    }

    /// <summary>The bot's win-rate table, headless, with no window and no frame loop of its own.</summary>
    static int RunBotReport(AppOptions options)
    {
        var (first, last) = options.BotLevels ?? (1, LevelTexts.CountBuiltIn());
        return BotReport.Run(Console.Out, first, last, options.BotSeeds);
    }

    static IPlatformBackend? OpenBackend(bool headless)
    {
        if (headless) return new HeadlessBackend();
        try { return new RaylibBackend(DemoEnvironment.Window(new WindowSettings())); }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Log.Error($"{e.Message} Run with --headless to play without a window.");
            return null;
        }
    }

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="frames"/> (when above 0) have run.</summary>
    static void RunFrames(IPlatformBackend backend, int frames)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int n = 0; frames == 0 || n < frames; n++)
        {
            if (backend.ShouldClose || Application.quitRequested) break;
            backend.PollEvents();
            double now = clock.Elapsed.TotalSeconds;
            float delta = backend.IsHeadless || n == 0 ? HeadlessFrameDelta : (float)Math.Min(now - last, MaxFrameDelta);
            last = now;
            GameLoop.Tick(delta);
            backend.Present();
            if (n == 0) LogFirstFrame();
        }
    }

    static void LogFirstFrame()
    {
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Log.Info($"{FirstFrameMessage} {sinceStart.TotalMilliseconds:F0} ms after start");
    }

    static bool SaveScreenshot(IPlatformBackend backend, string path)
    {
        if (backend.IsHeadless)
        {
            Log.Warning("The headless back end draws no pixels; no screenshot was written.");
            return true;
        }
        if (backend.SaveScreenshot(path))
        {
            Log.Info($"Screenshot written to {Path.GetFullPath(path)}");
            return true;
        }
        Log.Error($"Could not write the screenshot {path} (a .png file name is needed).");
        return false;
    }
}

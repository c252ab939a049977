/*
 * Runs the executable from its parsed options to its exit code. Run prepares what both modes
 * share, which is the engine context, the lock on the data folder, the log and the server address,
 * and then hands over to the bot report or the game. RunGame opens a back end, registers and loads
 * the first scene for the chosen mode, and lets RunFrames tick and present until the end. The
 * order matters: the log needs the locked folder, and the scenes need the back end in place.
 */
using System.Diagnostics;
using Bistro.Engine.Hosting;
using Bistro.Engine.Raylib;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Window;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Shell;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>Sets up the engine for the chosen back end and runs the frame loop.</summary>
public static class AppRunner
{
    /// <summary>Start of the log line "first frame drawn N ms after start" that the benchmark reads.</summary>
    public const string FirstFrameMessage = "first frame drawn";

    /// <summary>A folder to write the first seconds of a window run to, a frame every 50 ms (see <see cref="FrameStrip"/>).</summary>
    public const string FrameStripVariable = "BISTRO_FRAME_STRIP";

    /// <summary>
    /// A headless run has no window to close, so without --frames it ends after this many frames,
    /// one second of game time.
    /// </summary>
    const int HeadlessDefaultFrames = 60;
    const float HeadlessFrameDelta = 1f / 60f;
    /// <summary>
    /// The most game time one frame may advance, in seconds, so a long stall does not become one
    /// huge step.
    /// </summary>
    const float MaxFrameDelta = 0.1f;

    public static int Run(AppOptions options)
    {
        var context = new EngineContext("game");
        context.MakeCurrent();
        using var entered = context.Enter();
        GameLoop.Reset();
        // Declared outside the try so that the lock outlives it and is held until Run returns.
        DataFolderLock taken;
        try { taken = DataFolderLock.Take(options.DataDir ?? Application.DefaultDataFolder()); }
        catch (DataFolderException refused) { return DataFolderRefusal.Tell(refused, options); }
        // Using declarations are disposed in reverse order, so the log file is closed before the
        // folder's lock is released.
        using var folderLock = taken;
        Application.persistentDataPath = folderLock.Folder;
        using var logging = AppLogging.Start(Application.persistentDataPath);
        Log.Info($"Bistro {Application.version} starting; data folder {Application.persistentDataPath}");
        TemporaryFileSweep.Run(Application.persistentDataPath);
        PlatformInfo.BackendServer = options.Server ?? PlatformInfo.BackendServerOfSettings();
        PlatformInfo.SeedsSampleCommunity = true;
        // An exception from either mode is caught while the log is still open, so it is recorded
        // there before the exit code 1.
        try { return options.BotReport ? RunBotReport(options) : RunGame(options); }
        catch (Exception e)
        {
            Log.Exception(e, "The game stopped");
            return 1;
        }
    }

    static int RunGame(AppOptions options)
    {
        if (!options.Headless) StartupJitProfile.Start(Application.persistentDataPath);
        Bistro.Engine.Services.Random.Reset(options.Seed ?? Environment.TickCount);
        bool demo = Environment.GetEnvironmentVariable(DemoEnvironment.PageVariable) != null;
        // The prefetch serves only the real game. It is handed to the back end's opening and not
        // started here, and its task is not awaited.
        Action? prefetch = options.Showcase || demo ? null : () => _ = StartupPrefetch.Start();
        var backend = OpenWindowBackend(options.Headless, prefetch);
        if (backend == null) return 1;
        try
        {
            GameLoop.UseWindowBackend(backend);
            if (backend is RaylibWindowBackend) DesktopHandlers.Install();
            if (options.Showcase)
            {
                // Pages count from 1 on the command line and from 0 in the scene.
                ShowcaseScene.Register(options.ShowcasePage - 1);
                SceneManager.LoadScene(ShowcaseScene.Name);
            }
            else if (demo)
            {
                DeveloperPage.NewsFile = options.NewsFile;
                DemoScene.Register();
                SceneManager.LoadScene(DemoScene.Name);
            }
            else
            {
                DynamicLinksManager.LaunchLink = options.InviteLink;
                StartupScenes.Register();
                GameScenes.Register();
                AutoPlay.AttachIfAsked();
                SaveSoak.AttachIfAsked();
                SceneManager.LoadScene(StartupScenes.FirstScene);
            }
            // A frame strip needs both a real window and a folder in the variable; otherwise it
            // stays null and RunFrames captures nothing.
            var strip = backend is RaylibWindowBackend && Environment.GetEnvironmentVariable(FrameStripVariable) is { Length: > 0 } folder ? new FrameStrip(folder) : null;
            // A given --frames wins; without it a headless run gets 60 frames, and a window gets
            // 0, which RunFrames takes as no limit.
            RunFrames(backend, options.Frames > 0 ? options.Frames : options.Headless ? HeadlessDefaultFrames : 0, strip);
            if (strip != null) Log.Info($"AppRunner ---- {strip.Write()} frames of the start written to {Environment.GetEnvironmentVariable(FrameStripVariable)}");
            // The picture is taken after the last frame and before the finally block disposes the
            // back end. A failed screenshot turns the exit code into 1.
            return options.Screenshot == null || SaveScreenshot(backend, options.Screenshot) ? 0 : 1;
        }
        finally
        {
            // Runs after an exception too, and ends the game loop while its back end still exists.
            GameLoop.Shutdown();
            GameLoop.Reset();
            backend.Dispose();
        }
    }

    /// <summary>The bot's win-rate table, headless, its games shared among threads of this process, one per core, on the console and in its file; then its wall time.</summary>
    static int RunBotReport(AppOptions options)
    {
        // Without --levels the report covers level 1 to the last built-in one.
        var (first, last) = options.BotLevels ?? (1, LevelTexts.CountBuiltIn());
        var clock = Stopwatch.StartNew();
        int threads = Environment.ProcessorCount;
        int code = BotReport.Run(Console.Out, first, last, options.BotSeeds, games => BotThreadPool.Play(games, threads, options.BotThinkSeconds),
                                  new BotReportFile(options.BotReportFile, options.BotThinkSeconds));
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"wall time: {clock.Elapsed.TotalSeconds:F1} s on {threads} threads"));
        return code;
    }

    /// <summary>The back end; <paramref name="opened"/> runs once something is on the screen, so work it starts leaves the window's opening its cores.</summary>
    internal static IWindowBackend? OpenWindowBackend(bool headless, Action? opened)
    {
        if (headless)
        {
            // No window opens here, so the callback runs at once.
            opened?.Invoke();
            return new HeadlessWindowBackend();
        }
        // These two exception types are treated as "no window can be opened" and become a hint and
        // a null; others go up to Run.
        try { return new RaylibWindowBackend(DemoEnvironment.Window(new WindowSettings { OpeningColor = Palette.cocoa, Opened = opened })); }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Log.Error($"{e.Message} Run with --headless to play without a window.");
            return null;
        }
    }

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="frames"/> (when above 0) have run.</summary>
    internal static void RunFrames(IWindowBackend backend, int frames, FrameStrip? strip = null)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int n = 0; frames == 0 || n < frames; n++)
        {
            // Checked before each frame, so a quit asked for during one frame lets that frame be
            // presented and stops the next.
            if (backend.ShouldClose || Application.quitRequested) break;
            backend.PollEvents();
            double now = clock.Elapsed.TotalSeconds;
            // Headless frames always advance 1/60 s, so their game time does not depend on the
            // machine's speed. The first window frame does the same, as it has no earlier one to
            // measure from. After a stall of 3 s the game advances only 0.1 s.
            float delta = backend.IsHeadless || n == 0 ? HeadlessFrameDelta : (float)Math.Min(now - last, MaxFrameDelta);
            // Takes the real time even when the delta was capped, so the time cut off is dropped
            // and not made up later.
            last = now;
            GameLoop.Tick(delta);
            backend.Present();
            if (n == 0) LogFirstFrame();
            // The cast holds because RunGame creates a strip only for this back end; another
            // caller that passes one must do the same.
            strip?.Capture((RaylibWindowBackend)backend);
            backend.WaitForNextFrame(GameLoop.RunContinuationsFor);
        }
    }

    static void LogFirstFrame()
    {
        // Counted from the start of the process, so the runtime's own loading is included.
        var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
        // StartupBench reads this line from the log file and expects a whole number after the
        // message, hence the format without decimals.
        Log.Info($"{FirstFrameMessage} {sinceStart.TotalMilliseconds:F0} ms after start");
    }

    internal static bool SaveScreenshot(IWindowBackend backend, string path)
    {
        // A headless run asked for a screenshot gets a warning and still counts as a success, so
        // its exit code stays 0.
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
